using System.Numerics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>The node trees house ads are drawn with: the full-screen overlay and the strip of a banner or native panel.</summary>
internal static class HouseAdViews
{
    private static readonly Color Backdrop = new(0.06f, 0.06f, 0.10f, 0.96f);
    private static readonly Color CloseColor = new(0.85f, 0.85f, 0.85f);

    /// <summary>Covers the whole canvas and catches every tap, as a full-screen ad does on a phone.</summary>
    public static (SceneObject Overlay, Text Countdown, Button Close, Button Picture) Overlay(SceneObject parent, HouseAd ad, Sprite picture, Sprite? closeIcon = null)
    {
        var overlay = Node(SimulatedAdNetwork.OverlayNode, parent, Vector2.Zero, Vector2.Zero);
        overlay.AnchorMin = Vector2.Zero;
        overlay.AnchorMax = Vector2.One;
        overlay.AddComponent(new Image { Color = Backdrop });

        var title = Node("HouseAdTitle", overlay, new(1000f, 140f), new(0f, 650f));
        title.AddComponent(new Text { Value = ad.Title, Color = Color.White, FontSize = 72f });

        // The picture sits in a frame of the game's own colour, so it reads as a poster, not a hole.
        var frame = Node("HouseAdFrame", overlay, new(940f, 940f), new(0f, 80f));
        frame.AddComponent(new Image { Color = new Color(ad.Color.R * 0.6f + 0.3f, ad.Color.G * 0.6f + 0.3f, ad.Color.B * 0.6f + 0.3f), RaycastTarget = false });
        var image = Node("HouseAdPicture", overlay, new(900f, 900f), new(0f, 80f));
        image.AddComponent(new Image { Sprite = picture, Color = Color.White, PreserveAspect = true });
        var pictureButton = image.AddComponent(new Button { TakesFocus = false });

        var headline = Node("HouseAdHeadline", overlay, new(960f, 240f), new(0f, -560f));
        headline.AddComponent(new Text { Value = ad.Headline, Color = Color.White, FontSize = 48f });

        var countdown = Node(SimulatedAdNetwork.CountdownNode, overlay, new(600f, 100f), new(-220f, 860f));
        var countdownText = countdown.AddComponent(new Text { Color = Color.White, FontSize = 44f, Alignment = TextAlignment.MiddleLeft });

        var close = Node(SimulatedAdNetwork.CloseButtonNode, overlay, new(140f, 140f), new(440f, 860f));
        if (closeIcon is not null)
        {
            close.AddComponent(new Image { Sprite = closeIcon, Color = Color.White, PreserveAspect = true });
        }
        else
        {
            close.AddComponent(new Image { Color = CloseColor });
            var cross = Node("HouseAdCloseLabel", close, new(140f, 140f), Vector2.Zero);
            cross.AddComponent(new Text { Value = "X", Color = Color.Black, FontSize = 64f });
        }
        var closeButton = close.AddComponent(new Button());

        return (overlay, countdownText, closeButton, pictureButton);
    }

    /// <summary>A strip with the picture at the left and the headline beside it, filling its node's rect.</summary>
    public static void Strip(SceneObject strip, HouseAd ad, Sprite picture)
    {
        foreach (var child in strip.Children.ToArray())
        {
            child.Destroy();
        }
        var size = strip.Size;
        strip.Image!.Color = new Color(ad.Color.R * 0.5f, ad.Color.G * 0.5f, ad.Color.B * 0.5f);
        var side = Math.Max(1f, size.Y - 16f);
        var image = Node(strip.Name + "_Picture", strip, new(side, side), Vector2.Zero);
        image.AnchorMin = image.AnchorMax = new(0f, 0.5f);
        image.Pivot = new(0f, 0.5f);
        image.AnchoredPosition = new(8f, 0f);
        image.AddComponent(new Image { Sprite = picture, PreserveAspect = true, RaycastTarget = false });
        // The game's name on one line, large enough to read on a phone; the headline under it, smaller but
        // still readable, shrinking to fit its line rather than the name shrinking with it.
        var textWidth = Math.Max(1f, size.X - side - 32f);
        var title = Node(strip.Name + "_Title", strip, new(textWidth, size.Y * 0.5f), Vector2.Zero);
        title.AnchorMin = title.AnchorMax = new(0f, 0.5f);
        title.Pivot = new(0f, 0f);
        title.AnchoredPosition = new(side + 24f, -size.Y * 0.02f);
        title.AddComponent(new Text
        {
            Value = ad.Title,
            Color = Color.White,
            FontSize = Math.Clamp(size.Y * 0.34f, 14f, 60f),
            Alignment = TextAlignment.LowerLeft,
        });
        var headline = Node(strip.Name + "_Headline", strip, new(textWidth, size.Y * 0.46f), Vector2.Zero);
        headline.AnchorMin = headline.AnchorMax = new(0f, 0.5f);
        headline.Pivot = new(0f, 1f);
        headline.AnchoredPosition = new(side + 24f, -size.Y * 0.04f);
        headline.AddComponent(new Text
        {
            Value = ad.Headline,
            Color = new Color(1f, 1f, 1f, 0.85f),
            FontSize = Math.Clamp(size.Y * 0.24f, 12f, 44f),
            Alignment = TextAlignment.UpperLeft,
        });
    }

    /// <summary>An empty strip node, hidden until it has an ad; it catches taps like a banner does.</summary>
    public static (SceneObject Node, Button Button) EmptyStrip(SceneObject parent, string name)
    {
        var strip = Node(name, parent, new(100f, 100f), Vector2.Zero);
        strip.AddComponent(new Image { Color = Backdrop });
        var button = strip.AddComponent(new Button { TakesFocus = false });
        strip.SetActive(false);
        return (strip, button);
    }

    /// <summary>Places a node's top left corner at a point given in screen pixels from the screen's top left.</summary>
    public static void PlaceFromTopLeft(SceneObject node, float x, float y, float width, float height)
    {
        node.AnchorMin = node.AnchorMax = new(0f, 1f);
        node.Pivot = new(0f, 1f);
        node.SizeDelta = new(width, height);
        node.AnchoredPosition = new(x, -y);
    }

    private static SceneObject Node(string name, SceneObject parent, Vector2 size, Vector2 position)
    {
        var node = new SceneObject(name);
        node.SetParent(parent);
        node.SizeDelta = size;
        node.AnchoredPosition = position;
        return node;
    }
}
