using System.Diagnostics;
using System.Runtime;
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Room;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Hosting.Automation;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Reliability.Tests.Support;

/// <summary>
/// Random play: a tap at the centre of a node that hit-testing would deliver it to, chosen at
/// random among all of them, then a random pause; again and again for the given game time. After
/// every frame it checks that the player still has a way on (some navigation button or the menu
/// can be tapped, or in the other scenes any button), unless a fade, a cutscene, a full-screen ad,
/// a transition or a download is under way, and that each of those ends.
/// </summary>
internal sealed class Monkey
{
    /// <summary>How long the player may be left without a way on after a tap.</summary>
    public const float StuckSeconds = 3f;

    /// <summary>A fade, cutscene, ad or transition that runs longer than this counts as one that never ends.</summary>
    public const float EndlessSeconds = 60f;

    /// <summary>Longer than any frame of the game's own: a frame held up by a download.</summary>
    private const float StalledFrameSeconds = 0.5f;

    private const float WarmUpSeconds = 5 * 60f;
    private const float SampleSeconds = 60f;

    private static readonly string[] s_wayOn = ["turnLBtn", "turnRBtn", "zoomDBtn", "MenuBtn", "CameraMenuBtn"];

    private readonly InProcessGame _game;
    private readonly Random _random;
    private readonly MonkeyReport _report = new();
    private double _blockedSince = double.NaN;
    private double _lastCheck = double.NaN;
    private double _busySince = double.NaN;
    private string _busyWhat = "";
    private bool _stuckReported;
    private int _faultsSeen;
    private readonly Queue<string> _lastTaps = new();

    public Monkey(InProcessGame game, int seed)
    {
        _game = game;
        _random = new Random(seed);
    }

    private HeadlessHost Host => _game.Host;

    // Frames as they pass, the time scale aside: a dialog that stops game time must not stop the clock
    // of a dead end, nor the play.
    private double Now => Host.Engine.Time.UnscaledTime;

    public MonkeyReport Play(float gameSeconds)
    {
        var start = Now;
        var nextSample = start;
        var clock = Stopwatch.StartNew();
        while (Now - start < gameSeconds)
        {
            if (Now >= nextSample)
            {
                Sample(Now - start);
                nextSample += SampleSeconds;
            }
            var targets = Tappable();
            if (targets.Count > 0)
            {
                var node = targets[_random.Next(targets.Count)];
                _report.Taps++;
                _report.Tapped[node.Name] = _report.Tapped.GetValueOrDefault(node.Name) + 1;
                _lastTaps.Enqueue($"{node.Name}@{Now:0.0}");
                if (_lastTaps.Count > 60)
                {
                    _lastTaps.Dequeue();
                }
                Host.QueueTap(HitTesting.CenterOf(node));
                Frame();
                // Any tap starts the clock again: within the limit the player must have a way on.
                _blockedSince = double.NaN;
                _stuckReported = false;
            }
            // Mostly quick taps, now and then a pause as long as a transition or a short cutscene.
            var pause = _random.NextDouble() < 0.8 ? _random.Next(1, 12) : _random.Next(12, 96);
            for (var i = 0; i < pause; i++)
            {
                Frame();
            }
        }
        Sample(Now - start);
        _report.GameSeconds = Now - start;
        _report.WallSeconds = clock.Elapsed.TotalSeconds;
        return _report;
    }

    private void Frame()
    {
        try
        {
            _game.Driver.Wait(HeadlessHost.FrameTime);
        }
        catch (Exception e)
        {
            _report.Exceptions.Add($"{_game.Scene}: {e}");
        }
        var faults = Host.Engine.FaultCount;
        if (faults > _faultsSeen)
        {
            foreach (var fault in Host.Engine.Faults.TakeLast(Math.Min(faults - _faultsSeen, Host.Engine.Faults.Count)))
            {
                _report.Exceptions.Add($"{_game.Scene}: {fault}");
            }
            _faultsSeen = faults;
        }
        if (_game.Scene is { } scene)
        {
            _report.Scenes[scene] = _report.Scenes.GetValueOrDefault(scene) + 1;
        }
        Check();
    }

    private void Check()
    {
        // A frame that waited for the content server jumps game time by the download's real time; the
        // player saw the loading screen move on all along, so that jump is no time spent stuck.
        var stalled = Now - _lastCheck > StalledFrameSeconds;
        _lastCheck = Now;
        if (stalled)
        {
            _blockedSince = double.NaN;
        }
        var busy = Busy();
        if (busy is not null)
        {
            if (double.IsNaN(_busySince) || busy != _busyWhat)
            {
                _busySince = Now;
                _busyWhat = busy;
            }
            else if (Now - _busySince > EndlessSeconds)
            {
                _report.Endless.Add($"{busy} in {_game.Scene} for more than {EndlessSeconds} s at {Now:0.0} s");
                _busySince = Now;
            }
            _blockedSince = double.NaN;
            return;
        }
        _busySince = double.NaN;
        if (HasWayOn())
        {
            _blockedSince = double.NaN;
            return;
        }
        if (double.IsNaN(_blockedSince))
        {
            _blockedSince = Now;
        }
        else if (!_stuckReported && Now - _blockedSince > StuckSeconds)
        {
            _stuckReported = true;
            _report.Stuck.Add(Describe());
        }
    }

