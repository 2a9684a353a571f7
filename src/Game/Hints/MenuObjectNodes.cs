/*
 * Builds the menu controller's part of the menu canvas in two batches, so that the hint board's
 * nodes can go between them. BelowBoard yields the controller and the buttons and notes around the
 * board; AboveBoard yields the dialogs, the coin panels and the volume panel, which start hidden.
 * The controller node stores names, not references, so a node must be called what the controller's
 * settings say. Taps travel the other way: Button binds a handler name to the controller node.
 * Both methods are iterators and build fresh nodes each time they are enumerated.
 */
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Hints;

/// <summary>
/// The menu controller's nodes in the menu canvas: its buttons below the hint board, whose loading
/// and no-network panels must cover them, and its dialogs and the volume canvas above it.
/// Buttons name their controller, because the hint camera has handlers of the same names.
/// </summary>
public static class MenuObjectNodes
{
    /// <summary>
    /// Serves as the controller node's name and as the target in Button's bindings, so the two
    /// cannot drift apart.
    /// </summary>
    public const string Controller = "MenuObject";


    /// <summary>
    /// Fields whose node has the field's own name. HintImagePanel, HintImageBackPanel and
    /// HintImageBonusBackPanel are built by MenuNodes, the rest here. The coin names are put
    /// together in CoinSet: "Hint01" + "CoinOrAdsPanel" must give the field Hint01CoinOrAdsPanel.
    /// </summary>
    private static readonly string[] Fields =
    [
        nameof(RX00_MenuObject.hintCanvas), nameof(RX00_MenuObject.hintCanvasTitle), nameof(RX00_MenuObject.hintCanvasText), nameof(RX00_MenuObject.HintConfirm), nameof(RX00_MenuObject.Hint00BtnObj),
        nameof(RX00_MenuObject.Hint02BtnObj), nameof(RX00_MenuObject.BonusTextObj00), nameof(RX00_MenuObject.normalTextObj00),
        nameof(RX00_MenuObject.volumeCanvas), nameof(RX00_MenuObject.HintImagePanel), nameof(RX00_MenuObject.HintImageBackPanel),
        nameof(RX00_MenuObject.HintImageBonusBackPanel), nameof(RX00_MenuObject.ShareNotice), nameof(RX00_MenuObject.ShareNoticeText),
        nameof(RX00_MenuObject.CoinConfirmPanel), nameof(RX00_MenuObject.CoinOrAdsPanel), nameof(RX00_MenuObject.CoinUsedPanel),
        nameof(RX00_MenuObject.OwnershipCoinText), nameof(RX00_MenuObject.CoinOrAdsText), nameof(RX00_MenuObject.Color_CoinHintButton),
        nameof(RX00_MenuObject.Hint01CoinConfirmPanel), nameof(RX00_MenuObject.Hint01CoinOrAdsPanel), nameof(RX00_MenuObject.Hint01CoinUsedPanel),
        nameof(RX00_MenuObject.Hint01OwnershipCoinText), nameof(RX00_MenuObject.Hint01CoinOrAdsText), nameof(RX00_MenuObject.Hint01Color_CoinHintButton),
        nameof(RX00_MenuObject.AnserCoinConfirmPanel), nameof(RX00_MenuObject.AnserCoinOrAdsPanel), nameof(RX00_MenuObject.AnserCoinUsedPanel),
        nameof(RX00_MenuObject.AnserOwnershipCoinText), nameof(RX00_MenuObject.AnserCoinOrAdsText), nameof(RX00_MenuObject.AnserColor_CoinHintButton),
    ];

