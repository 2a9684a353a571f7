using System.Globalization;
using System.Text.Json.Nodes;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Scenes;

namespace EscapeHall.Game.Hints;

/// <summary>
/// The hint camera's nodes in the game scene: its controller, the camera button on the views, the
/// picture that flies to the camera menu button, and the camera menu's album of rows of ten slots.
/// </summary>
public static class CameraMenuLayout
{
    public const string ControllerNode = "HintCameraObject";

    /// <summary>Eight rows of ten: fewer slots than there are views to photograph, so a missed view can still be made up for.</summary>
    public const int Rows = 8;

    public const int Slots = Rows * RX00_HintCameraObject.RowSize;

    // The game's other overlays already use these names, so the camera's copies carry a prefix.
    public const string InternetNGNode = "CameraInternetNG";
    public const string NgCloseNode = "CameraNgCloseBtn";
    public const string TextBoxNode = "CameraTextBox";
    public const string TextNode = "CameraText";

    /// <summary>The camera button shows the header's camera picture.</summary>
    public const string CameraPicture = "HintCamera";

    private const float SlotPitch = 100f;
    private const float SlotSize = 92f;
    private const float RowPitch = 112f;
    private const float FirstRowY = 620f;

    public static string Slot(int i) => Entry(nameof(RX00_HintCameraObject.CameraListButton), i);

    public static string SlotImage(int i) => Entry(nameof(RX00_HintCameraObject.CameraListImage), i);

    public static string Row(int k) => Entry(nameof(RX00_HintCameraObject.CameraRowList), k);

    public static string Blind(int k) => Entry(nameof(RX00_HintCameraObject.CameraBlindPanel), k);

    public static string UnlockControl(int k) => Entry(nameof(RX00_HintCameraObject.Color_AdHint_Btn), k);

    public static JsonObject Controller()
    {
        var settings = new JsonObject
        {
            ["kind"] = nameof(RX00_HintCameraObject),
            [nameof(RX00_HintCameraObject.FadeCameraObject)] = nameof(RX00_HintCameraObject.FadeCameraObject),
            // The camera menu button is the game's own header button.
            [nameof(RX00_HintCameraObject.CameraButton)] = nameof(RX00_GameObject.CameraMenuBtn),
            [nameof(RX00_HintCameraObject.VisibleCamera)] = nameof(RX00_HintCameraObject.VisibleCamera),
            [nameof(RX00_HintCameraObject.RewardPanel)] = nameof(RX00_HintCameraObject.RewardPanel),
            [nameof(RX00_HintCameraObject.NowLoadingCameraPanel)] = nameof(RX00_HintCameraObject.NowLoadingCameraPanel),
            [nameof(RX00_HintCameraObject.NoImagePanel)] = nameof(RX00_HintCameraObject.NoImagePanel),
            [nameof(RX00_HintCameraObject.InternetNG)] = InternetNGNode,
            [nameof(RX00_HintCameraObject.BtnCameraObject00)] = nameof(RX00_HintCameraObject.BtnCameraObject00),
            [nameof(RX00_HintCameraObject.gameManager)] = "GameObject",
            [nameof(RX00_HintCameraObject.CameraBlindPanel)] = Names(Enumerable.Range(0, Rows).Select(Blind)),
            [nameof(RX00_HintCameraObject.CameraRowList)] = Names(Enumerable.Range(0, Rows).Select(Row)),
            [nameof(RX00_HintCameraObject.CountPanel)] = nameof(RX00_HintCameraObject.CountPanel),
            [nameof(RX00_HintCameraObject.CountText)] = nameof(RX00_HintCameraObject.CountText),
            [nameof(RX00_HintCameraObject.CompletePanel)] = nameof(RX00_HintCameraObject.CompletePanel),
            [nameof(RX00_HintCameraObject.CompleteButton)] = nameof(RX00_HintCameraObject.CompleteButton),
            [nameof(RX00_HintCameraObject.CameraListButton)] = Names(Enumerable.Range(0, Slots).Select(Slot)),
            [nameof(RX00_HintCameraObject.CameraListImage)] = Names(Enumerable.Range(0, Slots).Select(SlotImage)),
            [nameof(RX00_HintCameraObject.TextBox)] = TextBoxNode,
            [nameof(RX00_HintCameraObject.Text)] = TextNode,
            // The pictures are named for the code, not for the player, so an enlarged photo shows no caption.
            [nameof(RX00_HintCameraObject.isRoomSpriteName)] = false,
        };
        return Node(ControllerNode, 0, 0, 0, 0, settings);
    }

