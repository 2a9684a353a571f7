/*
 * Builds the node trees of the hint board as scene file data, before any controller runs.
 * HintBoard yields four top-level nodes in turn: the controller, the board panel, the loading
 * panel and the no-network panel. The controller holds no references, only node names, so a name
 * set on it has to match a node built further down. Order matters among siblings, because a later
 * node covers an earlier one. The private helpers shape labels, buttons, cards and pictures, and
 * they all end in Node.
 */
using EscapeHall.Game.Content;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Hints;

/// <summary>
/// The nodes the hint board brings into the menu canvas: the board with its button template, the
/// detail panel with its picture template and enlargement, the bonus panel, the sliding loading
/// panel and the no-network panel. The menu opens with the board on show.
/// </summary>
public static class MenuNodes
{
    /// <summary>
    /// MenuObjectNodes hands its controller this name and HintImageBackPanel through its own field
    /// list, so the strings must stay equal to the RX00_MenuObject field names.
    /// </summary>
    public const string HintImagePanel = nameof(HintImagePanel);
    public const string HintImageBackPanel = nameof(HintImageBackPanel);
    public const string BoardController = "HintImageManger";
    public const string PictureTemplate = "CSVButton (Legacy)";
    public const string DetailClose = "CloseBtn";
    /// <summary>
    /// With the card's height of 800, this centre puts the board from 650 down to -150; the buttons
    /// and the volume panel of MenuObjectNodes are placed around those edges.
    /// </summary>
    public const float PanelY = 250f;

    public static IEnumerable<SceneFileNode> HintBoard()
    {
        // Pairs a controller field with a node name. Most are the same word; csvButtonPrefab and
        // closeButton take the constants instead, and csvButtonParent shares the detail card with
        // HintImageCSVBackPanel, so that card is itself the parent for the picture buttons.
        yield return Node(BoardController, 0, 0, 0, 0, new ControllerSettings(nameof(RX00_HintImageManger))
            .Set(nameof(RX00_HintImageManger.hintButtonPrefab), nameof(RX00_HintImageManger.hintButtonPrefab))
            .Set(nameof(RX00_HintImageManger.hintButtonParent), nameof(RX00_HintImageManger.hintButtonParent))
            .Set(nameof(RX00_HintImageManger.HintImageCSVBackPanel), nameof(RX00_HintImageManger.HintImageCSVBackPanel))
            .Set(nameof(RX00_HintImageManger.csvButtonPrefab), PictureTemplate)
            .Set(nameof(RX00_HintImageManger.csvButtonParent), nameof(RX00_HintImageManger.HintImageCSVBackPanel))
            .Set(nameof(RX00_HintImageManger.closeButton), DetailClose)
            .Set(nameof(RX00_HintImageManger.animatedPanel), nameof(RX00_HintImageManger.animatedPanel))
            .Set(nameof(RX00_HintImageManger.animatedImage), nameof(RX00_HintImageManger.animatedImage))
            .Set(nameof(RX00_HintImageManger.animatedCloseButton), nameof(RX00_HintImageManger.animatedCloseButton))
            .Set(nameof(RX00_HintImageManger.nowLoadingPanel), nameof(RX00_HintImageManger.nowLoadingPanel))
            .Set(nameof(RX00_HintImageManger.HintImageInterneNG), nameof(RX00_HintImageManger.HintImageInterneNG))
            .Set(nameof(RX00_HintImageManger.Color_NGCloseBtn), nameof(RX00_HintImageManger.Color_NGCloseBtn))
            .Set(nameof(RX00_HintImageManger.HintImageBonusBackPanel), nameof(RX00_HintImageManger.HintImageBonusBackPanel)));

        var template = Button(nameof(RX00_HintImageManger.hintButtonPrefab), null, 180, 240, "#FFFFFF");
        template.Active = false;
        // The button reaches 120 either way from its centre. The label covers 105 to -45 and the
        // badge -60 to -100, so they stay 15 apart and inside the button.
        template.Children = [
            Label(RX00_HintImageManger.LabelNode, "", 170, 150, 34, y: 30),
            Badge(RX00_HintImageManger.PlayMark, LabelText.Of("common.ad"), y: -80)
        ];
        var back = Node(HintImageBackPanel, 0, 0, 1000, 800);
        back.Children = [
            Node(nameof(RX00_HintImageManger.hintButtonParent), 0, 150, 700, 260),
            template
        ];
        // The same size and place as the back panel, so the two are alternatives: this one starts
        // hidden and covers the other when shown.
        var bonus = Card(nameof(RX00_HintImageManger.HintImageBonusBackPanel), 1000, 800);
        bonus.Active = false;
        bonus.Children =
        [
            Label(RX00_HintImageManger.BonusTitle, "", 900, 100, 60, y: 290),
            Label(RX00_HintImageManger.BonusText, "", 900, 300, 44, y: 40),
            Label(RX00_HintImageManger.BonusFound, "", 900, 100, 48, y: -240),
        ];

        var panel = Card(HintImagePanel, 1000, 800, y: PanelY);
        panel.Components.Add(FadeGroupSettings.Shown(true));
        // From bottom to top: the board, the bonus card, the detail card. A detail placed earlier
        // would open underneath.
        panel.Children = [back, bonus, DetailPanel()];
        yield return panel;

        // Starts hidden and displaced by LoadingPanelAway. Raycast is on, unlike in the other
        // pictures here, so the full-screen panel takes the taps meant for what it covers.
        var loading = Picture(nameof(RX00_HintImageManger.nowLoadingPanel), 1080, 1920, OverlayLook.Backdrop, raycast: true, y: RX00_HintImageManger.LoadingPanelAway);
        loading.Active = false;
        loading.Children = [Label("nowLoadingText", LabelText.Of("hints.loading"), 900, 160, 64)];
        yield return loading;

        var noNetwork = Card(nameof(RX00_HintImageManger.HintImageInterneNG), 900, 600);
        noNetwork.Active = false;
        // The close button has no handler of its own; the controller is given it by name as
        // Color_NGCloseBtn.
        noNetwork.Children = [
            Label("InterneNGText", LabelText.Of("ads.noAd"), 820, 300, 44, y: 80),
            Captioned(Button(nameof(RX00_HintImageManger.Color_NGCloseBtn), null, 300, 120, OverlayLook.Main, y: -200), LabelText.Of("common.close"))
        ];
        yield return noNetwork;
    }