    /// <summary>
    /// The caller names the game object and the menu canvas, since these two nodes are not built
    /// here and need not share their field's name.
    /// </summary>
    public static IEnumerable<SceneFileNode> BelowBoard(string gameObject, string menuCanvas)
    {
        var settings = new ControllerSettings(nameof(RX00_MenuObject))
            .Set(nameof(RX00_MenuObject.GameObj), gameObject)
            .Set(nameof(RX00_MenuObject.menuCanvas), menuCanvas);
        foreach (var field in Fields)
        {
            settings.Set(field, field);
        }
        yield return Node(Controller, 0, 0, 0, 0, settings);

        // The board's top edge is at 650 and this button spans 655 to 745, so it stays clear of
        // the card.
        yield return Button(nameof(RX00_MenuObject.CloseHintImagePanel), nameof(RX00_MenuObject.CloseHintImagePanel), LabelText.Of("menu.hideHints"), 300, 90, -370, 700);
        // The three coin buttons span -195 to -305, under the board's lower edge at -150; 280 wide
        // at steps of 300, they leave gaps of 20. The node name and the handler differ for the
        // first and the third.
        yield return Button(nameof(RX00_MenuObject.Hint00BtnObj), nameof(RX00_MenuObject.OpenHintConfirm), LabelText.Of("menu.coinHint1"), 280, 110, -300, -250);
        yield return Button(nameof(RX00_MenuObject.Hint01Btn), nameof(RX00_MenuObject.Hint01Btn), LabelText.Of("menu.coinHint2"), 280, 110, 0, -250);
        yield return Button(nameof(RX00_MenuObject.Hint02BtnObj), nameof(RX00_MenuObject.AnswerBtn), LabelText.Of("menu.coinAnswer"), 280, 110, 300, -250);
        yield return Label(nameof(RX00_MenuObject.normalTextObj00), CoinTexts.MenuNote(), 1000, 80, 32, y: -360);
        // Lies exactly where normalTextObj00 does, so just one of the two should be active; the
        // bonus note starts hidden.
        var bonus = Label(nameof(RX00_MenuObject.BonusTextObj00), LabelText.Of("menu.bonusNote"), 900, 80, 40, y: -360);
        bonus.Active = false;
        yield return bonus;
        // Each entry is both the node's name and its handler. The captions are matched by index,
        // so a new entry needs its caption at the same position, or the loop mislabels buttons or
        // runs past the array.
        string[] row = [nameof(RX00_MenuObject.OpenHintImagePanel), nameof(RX00_MenuObject.openVolCanvas), nameof(RX00_MenuObject.goReviewBtn),
            nameof(RX00_MenuObject.shareBtn), nameof(RX00_MenuObject.LINEBtn)];
        LabelText[] captions = [LabelText.Of("menu.hints"), LabelText.Of("common.sound"), LabelText.Of("common.review"), LabelText.Of("common.share"), LabelText.Of("common.messages")];
        for (var i = 0; i < row.Length; i++)
        {
            // The centres run -420, -210, 0, 210, 420, so the row reaches 515 to each side. A
            // sixth button would be centred at 630, beyond the half width of 540 that the loading
            // panel covers.
            yield return Button(row[i], row[i], captions[i], 190, 110, -420 + (i * 210), -480);
        }
        // Spans -550 to -630, 15 below the button row, whose lower edge is at -535. It is no
        // raycast target, so its background does not catch taps.
        var notice = Node(nameof(RX00_MenuObject.ShareNotice), 0, -590, 800, 80, new ImageSettings { Color = Color.Hex("#000000C0"), RaycastTarget = false });
        notice.Active = false;
        notice.Children = [Label(nameof(RX00_MenuObject.ShareNoticeText), "", 780, 70, 36)];
        yield return notice;
    }

    /// <summary>
    /// Yields the panels that must cover the board, so the caller has to place them after the
    /// board's nodes. Each comes from Panel and is inactive until it is switched on.
    /// </summary>
    public static IEnumerable<SceneFileNode> AboveBoard()
    {
        var confirm = Panel(nameof(RX00_MenuObject.HintConfirm), 800, 500);
        confirm.Children = [
            Label("HintConfirmText", LabelText.Of("menu.useHint"), 700, 120, 48, y: 120),
            Button(nameof(RX00_MenuObject.HintYesBtn), nameof(RX00_MenuObject.HintYesBtn), LabelText.Of("common.yes"), 260, 110, -170, -120, OverlayLook.Main),
            Button(nameof(RX00_MenuObject.HintNoBtn), nameof(RX00_MenuObject.HintNoBtn), LabelText.Of("common.no"), 260, 110, 170, -120)
        ];
        yield return confirm;
        // The handler names are passed whole because their endings are irregular ("CloseButton"
        // here, "Close_Btn" in the other sets). They are plain strings, so renaming a handler on
        // the controller gives no compile error here.
        yield return CoinSet("", "Color_CoinHint_Btn", "Color_CoinCloseButton", "Color_CoinUsedCloseButton");
        yield return CoinSet("Hint01", "Hint01Color_CoinHint_Btn", "Hint01Color_CoinCloseButton", "Hint01Color_CoinUsedClose_Btn");
        yield return CoinSet("Anser", "AnserColor_CoinHint_Btn", "AnserColor_CoinCloseButton", "AnserColor_CoinUsedClose_Btn");

        var hint = Panel(nameof(RX00_MenuObject.hintCanvas), 900, 700);
        // The text starts empty and the title with a general word; the controller holds both
        // labels by name.
        hint.Children = [
            Label(nameof(RX00_MenuObject.hintCanvasTitle), LabelText.Of("menu.hint"), 800, 90, 52, y: 260),
            Label(nameof(RX00_MenuObject.hintCanvasText), "", 800, 360, 40, y: 20),
            Button(nameof(RX00_MenuObject.hintCloseBtn), nameof(RX00_MenuObject.hintCloseBtn), LabelText.Of("common.close"), 260, 110, 0, -250, OverlayLook.Main)
        ];
        yield return hint;

        // Below the hint board's card (its lower edge 150 below the centre), so neither the cards nor
        // the board's frame lie under it, and above the bottom banner (its top edge 790 below).
        var volume = Panel(nameof(RX00_MenuObject.volumeCanvas), 1000, 620, y: -466);
        // A height of 620 around -466 spans -156 to -776, which leaves 6 to the card above and 14
        // to the banner. The children use the panel's own coordinates, from 310 to -310. The
        // sliders carry RX00_SoundManager's names, not the menu controller's, and the two switches
        // start with their off captions.
        volume.Children = [
            Label("BgmLabel", LabelText.Of("common.music"), 800, 60, 40, y: 240),
            Slider(nameof(RX00_SoundManager.BgmSlider), 170),
            Label("SeLabel", LabelText.Of("common.effects"), 800, 60, 40, y: 80),
            Slider(nameof(RX00_SoundManager.slider), 10),
            Button(nameof(RX00_MenuObject.ColourAssistBtn), nameof(RX00_MenuObject.ColourAssistBtn), LabelText.Of(ColourAssist.OffLabel), 450, 90, -240, -100),
            Button(nameof(RX00_MenuObject.MistakeFeedbackBtn), nameof(RX00_MenuObject.MistakeFeedbackBtn), LabelText.Of(MistakeFeedback.OffLabel), 450, 90, 240, -100),
            Button(nameof(RX00_MenuObject.closeVolCanvas), nameof(RX00_MenuObject.closeVolCanvas), LabelText.Of("common.close"), 260, 110, 0, -230, OverlayLook.Main)
        ];
        yield return volume;
    }

