using System.Globalization;
using EscapeHall.Game.Content;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Ads;

/// <summary>
/// A native panel's nodes: a framed notice holding the ad's picture, its headline, the ad-choices
/// mark and a small "Ad" tag, hidden until an ad arrives; and the <see cref="NativeConnectManager"/>
/// that fills the panels.
/// </summary>
public static class NativeNodes
{
    public const string Headline = "NativeAdHeadline";
    public const string Picture = "NativeAdImage";
    public const string Logo = "AdChoicesLogo";
    public const string Mat = "NativeAdMat";
    public const string Tag = "NativeAdTag";

    private const float FrameWidth = 10f;
    private const float Inset = 12f;
    private const float LogoSize = 30f;
    private const float PictureSize = 120f;
    private const string FrameColor = "#5A3B22";
    private const string MatColor = "#F4EDDC";
    private const string InkColor = "#2B2118";
    private const string TagColor = "#E2B43C";

    // Nothing in a panel catches a tap: the simulated network counts no clicks, and a tap on the
    // wall beside an ad should do what it does without one.
    public static SceneFileNode Panel(string name, int number, float x, float y, float width, float height)
    {
        var panel = Node(name, x, y, width, height, Image(FrameColor));
        panel.Components.Add(FadeGroupSettings.Shown(false));
        panel.Active = false;
        var innerWidth = width - (2 * FrameWidth);
        var innerHeight = height - (2 * FrameWidth);
        var pictureSize = PictureSize;
        var left = -innerWidth / 2f;
        var top = innerHeight / 2f;
        var pictureX = left + Inset + (pictureSize / 2f);
        var textLeft = left + (2 * Inset) + pictureSize;
        var textWidth = (innerWidth / 2f) - Inset - textLeft;
        var mat = Node(Entry(Mat, number), 0, 0, innerWidth, innerHeight, Image(MatColor));
        // Wide enough for "Реклама" or "Anúncio", and still within the picture's column below it.
        var tag = Node(Entry(Tag, number), left + Inset + 48, top - Inset - (LogoSize / 2f), 96, LogoSize, Image(TagColor));
        tag.Children = [LabelText.Of("common.ad").Apply(Node(Entry(Tag, number) + "Text", 0, 0, 96, LogoSize, Label("", 22, TextAlignment.MiddleCenter)))];
        mat.Children = [
            tag,
            Node(Entry(Logo, number), (innerWidth / 2f) - Inset - (LogoSize / 2f), top - Inset - (LogoSize / 2f), LogoSize, LogoSize, Image(null)),
            Node(Entry(Picture, number), pictureX, -LogoSize / 2f, pictureSize, pictureSize, Image(null)),
            Node(Entry(Headline, number), textLeft + (textWidth / 2f), -LogoSize / 2f, textWidth, pictureSize, Label("", 22, TextAlignment.MiddleLeft))
        ];
        panel.Children = [mat];
        return panel;
    }

    public static SceneFileNode Manager(IReadOnlyList<string> panels) => Node(nameof(NativeConnectManager), 0, 0, 0, 0,
        new ControllerSettings(nameof(NativeConnectManager))
            .Set(nameof(NativeConnectManager.nativeAdHeadlines), panels.Select((_, i) => Entry(Headline, i)))
            .Set(nameof(NativeConnectManager.nativeAdImages), panels.Select((_, i) => Entry(Picture, i)))
            .Set(nameof(NativeConnectManager.adChoicesLogos), panels.Select((_, i) => Entry(Logo, i)))
            .Set(nameof(NativeConnectManager.NativeTemp00), panels));

    public static string Entry(string field, int i) => field + "_" + i.ToString(CultureInfo.InvariantCulture);

    private static ImageSettings Image(string? color) =>
        new() { RaycastTarget = false, Color = color is null ? null : Color.Hex(color) };

    private static TextSettings Label(string text, float size, TextAlignment alignment) =>
        new() { Text = text, Color = Color.Hex(InkColor), FontSize = size, Alignment = alignment };

    private static SceneFileNode Node(string name, float x, float y, float width, float height, params SceneFileComponent[] components) =>
        SceneFileNode.At(name, x, y, width, height, components);
}
