using System.Globalization;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Desktop.Window;

/// <summary>
/// Screenshots at every change of stage: whenever the running scene changes or one of the watched
/// store keys takes a new value, a numbered picture goes into the folder once the change has had time
/// to show (a fade in, the view that opened), or just before the next tap, whichever comes first.
/// A scene's picture is taken again just before the first tap in it, unless something else changed
/// first, since a title or credits scene may still be fading in or blurred when it has "settled",
/// while a loading scene may be gone before its first tap. Made for looking over a whole play.
/// </summary>
public sealed class StageShots
{
    /// <summary>A new scene has faded in after about a second.</summary>
    public const double SceneSettle = 1.2;

    /// <summary>Most changes of stage open a view or show an item, a fade of a few frames.</summary>
    public const double KeySettle = 1;

    private readonly string _folder;
    private readonly string[] _keys;
    private readonly Dictionary<string, string> _values = [];
    private string? _scene = "";
    private double? _dueAt;
    private bool _sceneShot;
    private string? _retake;
    private string _label = "";
    private int _count;

    public StageShots(string folder, IReadOnlyList<string> keys)
    {
        _folder = folder;
        _keys = [.. keys];
    }

    /// <summary>How many screenshots were asked for so far.</summary>
    public int Count => _count;

    /// <summary>
    /// Looks at the scene and the keys after a frame; returns the path of a screenshot to take now,
    /// or null. A change met while an earlier one is still settling takes the earlier one at once.
    /// </summary>
    public string? Observe(GameHost host, double now)
    {
        string? shot = null;
        List<string>? changes = null;
        var scene = host.Engine.Scenes.ActiveScene?.Name;
        var sceneChanged = scene != _scene;
        _scene = scene;
        foreach (var key in _keys)
        {
            var value = ValueOf(host.Engine.Store, key);
            // What the keys hold at the first look is where the play starts, not a change of stage.
            if (_values.TryGetValue(key, out var before) && before != value)
            {
                (changes ??= []).Add($"{Short(key)}={(value == "" ? "-" : value)}");
            }
            _values[key] = value;
        }
        if (sceneChanged || changes is not null)
        {
            if (_dueAt is not null)
            {
                shot = Next();
            }
            _retake = null;
            _label = string.Join(' ', [Short(scene ?? "no scene"), .. changes ?? []]);
            _dueAt = now + (sceneChanged ? SceneSettle : KeySettle);
            _sceneShot = sceneChanged;
            return shot;
        }
        return _dueAt is { } due && now >= due ? Next() : null;
    }

    /// <summary>
    /// Before a tap or at the end of a run: the change still waiting to settle, taken now, or else the
    /// last scene's picture once more if nothing changed since it was taken.
    /// </summary>
    public string? Flush()
    {
        if (_dueAt is not null)
        {
            return Next();
        }
        var again = _retake;
        _retake = null;
        return again;
    }

    private string Next()
    {
        _dueAt = null;
        _count++;
        var name = $"{_count.ToString("000", CultureInfo.InvariantCulture)} {_label}";
        var path = Path.Combine(_folder, FileSafe(name) + ".png");
        _retake = _sceneShot ? path : null;
        return path;
    }

    private static string ValueOf(IPrefsStore store, string key) =>
        !store.TryGet(key, out var value) ? "" : value.ToString() ?? "";

    // The game's own prefix says nothing on a sheet where every key has it.
    private static string Short(string name) => name.StartsWith("RX00_", StringComparison.Ordinal) ? name[5..] : name;

    private static string FileSafe(string name)
    {
        var safe = name.Select(c => char.IsAsciiLetterOrDigit(c) || c is ' ' or '_' or '-' or '=' or '.' ? c : '_').ToArray();
        return new string(safe, 0, Math.Min(safe.Length, 80)).TrimEnd();
    }
}
