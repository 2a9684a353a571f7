using System.Numerics;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace EscapeHall.Desktop.Rendering;

/// <summary>
/// Draws the loaded scenes in tree order, later scenes above earlier ones: each node's picture or
/// solid colour over its rect through its whole transform, then its text, then its children, with
/// the colour's alpha times the alpha of every fade group above. Pictures are decoded on first draw
/// into the bounded texture cache.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly RlColor FocusDark = new(16, 16, 20, 235);
    private static readonly RlColor FocusLight = new(255, 255, 255, 255);

    private readonly ILog _log;
    private BlurShader? _blur;
    private RenderTexture2D? _blurTarget;
    private readonly HashSet<Sprite> _newPictures = new(ReferenceEqualityComparer.Instance);

    public SceneRenderer(GlyphFonts fonts, long textureBudgetBytes, ILog log)
    {
        _log = log;
        Fonts = fonts;
        Textures = new TextureCache<Texture2D>(textureBudgetBytes, RaylibTextures.Decode, Raylib.UnloadTexture, sprite =>
            log.Warning($"picture {sprite.Name} could not be decoded ({sprite.Encoded.Length} bytes); it is not drawn"));
    }

    public GlyphFonts Fonts { get; }

    public TextureCache<Texture2D> Textures { get; }

    public void Draw(IEnumerable<Scene> scenes, Letterbox box)
    {
        Textures.BeginFrame();
        DecodeNewPictures(scenes);
        Rlgl.DisableBackfaceCulling();
        foreach (var scene in scenes)
        {
            DrawNode(scene.Root, 1f, box);
        }
    }

    /// <summary>
    /// A frame that shows several pictures for the first time (a scene that has just come in) decodes
    /// them side by side on worker threads, then makes their textures here, where the GL context is;
    /// one after the other they made the frame as long as all their decodes together.
    /// </summary>
    private void DecodeNewPictures(IEnumerable<Scene> scenes)
    {
        _newPictures.Clear();
        foreach (var scene in scenes)
        {
            CollectNewPictures(scene.Root, 1f);
        }
        if (_newPictures.Count < 2)
        {
            return;
        }
        var sprites = _newPictures.ToArray();
        var images = new Raylib_cs.Image?[sprites.Length];
        Parallel.For(0, sprites.Length, i => images[i] = RaylibTextures.DecodeImage(sprites[i]));
        for (var i = 0; i < sprites.Length; i++)
        {
            Textures.Add(sprites[i], images[i] is { } image ? RaylibTextures.Upload(image) : null);
        }
    }

    /// <summary>The pictures the drawing of this node would decode, found by the same rules as drawing.</summary>
    private void CollectNewPictures(SceneObject node, float alpha)
    {
        if (ShownAlpha(node, alpha) is not { } shown)
        {
            return;
        }
        alpha = shown;
        if (node.Image is { Sprite: { } sprite } image && ToRaylib(image.Color, alpha).A > 0 && Textures.NeedsDecoding(sprite))
        {
            _newPictures.Add(sprite);
        }
        foreach (var child in node.Children)
        {
            CollectNewPictures(child, alpha);
        }
    }

    /// <summary>The alpha a node and its children draw with, or null when they draw nothing; both walks of the tree go by it.</summary>
    private static float? ShownAlpha(SceneObject node, float alpha)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return null;
        }
        if (node.FadeGroup is { } group)
        {
            alpha *= group.Alpha;
        }
        return alpha > 0f ? alpha : null;
    }

    /// <summary>Compiles the blur shader ahead of its first use, which would otherwise take a frame's time of its own.</summary>
    public void PrepareBlur() => _blur ??= new BlurShader(_log);

    /// <summary>A plain centred message on the canvas, for when there is nothing else to show.</summary>
    public void DrawMessage(string message, Letterbox box)
    {
        var area = new RectArea(-box.Canvas.X * 0.4f, -box.Canvas.Y * 0.2f, box.Canvas.X * 0.8f, box.Canvas.Y * 0.4f);
        DrawTextBlock(message, 44f, 0f, TextAlignment.MiddleCenter, new RlColor(200, 200, 200, 255), area, Matrix4x4.Identity, box);
    }

    /// <summary>A short line on a dark band across the canvas at a height in design pixels (centre at 0, y upwards).</summary>
    public void DrawBand(string text, float y, Letterbox box)
    {
        var area = new RectArea(-400f, y - 40f, 800f, 80f);
        var a = box.ToWindow(new Vector2(area.X, area.YMax));
        var b = box.ToWindow(new Vector2(area.XMax, area.Y));
        Raylib.DrawRectangleRounded(new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y), 0.5f, 8, new RlColor(0, 0, 0, 190));
        DrawTextBlock(text, 40f, 0f, TextAlignment.MiddleCenter, new RlColor(255, 255, 255, 255), area, Matrix4x4.Identity, box);
    }

    /// <summary>Outlines a node's rect, for the aid that shows every tappable place.</summary>
    public static void Outline(SceneObject node, Letterbox box, RlColor color, float thickness = 3f)
    {
        var c = node.WorldCorners();
        for (var i = 0; i < 4; i++)
        {
            Raylib.DrawLineEx(box.ToWindow(c[i]), box.ToWindow(c[(i + 1) % 4]), thickness, color);
        }
    }

    /// <summary>
    /// The focus ring: a light band between two dark ones just outside the node's rect, thick enough
    /// to find at a glance and readable on a light picture as on a dark one.
    /// </summary>
    public static void FocusRing(SceneObject node, Letterbox box)
    {
        var c = node.WorldCorners();
        var window = c.Select(box.ToWindow).ToArray();
        const float Outset = 9f;
        // A node that reaches the canvas edge (a banner, a full-screen button) gets its ring drawn
        // just inside the canvas, where it can be seen, instead of beyond the clip.
        var (corner, size) = box.CanvasArea;
        var left = MathF.Max(window.Min(p => p.X), corner.X + Outset);
        var right = MathF.Min(window.Max(p => p.X), corner.X + size.X - Outset);
        var top = MathF.Max(window.Min(p => p.Y), corner.Y + Outset);
        var bottom = MathF.Min(window.Max(p => p.Y), corner.Y + size.Y - Outset);
        Band(left, top, right, bottom, Outset, 12f, FocusDark);
        Band(left, top, right, bottom, Outset - 2f, 5f, FocusLight);
    }

    public void Dispose()
    {
        _blur?.Dispose();
        if (_blurTarget is { } target)
        {
            Raylib.UnloadRenderTexture(target);
        }
        Textures.Dispose();
        Fonts.Dispose();
    }

    // A frame of the given thickness whose outer edge lies `outset` pixels outside the rect.
    private static void Band(float left, float top, float right, float bottom, float outset, float thickness, RlColor color)
    {
        var rect = new Rectangle(left - outset, top - outset, right - left + (2 * outset), bottom - top + (2 * outset));
        Raylib.DrawRectangleLinesEx(rect, thickness, color);
    }

    private void DrawNode(SceneObject node, float alpha, Letterbox box)
    {
        if (ShownAlpha(node, alpha) is not { } shown)
        {
            return;
        }
        alpha = shown;
        if (node.Image is { } image)
        {
            DrawImage(node, image, alpha, box);
        }
        if (node.Slider is { } slider)
        {
            DrawSlider(node, slider, alpha, box);
        }
        if (node.Text is { Value.Length: > 0 } text)
        {
            var color = ToRaylib(text.Color, alpha);
            if (color.A > 0)
            {
                DrawTextBlock(text.Value, text.FontSize, text.LetterSpacing, text.Alignment, color, node.LocalRect, node.WorldMatrix, box);
            }
        }
        foreach (var child in node.Children)
        {
            DrawNode(child, alpha, box);
        }
    }

    private void DrawImage(SceneObject node, Platform.Scenes.Image image, float alpha, Letterbox box)
    {
        var color = ToRaylib(image.Color, alpha);
        if (color.A == 0)
        {
            return;
        }
        var rect = node.LocalRect;
        // Solid colour draws with the white texture; an id of 0 would keep whatever was bound last.
        var textureId = Rlgl.GetTextureIdDefault();
        if (image.Sprite is { } sprite)
        {
            if (!Textures.TryGet(sprite, out var texture))
            {
                return;
            }
            textureId = texture.Id;
            if (image.PreserveAspect && sprite.Width > 0 && sprite.Height > 0)
            {
                rect = FitAspect(rect, sprite.Width / (float)sprite.Height);
            }
        }
        else if (image.SpriteName is not null)
        {
            // The picture has not arrived yet: draw nothing rather than a blank box.
            return;
        }
        var world = node.WorldMatrix;
        var bottomLeft = box.ToWindow(Project(rect.X, rect.Y, world));
        var topLeft = box.ToWindow(Project(rect.X, rect.YMax, world));
        var topRight = box.ToWindow(Project(rect.XMax, rect.YMax, world));
        var bottomRight = box.ToWindow(Project(rect.XMax, rect.Y, world));

        // A blurred picture goes through the blur shader with the radius in parts of the picture.
        var wantsBlur = image.Blur > 0f && image.Sprite is not null && rect.Width > 0f && rect.Height > 0f;
        var radius = wantsBlur ? new Vector2(image.Blur / rect.Width, image.Blur / rect.Height) : default;
        if (wantsBlur && DrawBlurredSmall(textureId, radius, color, topLeft, topRight, bottomRight, bottomLeft, box))
        {
            return;
        }
        var blurred = wantsBlur && (_blur ??= new BlurShader(_log)).Begin(radius);

        Quad(textureId, color, topLeft, topRight, bottomRight, bottomLeft, flipped: false);
        if (blurred)
        {
            BlurShader.End();
        }
    }

    /// <summary>
    /// A wide blur is drawn into a small picture, a power of two smaller, and that is stretched over
    /// the place: what a wide blur leaves is smooth, so the stretch shows nothing, and software OpenGL
    /// shades a sixteenth or a sixty-fourth of the pixels. Returns false when the blur is narrow
    /// enough to draw at full size, or there is no blur shader.
    /// </summary>
    private bool DrawBlurredSmall(uint textureId, Vector2 radius, RlColor color, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Letterbox box)
    {
        var width = Vector2.Distance(topLeft, topRight);
        var height = Vector2.Distance(topLeft, bottomLeft);
        var shrink = BlurShrink(radius.X * width);
        if (shrink == 1 || !(_blur ??= new BlurShader(_log)).IsValid)
        {
            return false;
        }
        var (smallWidth, smallHeight) = (Math.Max(1, (int)MathF.Ceiling(width / shrink)), Math.Max(1, (int)MathF.Ceiling(height / shrink)));
        // What is queued may still draw from the small picture, so it is drawn before the picture is reused or replaced.
        Rlgl.DrawRenderBatchActive();
        if (_blurTarget is not { } target || target.Texture.Width != smallWidth || target.Texture.Height != smallHeight)
        {
            if (_blurTarget is { } old)
            {
                Raylib.UnloadRenderTexture(old);
            }
            target = Raylib.LoadRenderTexture(smallWidth, smallHeight);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            _blurTarget = target;
        }
        Rlgl.DisableScissorTest();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        _blur.Begin(radius);
        Quad(textureId, new RlColor(255, 255, 255, 255), Vector2.Zero, new Vector2(smallWidth, 0f), new Vector2(smallWidth, smallHeight), new Vector2(0f, smallHeight), flipped: false);
        BlurShader.End();
        Raylib.EndTextureMode();
        var (canvasTopLeft, canvasSize) = box.CanvasArea;
        Raylib.BeginScissorMode((int)canvasTopLeft.X, (int)canvasTopLeft.Y, (int)MathF.Ceiling(canvasSize.X), (int)MathF.Ceiling(canvasSize.Y));
        // A render texture lies upside down.
        Quad(target.Texture.Id, color, topLeft, topRight, bottomRight, bottomLeft, flipped: true);
        return true;
    }

    /// <summary>How many times smaller a blur of this radius in window pixels is drawn: 1, 2, 4 or 8, keeping three pixels of radius or more.</summary>
    internal static int BlurShrink(float radiusPixels)
    {
        var shrink = 1;
        while (shrink < 8 && radiusPixels / (shrink * 2) >= 3f)
        {
            shrink *= 2;
        }
        return shrink;
    }

    private static void Quad(uint textureId, RlColor color, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, bool flipped)
    {
        var (top, bottom) = flipped ? (1f, 0f) : (0f, 1f);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0f, top);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(0f, bottom);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(1f, bottom);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(1f, top);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A slider is its node's picture or colour as the track, the part up to its value filled in a
    /// lighter tone of the track, and a round handle at the value when the player may drag it.
    /// </summary>
    private static void DrawSlider(SceneObject node, Slider slider, float alpha, Letterbox box)
    {
        var track = node.Image?.Color ?? new Platform.Scenes.Color(0.23f, 0.26f, 0.34f, 1f);
        var fill = new Platform.Scenes.Color(Lighter(track.R), Lighter(track.G), Lighter(track.B), track.A == 0f ? 1f : track.A);
        var rect = node.LocalRect;
        var world = node.WorldMatrix;
        // A draggable slider fills up to its handle's centre; the handle keeps inside the track's ends.
        var valueX = slider.Interactable ? Slider.HandleCentreX(rect, slider.Value) : rect.X + (rect.Width * slider.Value);
        if (slider.Value > 0f)
        {
            var filled = new RectArea(rect.X, rect.Y, valueX - rect.X, rect.Height);
            var color = ToRaylib(fill, alpha);
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Corner(filled.X, filled.YMax);
            Corner(filled.X, filled.Y);
            Corner(filled.XMax, filled.Y);
            Corner(filled.XMax, filled.YMax);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        if (slider.Interactable)
        {
            var centre = box.ToWindow(Project(valueX, rect.CenterY, world));
            var edge = box.ToWindow(Project(valueX, rect.CenterY + Slider.HandleRadius(rect.Height), world));
            var radius = Vector2.Distance(centre, edge);
            Raylib.DrawCircleV(centre, radius, ToRaylib(new Platform.Scenes.Color(0.96f, 0.96f, 0.96f, 1f), alpha));
            Raylib.DrawCircleLinesV(centre, radius, ToRaylib(track, alpha));
        }

        static float Lighter(float channel) => channel + ((1f - channel) * 0.55f);

        void Corner(float x, float y)
        {
            var corner = box.ToWindow(Project(x, y, world));
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex2f(corner.X, corner.Y);
        }
    }

    private void DrawTextBlock(string value, float fontSize, float letterSpacing, TextAlignment alignment, RlColor color, RectArea rect, Matrix4x4 world, Letterbox box)
    {
        // The node's own scale and turn, read off its world matrix: y's axis gives the size, x's the angle.
        var xAxis = new Vector2(world.M11, world.M12);
        var yAxis = new Vector2(world.M21, world.M22);
        var worldScale = yAxis.Length();
        if (worldScale <= 0f || fontSize <= 0f)
        {
            return;
        }
        var size = fontSize * Fonts.LineHeightPerEm;
        var pixelSize = size * worldScale * box.Scale;
        if (pixelSize < 1f)
        {
            return;
        }
        var pixelsPerUnit = pixelSize / size;
        var fit = TextLayout.FitDrawn(value, size, pixelsPerUnit, letterSpacing, rect.Width, rect.Height, p => Fonts.For(p, value).Advance);
        size = fit.Size;
        pixelSize = size * pixelsPerUnit;
        var atlas = Fonts.For(pixelSize, value);
        var lines = fit.Lines;
        var origins = TextLayout.Place(lines, rect, alignment, size);
        var degrees = -MathF.Atan2(xAxis.Y, xAxis.X) * 180f / MathF.PI;
        var spacing = letterSpacing * worldScale * box.Scale;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Text.Length == 0)
            {
                continue;
            }
            var position = box.ToWindow(Project(origins[i].X, origins[i].Y, world));
            Raylib.DrawTextPro(atlas.Font, lines[i].Text, position, Vector2.Zero, degrees, pixelSize, spacing, color);
        }
    }

    internal static RectArea FitAspect(RectArea rect, float aspect)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new RectArea(rect.CenterX - (width / 2f), rect.Y, width, rect.Height);
        }
        var height = rect.Width / aspect;
        return new RectArea(rect.X, rect.CenterY - (height / 2f), rect.Width, height);
    }

    private static Vector2 Project(float x, float y, Matrix4x4 world)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), world);
        return new Vector2(p.X, p.Y);
    }

    private static RlColor ToRaylib(Platform.Scenes.Color color, float alpha) => new(
        ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A * alpha));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