    // A set's nodes carry its prefix: "" for the first hint, "Hint01" for the second, "Anser" for the answer.
    private static SceneFileNode CoinSet(string prefix, string pay, string close, string usedClose)
    {
        // Shares its place and size with the used panel below, and both start hidden inside a
        // hidden parent. To show either one, the outer panel and that inner one must both be
        // active; with both inner ones active, the used panel would cover the choice.
        var choice = Node(prefix + "CoinOrAdsPanel", 0, -40, 800, 360, OverlayLook.Card());
        choice.Active = false;
        // The pay button's node and handler differ: in the second set, Hint01Color_CoinHintButton
        // calls Hint01Color_CoinHint_Btn. The close button uses a single string for both.
        choice.Children = [
            Label(prefix + "CoinOrAdsText", CoinTexts.PayPrompt(), 760, 150, 36, y: 90),
            Button(prefix + "Color_CoinHintButton", pay, LabelText.Of("coin.pay"), 260, 110, -170, -70, OverlayLook.Main),
            Button(close, close, LabelText.Of("common.cancel"), 260, 110, 170, -70)
        ];
        var used = Node(prefix + "CoinUsedPanel", 0, -40, 800, 360, OverlayLook.Card());
        used.Active = false;
        used.Children = [
            Label(prefix + "CoinUsedText", LabelText.Of("coin.used", RX00_MenuObject.HintPrice), 760, 100, 40, y: 80),
            Button(usedClose, usedClose, LabelText.Of("common.ok"), 260, 110, 0, -90, OverlayLook.Main)
        ];
        var confirm = Panel(prefix + "CoinConfirmPanel", 900, 800);
        // The balance line starts empty and spans 340 to 260, clear of the inner panels, whose top
        // edge is at 140.
        confirm.Children = [
            Label(prefix + "OwnershipCoinText", "", 800, 80, 44, y: 300),
            choice,
            used
        ];
        return confirm;
    }

    /// <summary>
    /// A card that starts inactive; a panel meant to be visible when the menu opens should not be
    /// made with this.
    /// </summary>
    private static SceneFileNode Panel(string name, float width, float height, float y = 0)
    {
        var panel = Node(name, 0, y, width, height, OverlayLook.Card());
        panel.Active = false;
        return panel;
    }

    /// <summary>
    /// The bar's image is a raycast target, so touches can land on it. The value of 1 is what the
    /// slider holds until something sets it.
    /// </summary>
    private static SceneFileNode Slider(string name, float y) =>
        Node(name, 0, y, 800, 60, Image("#3A4256"), new SliderSettings { Value = 1 });

    private static SceneFileNode Label(string name, LabelText text, float width, float height, float size, float y = 0) =>
        text.Apply(Node(name, 0, y, width, height, new TextSettings { Text = text.Literal, Color = Color.Hex("#FFFFFF"), FontSize = size, Alignment = TextAlignment.MiddleCenter }));

    /// <summary>
    /// Makes a tinted button whose tap calls the handler on the menu controller. The caption node
    /// is the button's name plus "Text" and is 10 smaller each way, so a 450 by 90 button gets a
    /// 440 by 80 caption with a margin of 5 on each side.
    /// </summary>
    private static SceneFileNode Button(string name, string handler, LabelText caption, float width, float height, float x, float y, string tint = OverlayLook.Quiet)
    {
        var button = Node(name, x, y, width, height, OverlayLook.Plate(tint), new ButtonSettings { OnTap = { new SceneFileBinding(handler, Target: Controller) } });
        button.Children = [Label(name + "Text", caption, width - 10, height - 10, 36)];
        return button;
    }

    private static ImageSettings Image(string color) => new() { Color = Color.Hex(color), RaycastTarget = true };

    private static SceneFileNode Node(string name, float x, float y, float width, float height, params SceneFileComponent[] components) =>
        SceneFileNode.At(name, x, y, width, height, components);
}