    /// <summary>The camera button, at the top right of the view area, clear of the hotspot grid and the turn buttons.</summary>
    public static JsonObject CameraButton()
    {
        var button = Button(nameof(RX00_HintCameraObject.BtnCameraObject00), nameof(RX00_HintCameraObject.getItem), 0, 120, 120, "#FFFFFF", 440, 590);
        button["components"]![0]!["sprite"] = CameraPicture;
        button["active"] = false;
        return button;
    }

    /// <summary>The photo's picture, the size of a view; it shrinks and flies to the camera menu button.</summary>
    public static JsonObject FlyingPicture()
    {
        var picture = Picture(nameof(RX00_HintCameraObject.FadeCameraObject), RX00_GameSceneLayout.ViewWidth, RX00_GameSceneLayout.ViewHeight);
        picture["active"] = false;
        return picture;
    }

    /// <summary>Everything of the camera menu but its close button, in drawing order.</summary>
    public static IEnumerable<JsonObject> MenuChildren()
    {
        var count = Picture(nameof(RX00_HintCameraObject.CountPanel), 240, 120, "#303030", x: -380, y: 800);
        count["children"] = new JsonArray(Label(nameof(RX00_HintCameraObject.CountText), "0", 220, 100, 56));
        yield return count;
        var complete = Picture(nameof(RX00_HintCameraObject.CompletePanel), 240, 120, "#C8A000", x: -380, y: 800);
        complete["children"] = new JsonArray(Label("CompletePanelText", LabelText.Of("camera.complete"), 220, 100, 40));
        complete["active"] = false;
        yield return complete;
        var completeButton = Button(nameof(RX00_HintCameraObject.CompleteButton), nameof(RX00_HintCameraObject.pushCompleteBtn), null, 160, 160, "#FFFFFF", -150, 800);
        completeButton["active"] = false;
        yield return completeButton;

        var noImage = Picture(nameof(RX00_HintCameraObject.NoImagePanel), 800, 160, "#303030", y: -420);
        noImage["children"] = new JsonArray(Label("NoImageText", LabelText.Of("camera.noPhotos"), 760, 140, 36));
        yield return noImage;

        for (var k = 0; k < Rows; k++)
        {
            var row = Node(Row(k), 0, FirstRowY - (k * RowPitch), 1000, 104);
            var children = new JsonArray();
            for (var j = 0; j < RX00_HintCameraObject.RowSize; j++)
            {
                var i = (k * RX00_HintCameraObject.RowSize) + j;
                var slot = Button(Slot(i), "pushItemBtn", i, SlotSize, SlotSize, "#FFFFFF99", -450 + (j * SlotPitch), 0);
                slot["children"] = new JsonArray(Picture(SlotImage(i), SlotSize - 8, SlotSize - 8));
                slot["active"] = false;
                children.Add(slot);
            }
            var blind = Picture(Blind(k), 1000, 104, "#000000D8", raycast: true);
            var unlock = Button(UnlockControl(k), nameof(RX00_HintCameraObject.Color_AdHint_Btn), k, 560, 88, "#C8A000");
            unlock["children"] = new JsonArray(Label(UnlockControl(k) + "_Text", LabelText.Of("camera.unlockRow", k + 1), 540, 80, 36));
            blind["children"] = new JsonArray(unlock);
            children.Add(blind);
            row["children"] = children;
            row["active"] = k == 0;
            yield return row;
        }

        var enlarged = Picture(nameof(RX00_HintCameraObject.VisibleCamera), SlotSize, SlotSize);
        enlarged["components"]![0]!["preserveAspect"] = true;
        enlarged["active"] = false;
        yield return enlarged;
        var caption = Picture(TextBoxNode, 600, 80, "#000000A0");
        caption["children"] = new JsonArray(Label(TextNode, "", 580, 70, 40));
        caption["active"] = false;
        yield return caption;

        var reward = Picture(nameof(RX00_HintCameraObject.RewardPanel), 900, 600, "#303030", raycast: true);
        reward["children"] = new JsonArray(
            Label("RewardPanelText", LabelText.Of("camera.intro"), 860, 300, 40, y: 80),
            Captioned(Button(nameof(RX00_HintCameraObject.pushCloseRewardPanelBtn), nameof(RX00_HintCameraObject.pushCloseRewardPanelBtn), null, 300, 120, "#C8A000", 0, -180), LabelText.Of("common.ok")));
        yield return reward;

        var ng = Picture(InternetNGNode, 900, 500, "#402020", raycast: true);
        ng["children"] = new JsonArray(
            Label("CameraInternetNGText", LabelText.Of("camera.noAd"), 860, 260, 40, y: 60),
            Captioned(Button(NgCloseNode, nameof(RX00_HintCameraObject.ngCloseBtn), null, 300, 120, "#C8A000", 0, -160), LabelText.Of("common.close")));
        ng["active"] = false;
        yield return ng;

        var loading = Picture(nameof(RX00_HintCameraObject.NowLoadingCameraPanel), RX00_GameSceneLayout.ViewWidth, 1920, "#000000E8", raycast: true, y: RX00_HintCameraObject.PanelAwayY);
        loading["children"] = new JsonArray(Label("NowLoadingCameraText", LabelText.Of("camera.loading"), 800, 120, 56));
        loading["active"] = false;
        yield return loading;
    }

