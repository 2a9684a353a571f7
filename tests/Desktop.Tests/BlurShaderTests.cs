using Raylib_cs;

namespace EscapeHall.Desktop.Tests;

/// <summary>
/// The title's blur seen in the real window: one checkerboard drawn three times, sharp, lightly
/// blurred and as strongly as the title starts, so a blur that quietly draws the picture sharp fails.
/// </summary>
public sealed class BlurShaderTests : IDisposable
{
    // Strengths as the scene gives them, in canvas pixels; 185 is the title's first step.
    private static readonly int[] Strengths = [0, 30, 185];

    // Canvas centre of each picture (y upwards) and its side; the canvas fills a 540 x 960 window at half size.
    private static readonly int[] CentresY = [600, 0, -600];
    private const int Side = 500;
    private const int Square = 64;

    private readonly string _folder = Directory.CreateTempSubdirectory("eh-blur-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [XvfbFact]
    public void A_strong_blur_wipes_out_the_edges_and_keeps_the_mean_colour()
    {
        var scenes = WriteScene();
        var shot = Path.Combine(_folder, "blur.png");
        var script = Path.Combine(_folder, "blur.script");
        File.WriteAllLines(script, ["expect-scene Blur", "wait 0.3", $"screenshot {shot}", "quit"]);

        var (code, output, error) = GameProgram.Run(TimeSpan.FromSeconds(90),
            "play", "--script", script, "--scenes", scenes, "--data-dir", Path.Combine(_folder, "data"), "--window", "540x960");

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.DoesNotContain("blur shader did not compile", error);
        var (lum, width, height) = Luminance(shot);
        Assert.Equal((540, 960), (width, height));
        var regions = CentresY.Select(y => Measure(lum, width, 270, 480 - (y / 2))).ToArray();
        var (sharpMean, sharpSpread, sharpStep) = regions[0];
        var (lightMean, lightSpread, lightStep) = regions[1];
        var (strongMean, strongSpread, strongStep) = regions[2];

        // Sharp: black and white squares, so the spread is near half the range and the edges are hard steps.
        Assert.InRange(sharpSpread, 100, 140);
        Assert.True(sharpStep > 150, $"sharp edge step {sharpStep}");
        // The spread and the edge steps fall as the strength grows.
        Assert.True(lightSpread < sharpSpread * 0.9 && lightStep < sharpStep * 0.8, $"light blur: spread {lightSpread}, step {lightStep}");
        Assert.True(strongSpread < sharpSpread / 5 && strongStep < sharpStep / 5, $"strong blur: spread {strongSpread}, step {strongStep}");
        Assert.True(strongSpread < lightSpread, $"strong {strongSpread} is not blurrier than light {lightSpread}");
        // A blur moves colour around but neither darkens nor lightens the picture.
        Assert.InRange(lightMean, sharpMean - 12, sharpMean + 12);
        Assert.InRange(strongMean, sharpMean - 12, sharpMean + 12);
    }

    /// <summary>
    /// Mean and spread of the luminance in the middle 60 % of a picture (away from its rim, where the
    /// blur meets the background), and the largest step between neighbouring 5 x 5 blocks there: the
    /// blocks average out the blur's fine grain, so the step measures the edges only.
    /// </summary>
    private static (double Mean, double Spread, double Step) Measure(double[] lum, int width, int cx, int cy)
    {
        const int Half = 75;
        const int Block = 5;
        var values = new List<double>();
        for (var y = cy - Half; y < cy + Half; y++)
        {
            for (var x = cx - Half; x < cx + Half; x++)
            {
                values.Add(lum[(y * width) + x]);
            }
        }
        var mean = values.Average();
        var spread = Math.Sqrt(values.Average(v => (v - mean) * (v - mean)));

        const int Blocks = 2 * Half / Block;
        var blocks = new double[Blocks, Blocks];
        for (var by = 0; by < Blocks; by++)
        {
            for (var bx = 0; bx < Blocks; bx++)
            {
                var sum = 0.0;
                for (var y = 0; y < Block; y++)
                {
                    for (var x = 0; x < Block; x++)
                    {
                        sum += lum[((cy - Half + (by * Block) + y) * width) + cx - Half + (bx * Block) + x];
                    }
                }
                blocks[by, bx] = sum / (Block * Block);
            }
        }
        var step = 0.0;
        for (var by = 0; by < Blocks; by++)
        {
            for (var bx = 0; bx < Blocks; bx++)
            {
                if (bx + 1 < Blocks)
                {
                    step = Math.Max(step, Math.Abs(blocks[by, bx + 1] - blocks[by, bx]));
                }
                if (by + 1 < Blocks)
                {
                    step = Math.Max(step, Math.Abs(blocks[by + 1, bx] - blocks[by, bx]));
                }
            }
        }
        return (mean, spread, step);
    }

    private string WriteScene()
    {
        var scenes = Directory.CreateDirectory(Path.Combine(_folder, "scenes")).FullName;
        var sprites = Directory.CreateDirectory(Path.Combine(scenes, "sprites")).FullName;
        var checks = Raylib.GenImageChecked(512, 512, Square, Square, Color.Black, Color.White);
        Assert.True(Raylib.ExportImage(checks, Path.Combine(sprites, "checks.png")));
        Raylib.UnloadImage(checks);
        File.WriteAllText(Path.Combine(scenes, "build-order.txt"), "Blur\n");
        var pictures = string.Join(",\n", Strengths.Zip(CentresY).Select(p =>
            $$"""{ "name": "Checks{{p.First}}", "rect": { "position": [0, {{p.Second}}], "size": [{{Side}}, {{Side}}] }, "components": [ { "kind": "Image", "sprite": "checks", "blur": {{p.First}} } ] }"""));
        File.WriteAllText(Path.Combine(scenes, "Blur.scene.json"), $$"""
            { "nodes": [
              { "name": "Background", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] }, "components": [ { "kind": "Image", "color": "#808080" } ] },
              {{pictures}}
            ] }
            """);
        return scenes;
    }

    private static unsafe (double[] Lum, int Width, int Height) Luminance(string png)
    {
        Assert.True(File.Exists(png), $"no screenshot at {png}");
        var image = Raylib.LoadImage(png);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            var lum = new double[image.Width * image.Height];
            for (var i = 0; i < lum.Length; i++)
            {
                lum[i] = (bytes[i * 4] + bytes[(i * 4) + 1] + bytes[(i * 4) + 2]) / 3.0;
            }
            return (lum, image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
