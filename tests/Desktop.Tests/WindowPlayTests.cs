using System.Globalization;

namespace EscapeHall.Desktop.Tests;

/// <summary>
/// The game's own scripts played in the real window, with a screenshot at every change of scene and
/// of hint stage: the taps, and the same play by keys (its first stage on the pad). The whole game takes about seven minutes of real time, so by default the test plays
/// its opening (to stage 3); ESCAPE_HALL_WINDOW_PLAY=full plays it to the end.
/// </summary>
public sealed class WindowPlayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("eh-window-play-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [XvfbTheory]
    [InlineData("main-game.txt")]
    [InlineData("main-game-keys.txt")]
    public void The_main_game_plays_in_the_window_with_a_screenshot_at_every_change_of_stage(string name)
    {
        var full = Environment.GetEnvironmentVariable("ESCAPE_HALL_WINDOW_PLAY") == "full";
        var lines = File.ReadAllLines(Repository.Script(name));
        var script = Path.Combine(_folder, name);
        var played = full ? lines : lines.TakeWhile(l => !l.StartsWith("# Stage 4,", StringComparison.Ordinal)).ToArray();
        File.WriteAllLines(script, played);
        // The stages the script itself checks, in order (a step may pass over one, as 35 is).
        var stages = played.Where(l => l.StartsWith("expect RX00_HintCt ", StringComparison.Ordinal)).Select(l => l[19..].Trim()).Distinct().ToArray();
        var shots = Path.Combine(_folder, "shots");

        var (code, _, error) = GameProgram.Run(TimeSpan.FromMinutes(full ? 15 : 4),
            "play", "--script", script, "--window", "540x960", "--data-dir", Path.Combine(_folder, "data"),
            "--content-dir", Repository.BuiltContent, "--stage-shots", shots);

        Assert.True(code == 0, $"exit {code}\n{error[^Math.Min(3000, error.Length)..]}");
        var files = Directory.GetFiles(shots, "*.png").Order(StringComparer.Ordinal).ToArray();
        string[] expected =
        [
            "001 BootScene", "002 TitleScene", "003 LoadOstrelScene",
            .. stages.Select((s, i) => string.Create(CultureInfo.InvariantCulture, $"{i + 4:000} GameScene HintCt={s}")),
        ];
        Assert.Equal(expected, files.Select(Path.GetFileNameWithoutExtension));
        uint[]? previous = null;
        foreach (var file in files)
        {
            var pixels = Pngs.ReadPixels(file, out var width, out var height);
            Assert.Equal((540, 960), (width, height));
            var colours = pixels.Distinct().Count();
            // An empty canvas between its bars has two or three colours; the plainest screen, the loading one, has dozens.
            Assert.True(colours > 20, $"{Path.GetFileName(file)} has only {colours} colours: the window looks blank");
            Assert.False(previous is not null && previous.AsSpan().SequenceEqual(pixels), $"{Path.GetFileName(file)} shows the same as the screenshot before it");
            previous = pixels;
        }
    }
}
