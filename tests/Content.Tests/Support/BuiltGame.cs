using EscapeHall.Desktop.CommandLine;
using EscapeHall.Desktop.Content;
using EscapeHall.Desktop.Hosting;
using EscapeHall.Desktop.Window;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Room;
using EscapeHall.Game.Scenes;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Hosting.Automation;
using EscapeHall.Platform.Net;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Content.Tests.Support;

/// <summary>
/// The game as `escape-hall play --headless` runs it: its scenes from the boot scene on, the built
/// content from the built-in server (the archive's own lower-cased picture names), the SQLite store in
/// a fresh data folder. Scripts drive it as the automation protocol does; taps that must be refused
/// go through the host's hit test.
/// </summary>
public sealed class BuiltGame : IDisposable
{
    /// <summary>From the boot scene to a new game in the hall, input accepted.</summary>
    public const string NewGame = """
        wait 1.5
        tap OnUserClickAccept
        wait 1.5
        expect-scene RX00_TitleScene
        wait 8
        tap startbtn
        wait 1
        wait 3
        expect-scene RX00_GameScene
        wait 2.5
        """;

    /// <summary>From the hall, through the menu back to the title, and Continue into the saved game, input accepted.</summary>
    public const string ContinueFromTitle = """
        tap MenuBtn
        wait 0.5
        tap goTitleBtn
        wait 2
        expect-scene RX00_TitleScene
        wait 8
        tap loadbtn
        wait 1
        wait 3
        expect-scene RX00_GameScene
        wait 2.5
        """;

    /// <summary>From the hall's door wall, the sword taken from the armour and the view back at the wall.</summary>
    public const string TakeTheSword = """
        tap Btn_R00_R00Wall01_00
        wait 0.5
        tap Btn_R00_Armor00_01
        wait 0.5
        tap Btn_R00_Get_Sword00_00
        wait 0.5
        tap zoomDBtn
        wait 0.5
        tap zoomDBtn
        wait 0.5
        """;

    private readonly string _data;
    private readonly IAsyncDisposable? _server;
    private readonly SqlitePrefsStore _store;
    private readonly HttpClientFetcher _http;
    private readonly AutomationRunner _runner;

    /// <summary>From the boot scene of a later run to the saved game, through the title's Continue.</summary>
    public const string ContinueAfterRestart = """
        wait 2.7
        expect-scene RX00_TitleScene
        wait 8
        tap loadbtn
        wait 1
        wait 3
        expect-scene RX00_GameScene
        wait 2.5
        """;

    private bool _keepData;

    private BuiltGame(AdSimulation ads, string? data = null)
    {
        _data = data ?? Directory.CreateTempSubdirectory("escape-hall-built-").FullName;
        var (content, server) = ContentServing.Open(null, Repository.BuiltContent, Log);
        _server = server;
        var device = new FakeDevice(_data);
        _store = new SqlitePrefsStore(device.DataFolder, Log);
        _http = new HttpClientFetcher(Log);
        Host = HeadlessHost.Create(GameScenes.Source, GameScenes.Controllers, _store, device, _http, Log, content: content);
        Host.Engine.Scenes.SpriteLookup = GameScenes.Sprites;
        AdsSetup.Install(Host.Engine, ads);
        Host.Start(GameScenes.FirstScene!);
        _runner = new AutomationRunner(new HeadlessAutomationDriver(Host, () => StartAssetBundleManager.IsDownloading(Host.Engine), KeyBindings.Targets));
    }

    public RecordingLog Log { get; } = new();

    public HeadlessHost Host { get; }

    public IPrefsStore Store => _store;

    public RX00_GameObject Game => Host.Engine.Scenes.FindComponent<RX00_GameObject>()!;

    public RX00_ItemManager Inventory => Game.itemManager;

    /// <summary>A new game in the hall, played on from there by <paramref name="script"/>.</summary>
    public static BuiltGame Play(string script = "", AdSimulation ads = AdSimulation.House)
    {
        var game = new BuiltGame(ads);
        game.Run(NewGame);
        game.Run(script);
        return game;
    }

    /// <summary>Runs script lines; the first that fails fails the test, with the runner's words.</summary>
    public void Run(string script)
    {
        using var input = new ScriptInput(new StringReader(script));
        var replies = new StringWriter();
        var errors = new StringWriter();
        var code = _runner.Run(input, replies, errors, stopAtFailure: true);
        var faults = string.Join("\n", Host.Engine.Faults.Select(f => f.Exception.Message));
        Assert.True(code == 0, $"{errors}{faults}");
    }

    /// <summary>Carries out one command and gives its reply, failed or not.</summary>
    public AutomationReply Reply(string line)
    {
        Assert.True(AutomationCommand.TryParse(line, out var command, out var error), error);
        return _runner.Execute(command!);
    }

    /// <summary>Whether a tap at the node's centre would reach it, as a player's would.</summary>
    public bool Takes(string node)
    {
        try
        {
            Host.Tap(node);
            return true;
        }
        catch (TapRefusedException)
        {
            return false;
        }
    }

    /// <summary>The game closed and started again on the same data folder, as a player restarts it; this one is done with.</summary>
    public BuiltGame Restart(AdSimulation ads = AdSimulation.House)
    {
        _keepData = true;
        Dispose();
        var next = new BuiltGame(ads, _data);
        next.Run(ContinueAfterRestart);
        return next;
    }

    public string Slot(string item) => Inventory.SlotButtonOf(item) ?? throw new InvalidOperationException($"no slot holds {item}");

    public void Dispose()
    {
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _http.Dispose();
        _store.Dispose();
        if (!_keepData)
        {
            Directory.Delete(_data, recursive: true);
        }
    }
}
