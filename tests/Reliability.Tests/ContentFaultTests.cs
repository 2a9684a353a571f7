/*
 * Starts the game as its own process, drives it with text commands and judges it by its replies,
 * its error log and its exit code. PlayAsync plays one fault from the first start to the retry and
 * returns null or a description of the problem, so one test can run the faults side by side and
 * report them together. Content that is bad but does not stop the game has its own theory, fed by
 * Survived, and another test looks at the panel in a real window. Each game's data lies under
 * _root, in a folder named after its fault, so fault names must stay unique.
 */
using System.Diagnostics;
using System.Net;
using EscapeHall.Desktop.Content;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Reliability.Tests.Support;
using EscapeHall.Tests.Shared;
using Xunit.Abstractions;

namespace EscapeHall.Reliability.Tests;

/// <summary>
/// Every way the content download can fail, played by the real program against a real server on
/// loopback: a new game ends on the loading scene's failure panel, its button leads back to the
/// title, and once the server is healthy again a second try reaches the game scene.
/// </summary>
public sealed class ContentFaultTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// These names choose which request the server spoils and are also searched for in the game's
    /// log, so they must match both.
    /// </summary>
    public const string Sprites = "spritebundle.bundle";
    public const string Sounds = "soundbundle.bundle";
    /// <summary>
    /// Compared in full with what the panel's text node reports, so a change of wording in the game
    /// must be made here as well.
    /// </summary>
    public const string PanelText = "The game data could not be downloaded.\nCheck the connection and try again from the title.";

    // The real overall deadline is minutes; the slow server's test shortens it through the test-only variable.
    private const int SlowDeadlineSeconds = 6;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each case gets its own folder and
    /// Dispose removes only that one.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("escape-hall-content-faults-").FullName;

    /// <summary>The fault, the archive it hits, and what the game's log must say about it.</summary>
    public static IReadOnlyList<(string Fault, string Archive, string Logged)> Faults { get; } =
    [
        ("refused", Sprites, "refused"),
        ("404", Sprites, "404"),
        ("500", Sounds, "500"),
        ("stall", Sprites, "nothing arrived for 20 s"),
        ("trickle", Sprites, "less than 1 KB/s arrived for 20 s"),
        ("slow", Sounds, $"did not arrive within {SlowDeadlineSeconds} s"),
        ("short", Sounds, Sounds),
        ("html", Sprites, "not a readable zip archive"),
        ("corrupt", Sounds, "not a readable zip archive"),
        ("escape", Sprites, "leaves its folder"),
        ("duplicate", Sounds, "twice"),
        ("not-png", Sprites, "not a PNG"),
        ("oversize", Sprites, "more than the limit"),
        ("budget", Sounds, "bytes left of the content budget"),
        ("picture", Sprites, "larger than a picture may be"),
    ];

    /// <summary>Hostile content the game plays through: what it sends, and what the log must say about it.</summary>
    public static TheoryData<string, string, string> Survived => new()
    {
        { "tables", "rx00_hints01.csv", "more than a table may be" },
        { "manifest", "manifest.json", "larger than the limit of 65536 bytes" },
    };

    /// <summary>
    /// These faults must not lead to the failure panel: the game has to reach its first room, open
    /// the hint board, quit with code 0 and log what it refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Survived))]
    public async Task Hostile_content_that_leaves_the_archives_whole_is_bounded_and_the_game_plays_on(string fault, string named, string logged)
    {
        await using var server = new FaultyContentServer("csvbundle.bundle") { Fault = fault };
        await using var game = GameProcess.Start(Path.Combine(_root, fault), contentUrl: server.ArchiveRoot);
        await game.MustAsync("wait 1.2");
        await game.MustAsync("tap OnUserClickAccept");
        await Reach(game, ProgressPlay.TitleScene);
        await game.MustAsync("wait 8");
        await game.MustAsync("tap startbtn");
        await Reach(game, ProgressPlay.GameScene);
        await game.MustAsync("wait 2.5");
        await game.MustAsync("expect-shown Room00");
        // The board is built from the tables: the first one's hints survive its long line.
        await game.MustAsync("tap MenuBtn");
        await game.MustAsync("wait 4");
        await game.MustAsync("expect-shown hintButtons_0");
        // Measured before quitting, while the process is still there to ask.
        var peak = game.PeakMemoryMegabytes();
        Assert.Equal(0, await game.QuitAsync());

        var lines = game.ErrorLines;
        // One and the same line must name the file and give the reason; the two in separate lines
        // do not count.
        Assert.Contains(lines, l => l.Contains(named, StringComparison.Ordinal) && l.Contains(logged, StringComparison.Ordinal));
        // Max throws on an empty list, but the check above has already proved that there is at
        // least one line.
        var longest = lines.Max(l => l.Length);
        // The extra 1 stands for each line's end, and the sum is kept as a long.
        var total = lines.Sum(l => (long)l.Length + 1);
        output.WriteLine($"{fault}: peak {peak:0} MB, log {total} characters, longest line {longest}");
        // No table and nothing the server sent reaches the log whole.
        Assert.InRange(longest, 0, 4096);
        // At most 1,048,576 characters for the whole run, so many short lines are caught as well
        // as a single long one.
        Assert.InRange(total, 0, 1024 * 1024);
    }

    [Fact]
    public async Task Each_fault_shows_the_failure_panel_leads_back_to_the_title_and_a_retry_on_a_healthy_server_reaches_the_game()
    {
        // At most six games run at once; the other faults wait here for a free place.
        using var gate = new SemaphoreSlim(6);
        var runs = Faults.Select(async f =>
        {
            await gate.WaitAsync();
            try
            {
                return (f.Fault, Problem: await PlayAsync(f.Fault, f.Archive, f.Logged));
            }
            finally
            {
                // Released even if the run throws, as otherwise each failed run would take a place
                // away for good and the waiting ones could hang.
                gate.Release();
            }
        }).ToList();
        var results = await Task.WhenAll(runs);

        // Written before the assertion, so the output lists the outcome of each fault even when
        // the test fails.
        foreach (var (fault, problem) in results)
        {
            output.WriteLine($"{fault,-10} {problem ?? "panel, back to the title, retry reached the game"}");
        }
        Assert.All(results, r => Assert.True(r.Problem is null, $"{r.Fault}: {r.Problem}"));
    }

    /// <summary>The panel as a player sees it: the real window under Xvfb, a screenshot of it, and the way back.</summary>
    [XvfbFact]
    public async Task The_failure_panel_is_drawn_in_the_window_and_its_button_leads_back_to_the_title()
    {
        await using var server = new FaultyContentServer(Sprites) { Fault = "404" };
        // With ESCAPE_HALL_SHOTS set, the picture goes to that folder and outlives the test.
        // Otherwise it lies under _root and is deleted with it.
        var shot = Path.Combine(Environment.GetEnvironmentVariable("ESCAPE_HALL_SHOTS") ?? _root, "failure-panel.png");
        var script = Path.Combine(_root, "panel.txt");
        // Window waits are real time: the consent comes a second in, the title's buttons after its fade.
        File.WriteAllLines(script,
        [
            "wait 1.5", "tap OnUserClickAccept", "wait 9", "tap startbtn", "wait 6",
            "expect-scene LoadOstrelScene", "expect-shown NGPanel", $"expect-shown backEscapegames", "wait 1", "screenshot " + shot,
            "tap backEscapegames", "wait 3", "expect-scene RX00_TitleScene",
        ]);
        var start = new ProcessStartInfo(XvfbFactAttribute.XvfbRun!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The first three arguments are for xvfb-run: pick a free display number, and give the
        // virtual screen this size and depth. The rest is the command it runs, the program under
        // the dotnet host.
        foreach (var arg in new[]
        {
            "-a", "-s", "-screen 0 1280x1024x24", Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", Repository.Program,
            "play", "--script", script, "--content-url", server.ArchiveRoot.ToString(), "--data-dir", Path.Combine(_root, "window"), "--window", "540x960",
        })
        {
            start.ArgumentList.Add(arg);
        }
        using var window = Process.Start(start)!;
        // Both streams are read from the start. If they were read only after the exit, a full pipe
        // could block the program and the wait would never end.
        var replies = window.StandardOutput.ReadToEndAsync();
        var log = window.StandardError.ReadToEndAsync();
        // The waits in the script add up to 20.5 s, so two minutes leave ample room for starting
        // up and drawing.
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await window.WaitForExitAsync(limit.Token);

        Assert.True(window.ExitCode == 0, $"exit {window.ExitCode}: {await log}\n{await replies}");
        var colours = Pixels(shot).Distinct().Count();
        output.WriteLine($"{shot}: {colours} colours");
        // The panel's text and button are drawn over the loading scene: far more than a blank or one-colour frame.
        Assert.InRange(colours, 50, int.MaxValue);
    }

    /// <summary>
    /// Returns one number per pixel, so that counting distinct numbers counts colours.
    /// </summary>
    private static unsafe uint[] Pixels(string png)
    {
        Assert.True(File.Exists(png), $"no screenshot at {png}");
        var image = Raylib_cs.Raylib.LoadImage(png);
        try
        {
            // Converts to four bytes a pixel, without which reading the data as 32-bit numbers
            // would not line up with the pixels.
            Raylib_cs.Raylib.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            // The span points into Raylib's own memory, so it is copied to an array before the
            // finally block frees the image.
            return new ReadOnlySpan<uint>(image.Data, image.Width * image.Height).ToArray();
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Plays one fault through to the retry. The result is null if all went well, else a text with
    /// the end of the game's log where that helps. An InvalidOperationException, as Reach throws,
    /// becomes such a text too, so one failing fault does not hide the results of the others.
    /// </summary>
    private async Task<string?> PlayAsync(string fault, string archive, string logged)
    {
        var data = Path.Combine(_root, fault);
        // For "refused" the game is sent to a port where no server has been started yet. The
        // healthy server later takes this same port, because the game's address is fixed when its
        // process starts.
        var port = LoopbackServer.FreePort();
        await using var server = new FaultyContentServer(archive) { Fault = fault };
        var url = fault == "refused" ? new Uri($"http://127.0.0.1:{port}/AssetBundle/") : server.ArchiveRoot;
        ContentServer? healthy = null;
        // Only "slow" shortens the overall deadline. The other faults keep the normal one, so that
        // their own limits, such as 20 s without data, are what ends the download.
        var environment = fault == "slow" ? new Dictionary<string, string> { [ContentServing.DeadlineVariable] = $"{SlowDeadlineSeconds}" } : null;
        await using var game = GameProcess.Start(data, environment, url);
        var clock = Stopwatch.StartNew();
        try
        {
            await game.MustAsync("wait 1.2");
            await game.MustAsync("tap OnUserClickAccept");
            await Reach(game, ProgressPlay.TitleScene);
            await game.MustAsync("wait 8");
            await game.MustAsync("tap startbtn");

            if (!await UntilShownAsync(game, "NGPanel"))
            {
                return $"no failure panel; {game.Tail()}";
            }
            await game.MustAsync("expect-scene LoadOstrelScene");
            var text = (await game.MustAsync("text NGText")).GetProperty("text").GetString();
            if (text != PanelText)
            {
                return $"the panel says \"{text}\"";
            }
            var errors = game.ErrorLines.Where(l => l.Contains(" ERROR ", StringComparison.Ordinal)).ToList();
            // The archive and the reason must stand in the same error line. For "short" the reason
            // is the archive's name itself, so there only the name is checked.
            if (!errors.Any(l => l.Contains(archive, StringComparison.Ordinal) && l.Contains(logged, StringComparison.Ordinal)))
            {
                return $"no error naming {archive} with \"{logged}\"; errors: {string.Join(" | ", errors)}";
            }
            var panelAt = clock.Elapsed;
            // Taken apart from the later peak, so the output shows whether the fault or the retry
            // used the memory.
            var peakAtPanel = game.PeakMemoryMegabytes();

            await game.MustAsync("tap backEscapegames");
            await Reach(game, ProgressPlay.TitleScene);

            // The server is healthy again: the player starts once more.
            server.Fault = null;
            if (fault == "refused")
            {
                healthy = await ContentServer.StartAsync(Repository.BuiltContent, IPAddress.Loopback, port, NullLog.Instance);
            }
            await game.MustAsync("wait 8");
            await game.MustAsync("tap startbtn");
            // Asked rather than expected: the confirmation may or may not appear on the second
            // start, and the tap is needed only if it does.
            if ((await game.MustAsync("shown ConfirmCanvas")).GetProperty("shown").GetBoolean())
            {
                await game.MustAsync("tap cofirmStartBtn");
            }
            await Reach(game, ProgressPlay.GameScene);
            await game.MustAsync("wait 2.5");
            await game.MustAsync("expect-shown Room00");
            // The first request got the fault, so a good retry makes at least two. Fewer would
            // mean the game went on without fetching the archive again. "refused" is left out
            // because its requests never go to this server.
            if (fault != "refused" && server.TargetHits < 2)
            {
                return $"the retry did not fetch {archive} again ({server.TargetHits} requests)";
            }
            var peak = game.PeakMemoryMegabytes();
            var code = await game.QuitAsync();
            output.WriteLine($"{fault}: panel after {panelAt.TotalSeconds:0.0} s, game after {clock.Elapsed.TotalSeconds:0.0} s, peak {peakAtPanel:0} MB at the panel, {peak:0} MB after the retry");
            return code == 0 ? null : $"exit code {code}";
        }
        catch (InvalidOperationException e)
        {
            return $"{e.Message}; {game.Tail()}";
        }
        finally
        {
            // Started only for "refused" and only midway, so it is disposed here and not by a
            // using declaration at the top.
            if (healthy is not null)
            {
                await healthy.DisposeAsync();
            }
        }
    }

    /// <summary>
    /// Turns a scene that never came into an exception: PlayAsync reports it as that fault's
    /// problem, and elsewhere it fails the test directly.
    /// </summary>
    private static async Task Reach(GameProcess game, string scene)
    {
        if (!await game.ReachSceneAsync(scene))
        {
            throw new InvalidOperationException($"{scene} was never reached");
        }
    }

    /// <summary>Game time passes until the node shows, as a player waits for the download.</summary>
    private static async Task<bool> UntilShownAsync(GameProcess game, string node)
    {
        var waited = Stopwatch.StartNew();
        // The limit is in real time and has to cover the slowest faults, which the game gives up
        // on only after 20 s.
        while (waited.Elapsed < TimeSpan.FromSeconds(90))
        {
            var reply = await game.SendAsync("shown " + node);
            // No reply at all ends the wait at once, since asking again would not bring the node.
            if (reply is null)
            {
                return false;
            }
            // A reply that is not ok counts as "not yet", because the node may belong to a scene
            // that has not loaded.
            if (reply.Value.GetProperty("ok").GetBoolean() && reply.Value.GetProperty("shown").GetBoolean())
            {
                return true;
            }
            await game.MustAsync("wait 0.5");
            // The command above passes game time; this short pause gives the download real time
            // between two questions.
            await Task.Delay(20);
        }
        return false;
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
