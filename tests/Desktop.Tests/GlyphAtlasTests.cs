using Raylib_cs;

namespace EscapeHall.Desktop.Tests;

/// <summary>
/// A text with characters new to its size rebuilds that size's atlas in the middle of a frame; the
/// texts drawn before it in the same frame must still come out as letters, not as blocks.
/// </summary>
public sealed class GlyphAtlasTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("eh-glyphs-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [XvfbFact]
    public void The_first_frame_draws_its_texts_as_every_later_frame_does()
    {
        var scenes = Directory.CreateDirectory(Path.Combine(_folder, "scenes")).FullName;
        File.WriteAllText(Path.Combine(scenes, "build-order.txt"), "Glyphs\n");
        File.WriteAllText(Path.Combine(scenes, "Glyphs.scene.json"), """
            { "nodes": [
              { "name": "Background", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] }, "components": [ { "kind": "Image", "color": "#202020" } ] },
              { "name": "First", "rect": { "position": [0, 300], "size": [1000, 120] }, "components": [ { "kind": "Text", "text": "Find the last key", "size": 60, "color": "#FFFFFF" } ] },
              { "name": "Second", "rect": { "position": [0, 0], "size": [1000, 120] }, "components": [ { "kind": "Text", "text": "Open the door. QWXZ", "size": 60, "color": "#FFFFFF" } ] }
            ] }
            """);
        var first = Path.Combine(_folder, "first.png");
        var later = Path.Combine(_folder, "later.png");
        var script = Path.Combine(_folder, "glyphs.script");
        File.WriteAllLines(script, [$"screenshot {first}", "wait 0.3", $"screenshot {later}", "quit"]);

        var (code, output, error) = GameProgram.Run(TimeSpan.FromSeconds(90),
            "play", "--script", script, "--scenes", scenes, "--data-dir", Path.Combine(_folder, "data"), "--window", "540x960");

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        var (a, b) = (Pixels(first), Pixels(later));
        Assert.Equal(a.Length, b.Length);
        var differing = a.Zip(b).Count(p => p.First != p.Second);
        Assert.True(differing == 0, $"{differing} pixels of the first frame differ from a later one");
        Assert.True(a.Distinct().Count() > 10, "the texts are drawn");
    }

    /// <summary>
    /// A few large glyphs once overflowed raylib's own sheet, and the ones that did not fit were drawn
    /// as nothing: a house ad's title came out as "Ligh ho e Kee e". Every letter of the line must leave ink.
    /// </summary>
    [XvfbFact]
    public void A_title_of_a_few_large_letters_draws_every_letter()
    {
        var scenes = Directory.CreateDirectory(Path.Combine(_folder, "scenes")).FullName;
        File.WriteAllText(Path.Combine(scenes, "build-order.txt"), "Title\n");
        File.WriteAllText(Path.Combine(scenes, "Title.scene.json"), """
            { "nodes": [
              { "name": "Background", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] }, "components": [ { "kind": "Image", "color": "#000000" } ] },
              { "name": "HouseAdTitle", "rect": { "position": [0, 0], "size": [1000, 140] }, "components": [ { "kind": "Text", "text": "Lighthouse Keeper", "size": 72, "color": "#FFFFFF" } ] }
            ] }
            """);
        var shot = Path.Combine(_folder, "title.png");
        var script = Path.Combine(_folder, "title.script");
        File.WriteAllLines(script, ["wait 0.3", $"screenshot {shot}", "quit"]);

        var (code, output, error) = GameProgram.Run(TimeSpan.FromSeconds(90),
            "play", "--script", script, "--scenes", scenes, "--data-dir", Path.Combine(_folder, "data"), "--window", "540x960");

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.DoesNotContain("Failed to package character", error, StringComparison.Ordinal);
        var image = Raylib.LoadImage(shot);
        var (width, height) = (image.Width, image.Height);
        Raylib.UnloadImage(image);
        var pixels = Pixels(shot);
        var inked = Enumerable.Range(0, width)
            .Select(x => Enumerable.Range(0, height).Any(y => (pixels[(y * width) + x] & 0xFF) > 128))
            .ToArray();
        var first = Array.IndexOf(inked, true);
        var last = Array.LastIndexOf(inked, true);
        Assert.True(first >= 0, "the title is drawn");
        var widestGap = 0;
        for (int x = first, run = 0; x <= last; x++)
        {
            run = inked[x] ? 0 : run + 1;
            widestGap = Math.Max(widestGap, run);
        }
        // The one space between the words is about a quarter of the 36 px line; two missing letters leave far more.
        Assert.InRange(widestGap, 1, 18);
    }

    private static unsafe uint[] Pixels(string png)
    {
        Assert.True(File.Exists(png), $"no screenshot at {png}");
        var image = Raylib.LoadImage(png);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return new ReadOnlySpan<uint>(image.Data, image.Width * image.Height).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
