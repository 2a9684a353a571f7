using EscapeHall.Content.Tests.Support;
using EscapeHall.Desktop.CommandLine;
using EscapeHall.Desktop.Content;
using EscapeHall.Desktop.Hosting;
using EscapeHall.Desktop.Window;
using EscapeHall.Game.Content;
using EscapeHall.Game.Scenes;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Hosting.Automation;
using EscapeHall.Platform.Net;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Content.Tests;

/// <summary>
/// The whole-game scripts of tests/scripts, played headless on the game as `escape-hall play` sets it up: the game's
/// scenes from the first one, the game's own content from the built-in server, the SQLite store in
/// a data folder that each following run of a sequence finds again. A run may name the ads it is
/// played with as the program's option does ("hints-2.txt --ads fail-primary"); house ads otherwise.
/// </summary>
public sealed class ScriptedPlayTests
{
    public static TheoryData<string[]> Plays => new()
    {
        { ["main-game.txt"] },
        { ["main-game-keys.txt"] },
        { ["restart-1.txt", "restart-2.txt", "restart-3.txt"] },
        { ["main-game.txt", "bonus.txt"] },
        { ["hints-1.txt --ads house", "hints-2.txt --ads fail-primary", "hints-3.txt --ads fail-all"] },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_script_plays_to_its_end(string[] runs)
    {
        var data = Directory.CreateTempSubdirectory("escape-hall-scripted-").FullName;
        try
        {
            foreach (var run in runs)
            {
                var parts = run.Split(" --ads ");
                var ads = parts.Length == 1 ? AdSimulation.House : parts[1] switch
                {
                    "house" => AdSimulation.House,
                    "fail-primary" => AdSimulation.FailPrimary,
                    "fail-all" => AdSimulation.FailAll,
                    "off" => AdSimulation.Off,
                    _ => throw new ArgumentException("unknown ads " + parts[1]),
                };
                var (code, errors) = Play(Path.Combine(Repository.Root, "tests", "scripts", parts[0]), data, ads);
                Assert.True(code == 0, $"{run}: {errors}");
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static (int Code, string Errors) Play(string script, string data, AdSimulation ads)
    {
        var log = new RecordingLog();
        var (content, server) = ContentServing.Open(null, Repository.BuiltContent, log);
        try
        {
            var device = new FakeDevice(data);
            using var store = new SqlitePrefsStore(device.DataFolder, log);
            using var http = new HttpClientFetcher(log);
            var host = HeadlessHost.Create(GameScenes.Source, GameScenes.Controllers, store, device, http, log, content: content);
            host.Engine.Scenes.SpriteLookup = GameScenes.Sprites;
            // House ads unless the run names others, as a player gets them: banners fill and must leave the bars' buttons free.
            AdsSetup.Install(host.Engine, ads);
            host.Start(GameScenes.FirstScene!);
            using var input = new ScriptInput(new StringReader(File.ReadAllText(script)));
            var replies = new StringWriter();
            var errors = new StringWriter();
            var code = new AutomationRunner(new HeadlessAutomationDriver(host, () => StartAssetBundleManager.IsDownloading(host.Engine), KeyBindings.Targets)).Run(input, replies, errors, stopAtFailure: true);
            var faults = string.Join("\n", host.Engine.Faults.Select(f => f.Exception.Message));
            if (code == 0)
            {
                return (0, "");
            }
            var lastReplies = replies.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(6);
            var warnings = log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).TakeLast(10);
            return (code, $"{errors}{faults}\nlast replies:\n{string.Join("\n", lastReplies)}\nlog:\n{string.Join("\n", warnings)}");
        }
        finally
        {
            server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
