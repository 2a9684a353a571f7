namespace EscapeHall.Desktop.Tests;

/// <summary>
/// Sliders seen in the real window: the loading bar (not draggable) and a volume slider, each its
/// track colour with the part up to its value lighter, and a handle only on the one the player drags.
/// </summary>
public sealed class SliderDrawingTests : IDisposable
{
    private static readonly (byte R, byte G, byte B) Track = (0x3A, 0x42, 0x56);

    // The track's channels taken 55 % of the way to white.
    private static readonly (byte R, byte G, byte B) Fill = (167, 170, 179);

    private static readonly (byte R, byte G, byte B) Handle = (245, 245, 245);

    private static readonly (byte R, byte G, byte B) Black = (0, 0, 0);

    private readonly string _folder = Directory.CreateTempSubdirectory("eh-slider-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    // Window points of a 540 x 960 window showing the 1080 x 1920 canvas at half size: the bar at canvas
    // y 400 (window y 280) filled to a quarter, the volume slider at y -400 (window y 680) at three quarters,
    // a full one at y -700 (window y 830).
    [XvfbFact]
    public void A_slider_shows_its_value_as_a_lighter_part_and_a_draggable_one_its_handle()
    {
        var scenes = Directory.CreateDirectory(Path.Combine(_folder, "scenes")).FullName;
        File.WriteAllText(Path.Combine(scenes, "build-order.txt"), "Sliders\n");
        File.WriteAllText(Path.Combine(scenes, "Sliders.scene.json"), """
            { "nodes": [
              { "name": "Bar", "rect": { "position": [0, 400], "size": [800, 60] },
                "components": [ { "kind": "Image", "color": "#3A4256" }, { "kind": "Slider", "value": 0.25, "interactable": false } ] },
              { "name": "Volume", "rect": { "position": [0, -400], "size": [800, 60] },
                "components": [ { "kind": "Image", "color": "#3A4256" }, { "kind": "Slider", "value": 0.75 } ] },
              { "name": "Full", "rect": { "position": [0, -700], "size": [800, 60] },
                "components": [ { "kind": "Image", "color": "#3A4256" }, { "kind": "Slider", "value": 1 } ] }
            ] }
            """);
        var shot = Path.Combine(_folder, "sliders.png");
        var script = Path.Combine(_folder, "sliders.script");
        File.WriteAllLines(script, ["expect-scene Sliders", "wait 0.3", $"screenshot {shot}", "quit"]);

        var (code, output, error) = GameProgram.Run(TimeSpan.FromSeconds(90),
            "play", "--script", script, "--scenes", scenes, "--data-dir", Path.Combine(_folder, "data"), "--window", "540x960");

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        var pixels = Pngs.ReadPixels(shot, out var width, out var height);
        Assert.Equal((540, 960), (width, height));
        (int X, int Y, (byte R, byte G, byte B) Colour, string What)[] expected =
        [
            (100, 280, Fill, "the bar's filled quarter"),
            (165, 280, Fill, "the bar just before its value"),
            (180, 280, Track, "the bar just after its value, with no handle"),
            (400, 280, Track, "the bar's empty part"),
            (150, 680, Fill, "the volume's filled part"),
            (370, 680, Handle, "the volume's handle at three quarters"),
            (370, 695, Handle, "the handle, larger than the track is high"),
            (450, 680, Track, "the volume's empty part"),
            // At 100 % the handle ends where the track ends (window x 470), not beyond it.
            (462, 830, Handle, "the full slider's handle at the track's end"),
            (474, 830, Black, "beside the full slider's track, no handle"),
        ];
        foreach (var (x, y, colour, what) in expected)
        {
            var p = pixels[(y * width) + x];
            var actual = ((byte)(p >> 24), (byte)(p >> 16), (byte)(p >> 8));
            Assert.True(Near(actual, colour), $"{what} at ({x}, {y}) is {actual}, expected {colour}");
        }
    }

    private static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) <= 6 && Math.Abs(a.G - b.G) <= 6 && Math.Abs(a.B - b.B) <= 6;
}
