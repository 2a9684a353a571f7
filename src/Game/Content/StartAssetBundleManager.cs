using System.Globalization;
using EscapeHall.Game.Util;
using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Content;

/// <summary>
/// Holds every picture, clip and table of the downloaded archives for as long as the app runs, and
/// answers the name lookups of the rest of the game. A name the content lacks is logged as a content
/// error and gives nothing, so that a content mistake never crashes the game.
/// </summary>
public sealed partial class StartAssetBundleManager : Controller
{
    private const int LoggedTables = 8;

    [ThreadStatic]
    private static StartAssetBundleManager? instance;

    public readonly Dictionary<string, Sprite> roomSpriteList = [];
    public readonly Dictionary<string, AudioClip> soundAudioList = [];
    public readonly Dictionary<string, string> csvFileList = [];

    private SpriteManager? _dialSprites;

    public static StartAssetBundleManager? Instance => ManagerInstance.Find(ref instance, "AssetBundleManager");

    /// <summary>The asset manager if one lives, without a word when none does.</summary>
    public static StartAssetBundleManager? Existing => ManagerInstance.Existing(ref instance);

    /// <summary>The dial locks' digit and letter pictures, from the sheet packaged with the game.</summary>
    public SpriteManager DialSprites => _dialSprites ??= new SpriteManager(() => Engine.Log);

    public Sprite? GetRoomSprite(string RoomName) => Swapped(Lookup(roomSpriteList, RoomName, ".png", "picture"));

    /// <summary>The colour assist's pictures are the plain ones' names with this in front.</summary>
    public const string AssistPrefix = "Assist_";

    private readonly Dictionary<Sprite, Sprite> _assistOf = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, Sprite> _plainOf = new(ReferenceEqualityComparer.Instance);

    /// <summary>While on, pictures that have a colour-assist picture are given as that one.</summary>
    public bool ColourAssist { get; set; }

    /// <summary>
    /// A picture as the colour-assist setting wants it: its assist picture while the setting is on and
    /// it has one, else the plain one. The assist picture keeps the plain one's name, since the
    /// inventory knows an item by its picture's name.
    /// </summary>
    public Sprite? Swapped(Sprite? sprite)
    {
        if (sprite is null)
        {
            return null;
        }
        if (_plainOf.TryGetValue(sprite, out var plain))
        {
            return ColourAssist ? sprite : plain;
        }
        if (!ColourAssist)
        {
            return sprite;
        }
        if (_assistOf.TryGetValue(sprite, out var known))
        {
            return known;
        }
        if (!roomSpriteList.TryGetValue((AssistPrefix + sprite.Name).ToLowerInvariant() + ".png", out var assist))
        {
            return sprite;
        }
        var copy = new Sprite(sprite.Name, assist.Width, assist.Height, assist.Encoded);
        _assistOf[sprite] = copy;
        _plainOf[copy] = sprite;
        return copy;
    }

    public Sprite? GetItemSprite(string name) => GetRoomSprite(name);

    public Sprite? GetZoomSprite(string name) => GetRoomSprite(name);

    public Sprite? GetGetSprite(string name) => GetRoomSprite(name);

    public Sprite? GetSetSprite(string name) => GetRoomSprite(name);

    public Sprite? GetMovieSprite(string name) => GetRoomSprite(name);

    public Sprite? GetButtonSprite(string name) => GetRoomSprite(name);

    /// <summary>Despite its name a picture: the credits, camera start and list pictures.</summary>
    public Sprite? GetCreditAudio(string soundName) => Lookup(roomSpriteList, soundName, ".png", "picture");

    public AudioClip? GetSoundAudio(string soundName) => Lookup(soundAudioList, soundName, ".mp3", "sound");

    public string? GetCsvContent(string csvFileName)
    {
        // The names and sizes only: a table's whole text on every lookup would fill the log with what the server sent.
        Engine.Log.Info($"csv tables: {string.Join(", ", csvFileList.Take(LoggedTables).Select(t => $"{t.Key} ({t.Value.Length} characters)"))}"
            + (csvFileList.Count > LoggedTables ? $" and {csvFileList.Count - LoggedTables} more" : ""));
        return Lookup(csvFileList, csvFileName, ".csv", "table");
    }

    // Every lookup lower-cases by the invariant rules, as the archive names its files: the device's
    // culture would lower-case "Item" to "ıtem" on a Turkish machine and find nothing.
    private T? Lookup<T>(Dictionary<string, T> table, string name, string extension, string kind)
        where T : class
    {
        if (name is null)
        {
            Engine.Log.Error($"content error: a {kind} was asked for without a name");
            return null;
        }
        var key = name.ToLowerInvariant() + extension;
        if (table.TryGetValue(key, out var found))
        {
            return found;
        }
        Engine.Log.Error($"content error: no {kind} named {key}");
        return null;
    }
}
