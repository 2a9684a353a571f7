using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Hints;

/// <summary>
/// The one look of every overlay: opaque framed cards, one tinted button plate, a close icon. The
/// pictures are packaged, so the title and loading scenes show them before any download.
/// </summary>
public static class OverlayLook
{
    public const string PanelPicture = "Ui_Panel";
    public const string ButtonPicture = "Ui_Button";
    public const string ClosePicture = "Ui_Close";

    /// <summary>The night blue behind a full-screen overlay; opaque, so the room does not show through.</summary>
    public const string Backdrop = "#1B1F2A";

    /// <summary>The choice the player is led to.</summary>
    public const string Main = "#F29BB5";

    /// <summary>Every other choice.</summary>
    public const string Quiet = "#6B7894";

    /// <summary>A choice that throws something away.</summary>
    public const string Warning = "#C8564A";

    public const string Ink = "#FFFFFF";

    /// <summary>The brass of the cards' inlay, for lines drawn in code.</summary>
    public const string Brass = "#C9A45C";

    public static ImageSettings Card() => new() { Sprite = PanelPicture, Color = Color.White, RaycastTarget = true };

    public static ImageSettings Plate(string tint = Quiet) => new() { Sprite = ButtonPicture, Color = Color.Hex(tint) };

    public static ImageSettings CloseIcon() => new() { Sprite = ClosePicture, Color = Color.White, PreserveAspect = true };
}
