namespace EscapeHall.Desktop.Tests;

/// <summary>
/// The focus ring seen in the real window: none before a key, then a white band with dark ones on
/// either side just outside the focused button, which moves with focus.
/// </summary>
public sealed class FocusRingDrawingTests : IDisposable
{
    private static readonly (byte R, byte G, byte B) Ground = (0x80, 0x80, 0x80);
    private static readonly (byte R, byte G, byte B) Light = (255, 255, 255);
    private static readonly (byte R, byte G, byte B) Dark = (16, 16, 20);

    private readonly string _folder = Directory.CreateTempSubdirectory("eh-focus-ring-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    // A 540 x 960 window shows the canvas at half size: button A (canvas x -300..-100) spans window
    // x 120..220, B (canvas x 100..300) window x 320..420, both window y 430..530. The ring's white band
    // lies 2 to 7 pixels outside the button, the dark one from 9 outside to 3 inside.
    [XvfbFact]
    public void The_ring_shows_after_the_first_key_around_the_focused_button_and_moves_with_focus()
    {
        var scenes = Directory.CreateDirectory(Path.Combine(_folder, "scenes")).FullName;
        File.WriteAllText(Path.Combine(scenes, "build-order.txt"), "Ring\n");
        File.WriteAllText(Path.Combine(scenes, "Ring.scene.json"), """
            { "nodes": [
              { "name": "Ground", "rect": { "size": [1080, 1920] }, "components": [ { "kind": "Image", "color": "#808080", "raycastTarget": false } ] },
              { "name": "A", "rect": { "position": [-200, 0], "size": [200, 200] }, "components": [ { "kind": "Image", "color": "#808080" }, { "kind": "Button" } ] },
              { "name": "B", "rect": { "position": [200, 0], "size": [200, 200] }, "components": [ { "kind": "Image", "color": "#808080" }, { "kind": "Button" } ] }
            ] }
            """);
        var shots = Enumerable.Range(0, 3).Select(i => Path.Combine(_folder, $"ring-{i}.png")).ToArray();
        var script = Path.Combine(_folder, "ring.script");
        File.WriteAllLines(script, ["expect-scene Ring", "wait 0.3", $"screenshot {shots[0]}", "key down", $"screenshot {shots[1]}", "key right", $"screenshot {shots[2]}", "quit"]);

        var (code, output, error) = GameProgram.Run(TimeSpan.FromSeconds(90),
            "play", "--script", script, "--scenes", scenes, "--data-dir", Path.Combine(_folder, "data"), "--window", "540x960");

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        // A and B lie alike from the middle of the screen: the first key focuses A, first in reading order.
        (int Shot, int X, (byte R, byte G, byte B) Colour, string What)[] expected =
        [
            (0, 116, Ground, "no ring before a key"),
            (0, 316, Ground, "no ring before a key"),
            (1, 116, Light, "A's ring, its white band left of A"),
            (1, 121, Dark, "A's ring, its dark band just inside A"),
            (1, 110, Ground, "nothing further out than the ring"),
            (1, 225, Light, "A's ring, its white band right of A"),
            (1, 316, Ground, "no ring on B"),
            (2, 116, Ground, "A's ring gone once focus moved"),
            (2, 316, Light, "B's ring, its white band left of B"),
            (2, 424, Light, "B's ring, its white band right of B"),
            (2, 418, Dark, "B's ring, its dark band just inside B"),
        ];
        var pictures = shots.Select(s => (Pixels: Pngs.ReadPixels(s, out var w, out _), Width: w)).ToArray();
        foreach (var (shot, x, colour, what) in expected)
        {
            var (pixels, width) = pictures[shot];
            var p = pixels[(480 * width) + x];
            var actual = ((byte)(p >> 24), (byte)(p >> 16), (byte)(p >> 8));
            Assert.True(Near(actual, colour), $"shot {shot}: {what} at ({x}, 480) is {actual}, expected {colour}");
        }
    }

    private static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) <= 12 && Math.Abs(a.G - b.G) <= 12 && Math.Abs(a.B - b.B) <= 12;
}