    private static string Entry(string field, int i) => field + "_" + i.ToString(CultureInfo.InvariantCulture);

    private static JsonObject Button(string name, string handler, int? arg, float width, float height, string color, float x = 0, float y = 0)
    {
        var tap = new JsonObject { ["handler"] = handler, ["target"] = ControllerNode };
        if (arg is { } value)
        {
            tap["arg"] = value;
        }
        return Node(name, x, y, width, height, new JsonObject { ["kind"] = "Image", ["color"] = color }, new JsonObject { ["kind"] = "Button", ["onTap"] = tap });
    }

    private static JsonObject Captioned(JsonObject button, LabelText caption)
    {
        button["children"] = new JsonArray(Label(button["name"]!.GetValue<string>() + "_Text", caption, 280, 100, 44));
        return button;
    }

    private static JsonObject Picture(string name, float width, float height, string? color = null, bool raycast = false, float x = 0, float y = 0)
    {
        var image = new JsonObject { ["kind"] = "Image", ["raycastTarget"] = raycast };
        if (color is not null)
        {
            image["color"] = color;
        }
        return Node(name, x, y, width, height, image);
    }

    private static JsonObject Label(string name, LabelText text, float width, float height, float size, float y = 0) =>
        text.Apply(Node(name, 0, y, width, height, new JsonObject { ["kind"] = "Text", ["text"] = text.Literal, ["color"] = "#FFFFFF", ["size"] = size }));

    private static JsonObject Node(string name, float x, float y, float width, float height, params JsonObject[] components) => new()
    {
        ["name"] = name,
        ["rect"] = new JsonObject { ["position"] = new JsonArray(x, y), ["size"] = new JsonArray(width, height) },
        ["components"] = new JsonArray([.. components]),
    };

    private static JsonArray Names(IEnumerable<string> names) => new([.. names.Select(n => (JsonNode)n)]);
}
