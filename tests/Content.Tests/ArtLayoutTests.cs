using System.Diagnostics;
using EscapeHall.Content.Tests.Support;
using EscapeHall.Game.Scenes;

namespace EscapeHall.Content.Tests;

/// <summary>
/// The pictures and the game scene's buttons come from one layout: the art script, run on the layout
/// the game writes now, must find every button over its drawn object and draw exactly the committed
/// pictures. A moved button without redrawn art, or a hand-edited picture, fails here.
/// </summary>
public sealed class ArtLayoutTests
{
    [Fact]
    public async Task The_art_script_on_the_current_layout_draws_the_committed_pictures_with_every_button_over_its_object()
    {
        var work = Directory.CreateTempSubdirectory("escape-hall-art-").FullName;
        try
        {
            var layout = Path.Combine(work, "layout.json");
            File.WriteAllText(layout, RX00_GameSceneLayout.Json());
            var drawn = Path.Combine(work, "sprites");
            var run = Process.Start(new ProcessStartInfo("python3")
            {
                ArgumentList = { Path.Combine(Repository.Root, "tools", "art", "draw.py"), "--layout", layout, "--out", drawn },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            var errors = run.StandardError.ReadToEndAsync();
            await run.StandardOutput.ReadToEndAsync();
            await run.WaitForExitAsync();
            Assert.True(run.ExitCode == 0, await errors);

            var committed = Path.Combine(Repository.Root, "content", "sprites");
            var pictures = Directory.EnumerateFiles(drawn, "*.svg", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(drawn, f)).Order().ToList();
            Assert.NotEmpty(pictures);
            var differing = pictures.Where(p => !File.Exists(Path.Combine(committed, p)) || File.ReadAllText(Path.Combine(committed, p)) != File.ReadAllText(Path.Combine(drawn, p))).ToList();
            Assert.True(differing.Count == 0, "drawn differently from content/sprites (run python3 tools/art/draw.py): " + string.Join(", ", differing.Take(10)));
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }
}
