using System.Globalization;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Room;
using EscapeHall.Platform.Scenes;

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

    // A slot has the shape of a view (4 : 5), as wide as ten in a row allow, so a photo reads as the
    // view it was taken of rather than a squashed square; eight rows still fit above the bottom banner.
    public const float SlotWidth = 100f;
    public const float SlotHeight = SlotWidth * ViewNames.ViewHeight / ViewNames.ViewWidth;
    private const float SlotPitch = 104f;
    private const float RowPitch = 160f;
    private const float FirstRowY = 620f;
    private const float RowWidth = SlotPitch * RX00_HintCameraObject.RowSize;
    private const float RowHeight = SlotHeight + 6f;

    public static string Slot(int i) => Entry(nameof(RX00_HintCameraObject.CameraListButton), i);

    public static string SlotImage(int i) => Entry(nameof(RX00_HintCameraObject.CameraListImage), i);

    public static string Row(int k) => Entry(nameof(RX00_HintCameraObject.CameraRowList), k);

    public static string Waiting(int k) => Row(k) + "_Waiting";

    public static string Blind(int k) => Entry(nameof(RX00_HintCameraObject.CameraBlindPanel), k);

    public static string UnlockControl(int k) => Entry(nameof(RX00_HintCameraObject.Color_AdHint_Btn), k);

    public static SceneFileNode Controller()
    {
        var settings = new ControllerSettings(nameof(RX00_HintCameraObject))
            .Set(nameof(RX00_HintCameraObject.FadeCameraObject), nameof(RX00_HintCameraObject.FadeCameraObject))
            // The camera menu button is the game's own header button.
            .Set(nameof(RX00_HintCameraObject.CameraButton), nameof(RX00_GameObject.CameraMenuBtn))
            .Set(nameof(RX00_HintCameraObject.VisibleCamera), nameof(RX00_HintCameraObject.VisibleCamera))
            .Set(nameof(RX00_HintCameraObject.RewardPanel), nameof(RX00_HintCameraObject.RewardPanel))
            .Set(nameof(RX00_HintCameraObject.NowLoadingCameraPanel), nameof(RX00_HintCameraObject.NowLoadingCameraPanel))
            .Set(nameof(RX00_HintCameraObject.NoImagePanel), nameof(RX00_HintCameraObject.NoImagePanel))
            .Set(nameof(RX00_HintCameraObject.InternetNG), InternetNGNode)
            .Set(nameof(RX00_HintCameraObject.BtnCameraObject00), nameof(RX00_HintCameraObject.BtnCameraObject00))
            .Set(nameof(RX00_HintCameraObject.gameManager), "GameObject")
            .Set(nameof(RX00_HintCameraObject.CameraBlindPanel), Enumerable.Range(0, Rows).Select(Blind))
            .Set(nameof(RX00_HintCameraObject.CameraRowList), Enumerable.Range(0, Rows).Select(Row))
            .Set(nameof(RX00_HintCameraObject.CameraRowWaiting), Enumerable.Range(0, Rows).Select(Waiting))
            .Set(nameof(RX00_HintCameraObject.CountPanel), nameof(RX00_HintCameraObject.CountPanel))
            .Set(nameof(RX00_HintCameraObject.CountText), nameof(RX00_HintCameraObject.CountText))
            .Set(nameof(RX00_HintCameraObject.CompletePanel), nameof(RX00_HintCameraObject.CompletePanel))
            .Set(nameof(RX00_HintCameraObject.CompleteButton), nameof(RX00_HintCameraObject.CompleteButton))
            .Set(nameof(RX00_HintCameraObject.CameraListButton), Enumerable.Range(0, Slots).Select(Slot))
            .Set(nameof(RX00_HintCameraObject.CameraListImage), Enumerable.Range(0, Slots).Select(SlotImage))
            .Set(nameof(RX00_HintCameraObject.TextBox), TextBoxNode)
            .Set(nameof(RX00_HintCameraObject.Text), TextNode)
            // The pictures are named for the code, not for the player, so an enlarged photo shows no caption.
            .Set(nameof(RX00_HintCameraObject.isRoomSpriteName), false);
        return Node(ControllerNode, 0, 0, 0, 0, settings);
    }

    /// <summary>The camera button: the shutter, where the game lays it out (in the header, beside the camera menu button).</summary>
    public static SceneFileNode CameraButton(float x, float y, float size)
    {
        var button = Button(nameof(RX00_HintCameraObject.BtnCameraObject00), nameof(RX00_HintCameraObject.getItem), 0, size, size, "#FFFFFF", x, y);
        button.Image!.Sprite = CameraPicture;
        button.Active = false;
        return button;
    }

    /// <summary>The photo's picture, the size of a view; it shrinks and flies to the camera menu button.</summary>
    public static SceneFileNode FlyingPicture()
    {
        var picture = Picture(nameof(RX00_HintCameraObject.FadeCameraObject), ViewNames.ViewWidth, ViewNames.ViewHeight);
        picture.Active = false;
        return picture;
    }

    /// <summary>Everything of the camera menu but its close button, in drawing order.</summary>
    public static IEnumerable<SceneFileNode> MenuChildren()
    {
        // The counter says what it counts: the word over the number of photos taken.
        var count = Card(nameof(RX00_HintCameraObject.CountPanel), 240, 150, x: -380, y: 800);
        count.Children = [
            Label("CountLabel", LabelText.Of("camera.photos"), 200, 44, 30, y: 34),
            Label(nameof(RX00_HintCameraObject.CountText), "0", 200, 70, 52, y: -22)];
        yield return count;
        var complete = Picture(nameof(RX00_HintCameraObject.CompletePanel), 240, 120, "#C8A000", x: -380, y: 800);
        complete.Children = [Label("CompletePanelText", LabelText.Of("camera.complete"), 220, 100, 40)];
        complete.Active = false;
        yield return complete;
        var completeButton = Button(nameof(RX00_HintCameraObject.CompleteButton), nameof(RX00_HintCameraObject.pushCompleteBtn), null, 160, 160, "#FFFFFF", -150, 800);
        completeButton.Active = false;
        yield return completeButton;

        var noImage = Card(nameof(RX00_HintCameraObject.NoImagePanel), 800, 150, y: -690);
        noImage.Children = [Label("NoImageText", LabelText.Of("camera.noPhotos"), 760, 140, 36)];
        yield return noImage;

        for (var k = 0; k < Rows; k++)
        {
            var row = Node(Row(k), 0, FirstRowY - (k * RowPitch), RowWidth, RowHeight);
            // An open row before its first photo says what it waits for; the first photo takes the words away.
            var children = new List<SceneFileNode> { Label(Waiting(k), LabelText.Of("camera.rowWaiting"), 960, 90, 34) };
            children[0].Components.OfType<TextSettings>().First().Color = Color.Hex("#C9A45CCC");
            for (var j = 0; j < RX00_HintCameraObject.RowSize; j++)
            {
                var i = (k * RX00_HintCameraObject.RowSize) + j;
                var slot = Button(Slot(i), "pushItemBtn", i, SlotWidth, SlotHeight, "#C9A45C", (j - ((RX00_HintCameraObject.RowSize - 1) / 2f)) * SlotPitch, 0);
                var photo = Picture(SlotImage(i), SlotWidth - 8, SlotHeight - 8);
                photo.Image!.PreserveAspect = true;
                slot.Children = [photo];
                slot.Active = false;
                children.Add(slot);
            }
            var blind = Picture(Blind(k), RowWidth, RowHeight, "#141722F2", raycast: true);
            var unlock = Button(UnlockControl(k), nameof(RX00_HintCameraObject.Color_AdHint_Btn), k, 560, 88, OverlayLook.Main, plate: true);
            unlock.Children = [Label(UnlockControl(k) + "_Text", LabelText.Of("camera.unlockRow", k + 1), 540, 80, 36)];
            blind.Children = [unlock];
            children.Add(blind);
            row.Children = children;
            row.Active = k == 0;
            yield return row;
        }

        var enlarged = Picture(nameof(RX00_HintCameraObject.VisibleCamera), SlotWidth, SlotHeight);
        enlarged.Image!.PreserveAspect = true;
        enlarged.Active = false;
        yield return enlarged;
        var caption = Picture(TextBoxNode, 600, 80, "#1B1F2AE8");
        caption.Children = [Label(TextNode, "", 580, 70, 40)];
        caption.Active = false;
        yield return caption;

        // The introduction lies below the first six rows, over the no-photos note, so the unlock
        // buttons of the rows a player meets first stay in reach while it is up.
        var reward = Card(nameof(RX00_HintCameraObject.RewardPanel), 900, 500, y: -520);
        reward.Children = [
            Label("RewardPanelText", LabelText.Of("camera.intro"), 820, 260, 40, y: 60),
            Captioned(Button(nameof(RX00_HintCameraObject.pushCloseRewardPanelBtn), nameof(RX00_HintCameraObject.pushCloseRewardPanelBtn), null, 300, 120, OverlayLook.Main, 0, -160, plate: true), LabelText.Of("common.ok"))];
        yield return reward;

        var ng = Card(InternetNGNode, 900, 500);
        ng.Children = [
            Label("CameraInternetNGText", LabelText.Of("camera.noAd"), 860, 260, 40, y: 60),
            Captioned(Button(NgCloseNode, nameof(RX00_HintCameraObject.ngCloseBtn), null, 300, 120, OverlayLook.Main, 0, -160, plate: true), LabelText.Of("common.close"))];
        ng.Active = false;
        yield return ng;

        var loading = Picture(nameof(RX00_HintCameraObject.NowLoadingCameraPanel), ViewNames.ViewWidth, 1920, OverlayLook.Backdrop, raycast: true, y: RX00_HintCameraObject.PanelAwayY);
        loading.Children = [Label("NowLoadingCameraText", LabelText.Of("camera.loading"), 800, 120, 56)];
        loading.Active = false;
        yield return loading;
    }

    private static string Entry(string field, int i) => field + "_" + i.ToString(CultureInfo.InvariantCulture);

    private static SceneFileNode Button(string name, string handler, int? arg, float width, float height, string color, float x = 0, float y = 0, bool plate = false)
    {
        var tap = new SceneFileBinding(handler, arg is { } value ? HandlerArgument.Of(value) : HandlerArgument.None, ControllerNode);
        var image = plate ? OverlayLook.Plate(color) : new ImageSettings { Color = Color.Hex(color) };
        return Node(name, x, y, width, height, image, new ButtonSettings { OnTap = { tap } });
    }

    private static SceneFileNode Card(string name, float width, float height, float x = 0, float y = 0) =>
        Node(name, x, y, width, height, OverlayLook.Card());

    private static SceneFileNode Captioned(SceneFileNode button, LabelText caption)
    {
        button.Children = [Label(button.Name + "_Text", caption, 280, 100, 44)];
        return button;
    }

    private static SceneFileNode Picture(string name, float width, float height, string? color = null, bool raycast = false, float x = 0, float y = 0)
    {
        var image = new ImageSettings { RaycastTarget = raycast, Color = color is null ? null : Color.Hex(color) };
        return Node(name, x, y, width, height, image);
    }

    private static SceneFileNode Label(string name, LabelText text, float width, float height, float size, float y = 0) =>
        text.Apply(Node(name, 0, y, width, height, new TextSettings { Text = text.Literal, Color = Color.Hex("#FFFFFF"), FontSize = size }));

    private static SceneFileNode Node(string name, float x, float y, float width, float height, params SceneFileComponent[] components) =>
        SceneFileNode.At(name, x, y, width, height, components);
}
