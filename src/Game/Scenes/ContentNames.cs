using System.Globalization;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Hints;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Room;
using EscapeHall.Game.Sound;

namespace EscapeHall.Game.Scenes;

/// <summary>
/// Every picture, clip and table name the game's code asks the asset manager for, taken from the
/// game's own catalogues so that a new view, item or sound cannot be forgotten here. The content
/// builder checks the content against these lists and a test checks the lists against the code.
/// </summary>
public static class ContentNames
{
    /// <summary>The game's folder on the content server and the name its archives are cached under.</summary>
    public const string ProjectName = "EscapeHall";

    public const string SpriteArchive = "spritebundle.bundle";
    public const string SoundArchive = "soundbundle.bundle";
    public const string CsvArchive = "csvbundle.bundle";
    public const string MovieArchive = "moviebundle.bundle";

    /// <summary>The folder of the archives below the archive root, as the asset manager builds it.</summary>
    public const string PlatformFolder = "Android";

    // The game scene keeps the changed picture of these rooms in fields named after the picture.
    private static readonly string[] ChangedRoomFields =
    [
        nameof(RX00_GameObject.sp_Room00_01),
        nameof(RX00_GameObject.sp_Room01_01),
        nameof(RX00_GameObject.sp_Room02_01),
        nameof(RX00_GameObject.sp_Room03_01),
        nameof(RX00_GameObject.sp_Room04_01),
        nameof(RX00_GameObject.sp_Room05_01),
    ];

    /// <summary>Pictures looked up with GetRoomSprite and its other names.</summary>
    public static IReadOnlyList<string> Pictures { get; } = Distinct(
    [
        .. PictureTable.Rows.Select(r => r.Picture),
        .. PictureTable.Anime_Light00,
        .. PictureTable.DialPictures,
        .. CodeLocks.MarkPictures,
        .. ItemNames.All,
        .. ViewNames.RoomScreens.Select((_, room) => PictureTable.RoomPicture(room)),
        .. ChangedRoomFields.Select(f => f["sp_".Length..]),
        .. RestoreTable.ChangedPictures,
        .. RX00_HintImageManger.LookPictures,
        .. RX00_CreditObject.Pictures,
    ]);

    /// <summary>Clips looked up with GetSoundAudio: every effect and both music tracks.</summary>
    public static IReadOnlyList<string> Sounds { get; } = Distinct(
    [
        .. SoundEffects.All.Select(e => e.ClipName),
        .. SoundEffects.Music,
    ]);

    /// <summary>Tables looked up with GetCsvContent: the three hint tables and the skip table, named without their ".csv".</summary>
    public static IReadOnlyList<string> Tables { get; } = Distinct(
    [
        RX00_HintImageManger.HintsTable00, RX00_HintImageManger.HintsTable01, RX00_HintImageManger.HintsTable02, RX00_HintImageManger.SkipTable,
    ]);

    public static string PictureFile(string name) => FileName(name, ".png");

    public static string SoundFile(string name) => FileName(name, ".mp3");

    public static string TableFile(string name) => FileName(name, ".csv");

    /// <summary>The archive file name a lookup of this name finds, by the lookups' own lower-casing rule.</summary>
    public static string FileName(string name, string extension) => name.ToLowerInvariant() + extension;

    /// <summary>
    /// Source files in content/ whose file name is not the name the game looks up, by looked-up name.
    /// The builder gives their archive entries the looked-up name, so the game reads them unchanged.
    /// </summary>
    public static IReadOnlyDictionary<string, string> SourceNames { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        // The butterfly case's close-up: its file is named for what it shows.
        [ViewNames.R05_ButterflySpecimen00_01] = "R05_ButterflyCase00_01",
    };

    private static readonly Dictionary<string, string> LookedUpBySource =
        SourceNames.ToDictionary(p => p.Value.ToLowerInvariant(), p => p.Key, StringComparer.Ordinal);

    /// <summary>The name a source file's content is looked up by: its own name, unless <see cref="SourceNames"/> says otherwise.</summary>
    public static string LookedUpName(string sourceName) => LookedUpBySource.GetValueOrDefault(sourceName.ToLowerInvariant(), sourceName);

    private static IReadOnlyList<string> Distinct(IEnumerable<string> names)
    {
        // Two names that differ only in case find the same file, so they count once.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        return [.. names.Where(n => seen.Add(n.ToLowerInvariant()))];
    }
}
