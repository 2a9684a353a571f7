using System.Text.Json.Nodes;
using EscapeHall.Game.Content;

namespace EscapeHall.Game.Hints;

/// <summary>
/// The nodes the hint board brings into the menu canvas: the board with its button template, the
/// detail panel with its picture template and enlargement, the bonus panel, the sliding loading
/// panel and the no-network panel. The menu opens with the board on show.
/// </summary>
public static class MenuNodes
{
    public const string HintImagePanel = nameof(HintImagePanel);
    public const string HintImageBackPanel = nameof(HintImageBackPanel);
    public const string BoardController = "HintImageManger";
    public const string PictureTemplate = "CSVButton (Legacy)";
    public const string DetailClose = "CloseBtn";
    public const float PanelY = 250f;

    public static IEnumerable<JsonObject> HintBoard()
    {
        yield return Node(BoardController, 0, 0, 0, 0, new JsonObject
        {
            ["kind"] = nameof(RX00_HintImageManger),
            [nameof(RX00_HintImageManger.hintButtonPrefab)] = nameof(RX00_HintImageManger.hintButtonPrefab),
            [nameof(RX00_HintImageManger.hintButtonParent)] = nameof(RX00_HintImageManger.hintButtonParent),
            [nameof(RX00_HintImageManger.HintImageCSVBackPanel)] = nameof(RX00_HintImageManger.HintImageCSVBackPanel),
            [nameof(RX00_HintImageManger.csvButtonPrefab)] = PictureTemplate,
            [nameof(RX00_HintImageManger.csvButtonParent)] = nameof(RX00_HintImageManger.HintImageCSVBackPanel),
            [nameof(RX00_HintImageManger.closeButton)] = DetailClose,
            [nameof(RX00_HintImageManger.animatedPanel)] = nameof(RX00_HintImageManger.animatedPanel),
            [nameof(RX00_HintImageManger.animatedImage)] = nameof(RX00_HintImageManger.animatedImage),
            [nameof(RX00_HintImageManger.animatedCloseButton)] = nameof(RX00_HintImageManger.animatedCloseButton),
            [nameof(RX00_HintImageManger.nowLoadingPanel)] = nameof(RX00_HintImageManger.nowLoadingPanel),
            [nameof(RX00_HintImageManger.HintImageInterneNG)] = nameof(RX00_HintImageManger.HintImageInterneNG),
            [nameof(RX00_HintImageManger.Color_NGCloseBtn)] = nameof(RX00_HintImageManger.Color_NGCloseBtn),
            [nameof(RX00_HintImageManger.HintImageBonusBackPanel)] = nameof(RX00_HintImageManger.HintImageBonusBackPanel),
        });

        var template = Button(nameof(RX00_HintImageManger.hintButtonPrefab), null, 180, 240, "#FFFFFF");
        template["active"] = false;
        template["children"] = new JsonArray
        {
            Label(RX00_HintImageManger.LabelNode, "", 170, 150, 34, y: 30),
            Badge(RX00_HintImageManger.PlayMark, LabelText.Of("common.ad"), y: -80),
        };
        var back = Node(HintImageBackPanel, 0, 0, 1000, 800);
        back["children"] = new JsonArray
        {
            Node(nameof(RX00_HintImageManger.hintButtonParent), 0, 150, 700, 260),
            template,
        };
        var bonus = Picture(nameof(RX00_HintImageManger.HintImageBonusBackPanel), 1000, 800, "#283848", raycast: true);
        bonus["active"] = false;
        bonus["children"] = new JsonArray
        {
            Label(RX00_HintImageManger.BonusTitle, "", 900, 100, 60, y: 290),
            Label(RX00_HintImageManger.BonusText, "", 900, 300, 44, y: 40),
            Label(RX00_HintImageManger.BonusFound, "", 900, 100, 48, y: -240),
        };

        var panel = Picture(HintImagePanel, 1000, 800, "#202838", raycast: true, y: PanelY);
        ((JsonArray)panel["components"]!).Add(new JsonObject { ["kind"] = "FadeGroup", ["alpha"] = 1, ["interactable"] = true, ["blocksInput"] = true });
        panel["children"] = new JsonArray { back, bonus, DetailPanel() };
        yield return panel;

        var loading = Picture(nameof(RX00_HintImageManger.nowLoadingPanel), 1080, 1920, "#000000D0", raycast: true, y: RX00_HintImageManger.LoadingPanelAway);
        loading["active"] = false;
        loading["children"] = new JsonArray { Label("nowLoadingText", LabelText.Of("hints.loading"), 900, 160, 64) };
        yield return loading;

        var noNetwork = Picture(nameof(RX00_HintImageManger.HintImageInterneNG), 900, 600, "#402020", raycast: true);
        noNetwork["active"] = false;
        noNetwork["children"] = new JsonArray
        {
            Label("InterneNGText", LabelText.Of("ads.noAd"), 820, 300, 44, y: 80),
            Captioned(Button(nameof(RX00_HintImageManger.Color_NGCloseBtn), null, 300, 120, y: -200), LabelText.Of("common.close")),
        };
        yield return noNetwork;
    }

