using System.Numerics;
using EscapeHall.Game.Content;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Flow;

/// <summary>
/// The privacy policy, a row of the label table in the player's language, shown in the game over the
/// running scene: the desktop build sends nothing anywhere, so there is no page to open. It needs no
/// game time, so it also works while the consent question holds time still.
/// </summary>
public static class PrivacyPolicyPanel
{
    public const string PanelNode = "PrivacyPolicyPanel";
    public const string TextNode = "PrivacyPolicyText";
    public const string CloseNode = "PrivacyPolicyClose";
    public const string TitleKey = "common.privacyPolicy";
    public const string BodyKey = "privacy.body";
    public const string CloseKey = "common.close";

    /// <summary>Shows the policy above everything in the running scene; a second ask while it is up does nothing.</summary>
    public static void Show(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Scenes.ActiveScene is not { } scene || scene.Root.Find(PanelNode) is { IsDestroyed: false })
        {
            return;
        }
        // Catches every tap, so nothing beneath it is pressed while the policy is read.
        var panel = Node(PanelNode, scene.Root, Vector2.Zero, Vector2.Zero);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.75f), RaycastTarget = true });

        var language = engine.Device.Language;
        var dialog = Node("PrivacyPolicyDialog", panel, new(960f, 1620f), Vector2.Zero);
        dialog.AddComponent(new Image { Color = new Color(0.16f, 0.19f, 0.25f), RaycastTarget = true });
        Node("PrivacyPolicyTitle", dialog, new(880f, 100f), new(0f, 700f))
            .AddComponent(new Text { Value = LabelTable.Text(TitleKey, language), Color = Color.White, FontSize = 56f });
        Node(TextNode, dialog, new(860f, 1200f), new(0f, 40f))
            .AddComponent(new Text { Value = LabelTable.Text(BodyKey, language), Color = Color.White, FontSize = 36f, Alignment = TextAlignment.UpperLeft });

        var close = Node(CloseNode, dialog, new(300f, 110f), new(0f, -710f));
        close.AddComponent(new Image { Color = new Color(1f, 1f, 1f, 0.25f) });
        close.AddComponent(new Button()).AddListener(panel.Destroy);
        Node("PrivacyPolicyCloseLabel", close, new(300f, 110f), Vector2.Zero)
            .AddComponent(new Text { Value = LabelTable.Text(CloseKey, language), Color = Color.White, FontSize = 40f });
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
