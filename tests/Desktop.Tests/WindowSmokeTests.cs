/*
 * Runs the built game as a separate process in a real window, feeds it a short script and judges
 * it from outside: exit code, replies on standard output, messages on standard error, and
 * screenshots. One run draws a fixture scene, one has no scenes to show and one has a script that
 * fails. Each test keeps its script, data folder and pictures in its own temporary folder, so
 * saved settings do not pass from one test to the next.
 */
using System.Text.Json;

namespace EscapeHall.Desktop.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// Made anew for each test, because xUnit creates an instance per test.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("eh-smoke-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [XvfbFact]
    public void The_window_draws_a_scene_and_the_script_drives_it()
    {
        var shot = Path.Combine(_folder, "shot.png");
        var script = Path.Combine(_folder, "smoke.script");
        File.WriteAllLines(script,
        [
            "# the fixture scene, seen through the real window",
            "expect-scene Smoke",
            "tap OkButton",
            "set Smoke_Count int 3",
            "wait 0.2",
            $"screenshot {shot}",
            "expect Smoke_Count 3",
            "quit",
        ]);

        // The time limit covers the whole run, start-up included.
        var (code, output, error) = GameProgram.Run(TimeSpan.FromSeconds(90),
            "play", "--script", script, "--scenes", GameProgram.FixtureScenes, "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        var replies = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The script has eight lines, but the first is a remark and gets no reply, so seven
        // commands give seven.
        Assert.Equal(7, replies.Length);
        // Each reply is a JSON object on a line of its own; the line itself is the failure
        // message, which shows the command that went wrong.
        Assert.All(replies, r => Assert.True(JsonDocument.Parse(r).RootElement.GetProperty("ok").GetBoolean(), r));
        AssertDrawn(shot);
        Assert.True(File.Exists(Path.Combine(_folder, "data", "window.json")), "the window size is kept for next time");
        Assert.True(File.Exists(Path.Combine(_folder, "data", "logs", "escape-hall.log")), "the log file is in the data folder");
    }

    [XvfbFact]
    public void With_no_scenes_the_window_shows_the_empty_canvas_and_says_why()
    {
        var empty = Directory.CreateDirectory(Path.Combine(_folder, "no-scenes")).FullName;
        var shot = Path.Combine(_folder, "empty.png");
        var script = Path.Combine(_folder, "empty.script");
        // There is no quit here: the program also ends, with code 0, when the script runs out.
        File.WriteAllLines(script, ["scene", $"screenshot {shot}"]);

        var (code, output, error) = GameProgram.Run(TimeSpan.FromSeconds(90),
            "play", "--script", script, "--scenes", empty, "--data-dir", Path.Combine(_folder, "data"), "--window", "400x500");

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.StartsWith("{\"ok\":true,\"scene\":null}", output);
        Assert.Contains("holds no scenes", error);
        var pixels = Pngs.ReadPixels(shot, out var width, out var height);
        Assert.Equal((400, 500), (width, height));
        // Canvas 281 wide in the middle, neutral bars at the sides, and the message in between.
        Assert.NotEqual(pixels[(250 * width) + 5], pixels[(250 * width) + 200]);
        // The bars and the bare canvas account for two colours, so a third can only come from
        // something drawn on top.
        Assert.True(pixels.Distinct().Count() > 2, "the message is drawn");
    }

    [XvfbFact]
    public void A_failing_script_stops_at_its_line_and_exits_1()
    {
        var script = Path.Combine(_folder, "fails.script");
        File.WriteAllLines(script, ["scene", "", "tap Title", "quit"]);

        var (code, output, error) = GameProgram.Run(TimeSpan.FromSeconds(90),
            "play", "--script", script, "--scenes", GameProgram.FixtureScenes, "--data-dir", Path.Combine(_folder, "data"));

        Assert.Equal(1, code);
        Assert.Equal(2, output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Contains("line 3: Title is not a button", error);
    }

    /// <summary>
    /// Tells a drawn scene from a blank window in two ways: by the number of different colours, and
    /// by one pixel at half the height and a sixth of the width (1/2 - 1/3), where only the scene's
    /// background lies.
    /// </summary>
    private static void AssertDrawn(string png)
    {
        var pixels = Pngs.ReadPixels(png, out var width, out var height);
        Assert.True(width > 100 && height > 100, $"{width}x{height}");
        var colours = pixels.Distinct().Count();
        Assert.True(colours > 50, $"only {colours} colours: the window looks blank");
        // The fixture's background green fills the middle of the left edge of the canvas.
        var background = pixels[(height / 2 * width) + (width / 2) - (width / 3)];
        // A pixel holds red in its top byte, then green, then blue; the lowest byte is not
        // compared.
        Assert.Equal((0x2E, 0x4A, 0x3A), ((byte)(background >> 24), (byte)(background >> 16), (byte)(background >> 8)));
    }
}