    private static JsonObject DetailPanel()
    {
        var picture = Button(PictureTemplate, null, 180, 180, "#FFFFFF");
        picture["active"] = false;
        var enlarged = Picture(nameof(RX00_HintImageManger.animatedPanel), 1000, 800, "#000000E0", raycast: true);
        enlarged["active"] = false;
        enlarged["children"] = new JsonArray
        {
            Picture(nameof(RX00_HintImageManger.animatedImage), 100, 100, "#FFFFFF"),
            Captioned(Button(nameof(RX00_HintImageManger.animatedCloseButton), nameof(RX00_HintImageManger.CloseanimatedPanel), 50, 15), LabelText.Of("common.close")),
        };
        var detail = Picture(nameof(RX00_HintImageManger.HintImageCSVBackPanel), 1000, 800, "#182028", raycast: true);
        detail["active"] = false;
        detail["children"] = new JsonArray
        {
            Label("csvText", "", 900, 220, 40, y: 260),
            picture,
            Captioned(Button(DetailClose, null, 240, 100, y: -320), LabelText.Of("common.close")),
            enlarged,
        };
        return detail;
    }

    // The caption stays the size of a full button, so a button that grows into place reads the same all the way.
    private static JsonObject Captioned(JsonObject button, LabelText caption)
    {
        button["children"] = new JsonArray { Label(button["name"]!.GetValue<string>() + "Text", caption, 230, 90, 36) };
        return button;
    }

    // The mark that a tap plays an ad: a small tag, as on the native panels.
    private static JsonObject Badge(string name, LabelText text, float y)
    {
        // Wide enough for the word in every language ("Реклама", "Anúncio"), still inside the button.
        var badge = Picture(name, 120, 40, "#E2B43C", y: y);
        badge["children"] = new JsonArray { text.Apply(Node(name + "Text", 0, 0, 120, 40, new JsonObject { ["kind"] = "Text", ["text"] = text.Literal, ["color"] = "#2B2118", ["size"] = 28, ["alignment"] = "MiddleCenter" })) };
        return badge;
    }

    private static JsonObject Label(string name, LabelText text, float width, float height, float size, float y = 0) =>
        text.Apply(Node(name, 0, y, width, height, new JsonObject { ["kind"] = "Text", ["text"] = text.Literal, ["color"] = "#FFFFFF", ["size"] = size }));

    private static JsonObject Button(string name, string? handler, float width, float height, string color = "#FFFFFF40", float y = 0)
    {
        var button = new JsonObject { ["kind"] = "Button" };
        if (handler is not null)
        {
            button["onTap"] = handler;
        }
        return Node(name, 0, y, width, height, new JsonObject { ["kind"] = "Image", ["color"] = color }, button);
    }

    private static JsonObject Picture(string name, float width, float height, string color, bool raycast = false, float y = 0) =>
        Node(name, 0, y, width, height, new JsonObject { ["kind"] = "Image", ["color"] = color, ["raycastTarget"] = raycast });

    private static JsonObject Node(string name, float x, float y, float width, float height, params JsonObject[] components) => new()
    {
        ["name"] = name,
        ["rect"] = new JsonObject { ["position"] = new JsonArray(x, y), ["size"] = new JsonArray(width, height) },
        ["components"] = new JsonArray([.. components]),
    };
}