    /// <summary>What is under way that the player waits for, or null.</summary>
    private string? Busy()
    {
        var scenes = Host.Engine.Scenes;
        if (_game.IsDownloading)
        {
            return "download";
        }
        if (scenes.IsChangePending || scenes.FindComponent<FadeManager>() is { isFading: true })
        {
            return "scene fade";
        }
        if (_game.Ads.IsShowingFullScreen)
        {
            return "full-screen ad";
        }
        // The credits roll for a few seconds before their buttons come up; a release without a review
        // page leaves nothing to tap meanwhile. Buttons that never come would count as an endless wait.
        if (_game.Scene == SceneNames.RX00_CreditScene && scenes.FindComponent<RX00_CreditObject>()?.BackPanel00 is { ActiveSelf: false })
        {
            return "credits roll";
        }
        if (scenes.FindComponent<RX00_GameObject>() is { } game && _game.Scene == SceneNames.RX00_GameScene)
        {
            if (game.Movie_Panel.ActiveSelf)
            {
                return "cutscene";
            }
            if (game.isMovieLock)
            {
                // The pyramid's light show takes no input until it ends, as a cutscene does.
                return "light show";
            }
            if (!game.isMove)
            {
                return "transition";
            }
        }
        return null;
    }

    private bool HasWayOn()
    {
        var scenes = Host.LoadedScenes.ToArray();
        if (_game.Scene != SceneNames.RX00_GameScene)
        {
            return Tappable().Count > 0;
        }
        foreach (var name in s_wayOn)
        {
            if (Host.Engine.Scenes.Find(name) is { } node && HitTesting.IsTappable(scenes, node))
            {
                return true;
            }
        }
        // An open panel is left through its own close or back button.
        return Tappable().Any(n => n.Name.Contains("close", StringComparison.OrdinalIgnoreCase) || n.Name.Contains("back", StringComparison.OrdinalIgnoreCase));
    }

    private List<SceneObject> Tappable()
    {
        var scenes = Host.LoadedScenes.ToArray();
        var found = new List<SceneObject>();
        foreach (var scene in scenes)
        {
            foreach (var node in scene.Root.SelfAndDescendants())
            {
                if ((node.Button is { Interactable: true } || node.Slider is { Interactable: true }) && node.IsShown && HitTesting.IsTappable(scenes, node))
                {
                    found.Add(node);
                }
            }
        }
        return found;
    }

    private string Describe()
    {
        var game = Host.Engine.Scenes.FindComponent<RX00_GameObject>();
        var tappable = string.Join(", ", Tappable().Select(n => n.Name).Take(12));
        var state = game is null ? "" : $", zoom {game.nowZoomState}, room {game.roomNum}, stage {_game.Store.GetInt(SaveKeys.HintCt)}, menu {game.isOpenMenuCanvas}";
        var panels = string.Join(", ", Host.LoadedScenes.SelectMany(s => s.Root.SelfAndDescendants())
            .Where(n => n.IsShown && (n.Name.Contains("Panel", StringComparison.Ordinal) || n.Name.Contains("Canvas", StringComparison.Ordinal)))
            .Select(n => n.Name).Take(12));
        var scenes = Host.LoadedScenes.ToArray();
        var why = string.Join(" ", s_wayOn.Append("CameraMenuClose").Append("menuClose")
            .Select(n => Host.Engine.Scenes.Find(n) is { ActiveInHierarchy: true } node ? $"{n}: {AutomationRunner.WhyNotTappable(scenes, node)}" : null)
            .Where(w => w is not null));
        var lastLines = string.Join(" | ", Host.Log.Entries.TakeLast(6).Select(e => e.Message.Length > 160 ? e.Message[..160] : e.Message));
        return $"{_game.Scene} at {Now:0.0} s{state}; why not: {why}; last taps: {string.Join(" ", _lastTaps)}; tappable: [{tappable}]; panels shown: [{panels}]; last log lines: {lastLines}";
    }

    private void Sample(double at)
    {
        // The headless host records every sound played and every log line (the hint tables' whole text among
        // them at each game scene start); taken here, the records do not count as the game's memory.
        Host.Sounds.TakePlayed();
        _report.LogLines += Host.Log.TakeEntries().Count;
        _report.AdRequests = _game.Ads.Requests.Count;
        // Compacted, large objects too, so free space between live objects does not count as memory in use.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var managed = GC.GetTotalMemory(forceFullCollection: false);
        using var process = Process.GetCurrentProcess();
        _report.Samples.Add(new MemorySample(at, managed, process.WorkingSet64, at >= WarmUpSeconds));
    }
}
