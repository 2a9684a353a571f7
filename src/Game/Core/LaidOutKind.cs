namespace EscapeHall.Game.Core;

public enum LaidOutKind
{
    /// <summary>A button that opens a view: "Btn_" + the view.</summary>
    Hotspot,

    /// <summary>A button that takes an item lying in a room, with the item's picture under it.</summary>
    PickUp,

    /// <summary>A bonus item's button, hidden until the bonus stage.</summary>
    BonusPickUp,

    /// <summary>The picture of an item where it was put, hidden until then.</summary>
    SetPicture,

    /// <summary>A side room's "enter" button.</summary>
    Entry,

    /// <summary>A hotspot whose handler acts without opening a view.</summary>
    Action,
}