    /// <summary>
    /// Builds the hidden detail card. The enlargement is its last child, so it covers the text, the
    /// pictures and the close button when shown.
    /// </summary>
    private static SceneFileNode DetailPanel()
    {
        // A hidden template: HintManager clones the button it is given, sets the sprite and turns
        // the copy on, so the template itself can stay off. White selects the plain image in
        // Button.
        var picture = Button(PictureTemplate, null, 180, 180, "#FFFFFF");
        picture.Active = false;
        // Opaque, so the detail's own close button does not show through the enlarged picture.
        var enlarged = Card(nameof(RX00_HintImageManger.animatedPanel), 1000, 800);
        enlarged.Active = false;
        // The picture and the button start small, 100 by 100 and 50 by 15, as sizes to grow from.
        // This close button is the one button of the board with a handler in its node.
        enlarged.Children = [
            Picture(nameof(RX00_HintImageManger.animatedImage), 100, 100, "#FFFFFF"),
            Captioned(Button(nameof(RX00_HintImageManger.animatedCloseButton), nameof(RX00_HintImageManger.CloseanimatedPanel), 50, 15, OverlayLook.Main), LabelText.Of("common.close"))
        ];
        var detail = Card(nameof(RX00_HintImageManger.HintImageCSVBackPanel), 1000, 800);
        detail.Active = false;
        // The text covers 370 to 150 and the close button -270 to -370, which leaves 420 between
        // them for the pictures.
        detail.Children = [
            Label("csvText", "", 900, 220, 40, y: 260),
            picture,
            Captioned(Button(DetailClose, null, 240, 100, OverlayLook.Main, y: -320), LabelText.Of("common.close")),
            enlarged
        ];
        return detail;
    }

    // The caption stays the size of a full button, so a button that grows into place reads the same all the way.
    private static SceneFileNode Captioned(SceneFileNode button, LabelText caption)
    {
        // Replaces the button's children, so it suits a button that has none yet.
        button.Children = [Label(button.Name + "Text", caption, 230, 90, 36)];
        return button;
    }

    // The mark that a tap plays an ad: a small tag, as on the native panels.
    private static SceneFileNode Badge(string name, LabelText text, float y)
    {
        // Wide enough for the word in every language ("Реклама", "Anúncio"), still inside the button.
        var badge = Picture(name, 120, 40, "#E2B43C", y: y);
        badge.Children = [text.Apply(Node(name + "Text", 0, 0, 120, 40, new TextSettings { Text = text.Literal, Color = Color.Hex("#2B2118"), FontSize = 28, Alignment = TextAlignment.MiddleCenter }))];
        return badge;
    }

    private static SceneFileNode Label(string name, LabelText text, float width, float height, float size, float y = 0) =>
        text.Apply(Node(name, 0, y, width, height, new TextSettings { Text = text.Literal, Color = Color.Hex("#FFFFFF"), FontSize = size }));

    // A plain white button shows the picture the board gives it; any other is the overlays' tinted plate.
    private static SceneFileNode Button(string name, string? handler, float width, float height, string color = OverlayLook.Quiet, float y = 0)
    {
        // A null handler leaves OnTap empty. A given one is added as a bare name with no target,
        // whereas MenuObjectNodes names its controller as the target.
        var button = new ButtonSettings();
        if (handler is not null)
        {
            button.OnTap.Add(handler);
        }
        // The test compares the exact string, so "#ffffff" in small letters would get the tinted
        // plate.
        var image = color == "#FFFFFF" ? new ImageSettings { Color = Color.Hex(color) } : OverlayLook.Plate(color);
        return Node(name, 0, y, width, height, image, button);
    }

    private static SceneFileNode Card(string name, float width, float height, float y = 0) =>
        Node(name, 0, y, width, height, OverlayLook.Card());

    /// <summary>
    /// Raycast is off unless asked for, so a picture lying on a button, such as the badge, leaves
    /// the tap to the button.
    /// </summary>
    private static SceneFileNode Picture(string name, float width, float height, string color, bool raycast = false, float y = 0) =>
        Node(name, 0, y, width, height, new ImageSettings { Color = Color.Hex(color), RaycastTarget = raycast });

    private static SceneFileNode Node(string name, float x, float y, float width, float height, params SceneFileComponent[] components) =>
        SceneFileNode.At(name, x, y, width, height, components);
}
