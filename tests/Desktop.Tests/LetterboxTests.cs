using System.Numerics;
using EscapeHall.Desktop.Rendering;

namespace EscapeHall.Desktop.Tests;

public class LetterboxTests
{
    private static readonly Vector2 Canvas = new(1080, 1920);

    // window size, a window point, the canvas point it maps to
    public static TheoryData<float, float, float, float, float, float> Mappings => new()
    {
        // Exactly half size: no bars; the window's top left is the canvas's top left corner.
        { 540, 960, 0, 0, -540, 960 },
        { 540, 960, 270, 480, 0, 0 },
        { 540, 960, 540, 960, 540, -960 },
        // Wider than the canvas: bars left and right (the canvas is 562.5 wide, from x = 468).
        { 1500, 1000, 468, 0, -540, 960 },
        { 1500, 1000, 750, 500, 1.44f, 0 },
        // Taller: bars above and below (the canvas is 768 high at scale 0.4, from y = 320).
        { 432, 1408, 216, 320, 0, 960 },
        { 432, 1408, 0, 1088, -540, -960 },
    };

    [Theory]
    [MemberData(nameof(Mappings))]
    public void Maps_window_points_to_the_canvas_and_back(float windowWidth, float windowHeight, float wx, float wy, float cx, float cy)
    {
        var box = new Letterbox(Canvas, new Vector2(windowWidth, windowHeight));

        var canvasPoint = box.ToCanvas(new Vector2(wx, wy));
        Assert.Equal(cx, canvasPoint.X, 1);
        Assert.Equal(cy, canvasPoint.Y, 1);

        var back = box.ToWindow(canvasPoint);
        Assert.Equal(wx, back.X, 2);
        Assert.Equal(wy, back.Y, 2);
    }

    [Theory]
    [InlineData(1500, 1000, 467, 500, false)]
    [InlineData(1500, 1000, 469, 500, true)]
    [InlineData(1500, 1000, 1031, 500, false)]
    [InlineData(432, 1408, 216, 319, false)]
    [InlineData(432, 1408, 216, 1087, true)]
    [InlineData(432, 1408, 216, 1089, false)]
    public void Points_on_the_bars_are_off_the_canvas(float windowWidth, float windowHeight, float x, float y, bool onCanvas)
    {
        var box = new Letterbox(Canvas, new Vector2(windowWidth, windowHeight));

        Assert.Equal(onCanvas, box.IsOnCanvas(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(1500, 1000)]
    [InlineData(432, 1408)]
    [InlineData(517, 921)]
    public void The_canvas_fills_one_side_and_keeps_its_shape(float windowWidth, float windowHeight)
    {
        var box = new Letterbox(Canvas, new Vector2(windowWidth, windowHeight));
        var (topLeft, size) = box.CanvasArea;

        Assert.Equal(1080f / 1920f, size.X / size.Y, 4);
        Assert.True(Math.Abs(size.X - windowWidth) < 0.01f || Math.Abs(size.Y - windowHeight) < 0.01f);
        Assert.True(topLeft.X >= 0 && topLeft.Y >= 0);
        Assert.True(topLeft.X + size.X <= windowWidth + 0.01f && topLeft.Y + size.Y <= windowHeight + 0.01f);
    }

    // The game is told the canvas area as its screen, so what it places in screen pixels lands on the canvas.
    [Theory]
    [InlineData(400, 400, 225, 400)]
    [InlineData(540, 960, 540, 960)]
    [InlineData(1280, 720, 405, 720)]
    [InlineData(1920, 1080, 608, 1080)]
    [InlineData(3840, 2160, 1215, 2160)]
    [InlineData(400, 2000, 400, 711)]
    public void The_screen_the_game_sees_is_the_canvas_area(float windowWidth, float windowHeight, int width, int height)
    {
        var box = new Letterbox(Canvas, new Vector2(windowWidth, windowHeight));

        Assert.Equal((width, height), box.ScreenSize);
    }
}
