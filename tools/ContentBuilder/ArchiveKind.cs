/*
 * Describes the content kinds as a fixed table that ContentBuild walks in order, with Extensions
 * mapping a lower-case source extension to the one used inside the archive. Required then tells
 * which entry file names the game's looked-up names call for.
 */
using EscapeHall.Game.Content;
using EscapeHall.Game.Scenes;

namespace EscapeHall.Tools.ContentBuilder;

/// <summary>One source folder and the archive it becomes: which file types it takes and what each becomes inside.</summary>
internal sealed record ArchiveKind(string Folder, string ArchiveFile, string What, IReadOnlyDictionary<string, string> Extensions, bool Compress)
{
    /// <summary>
    /// Both .svg and .png end as .png, so door.svg and door.png claim one entry name and Collect
    /// reports them.
    /// </summary>
    public static IReadOnlyList<ArchiveKind> All { get; } =
    [
        new("sprites", ContentNames.SpriteArchive, "picture", new Dictionary<string, string> { [".svg"] = ".png", [".png"] = ".png" }, Compress: false),
        new("sounds", ContentNames.SoundArchive, "sound", new Dictionary<string, string> { [".mp3"] = ".mp3" }, Compress: false),
        new("tables", ContentNames.CsvArchive, "table", new Dictionary<string, string> { [".csv"] = ".csv" }, Compress: true),
        new("movies", ContentNames.MovieArchive, "movie", new Dictionary<string, string> { [".mp4"] = ".mp4" }, Compress: false),
    ];

    /// <summary>
    /// Movies fall to the empty default, so a missing movie is not reported.
    /// </summary>
    public IReadOnlyList<string> Required(LookedUpNames names) => Folder switch
    {
        "sprites" => [.. names.Pictures.Select(ContentNames.PictureFile)],
        "sounds" => [.. names.Sounds.Select(ContentNames.SoundFile)],
        "tables" => [.. names.Tables.Select(ContentNames.TableFile)],
        _ => [],
    };
}
