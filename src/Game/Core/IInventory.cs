namespace EscapeHall.Game.Core;

/// <summary>What the game scene asks of the inventory on the "ItemManager" node.</summary>
public interface IInventory
{
    /// <summary>Puts the slot keys back into the slots at scene start.</summary>
    void loadItem();

    void setItemList(string itemName);

    void delItemList(string itemName);

    /// <summary>Opens the close-up of an item.</summary>
    void visibleItemPanel(string itemName);

    void closeItemPanel();

    /// <summary>True while the item close-up is open.</summary>
    bool getIsItemPanel();

    /// <summary>The close-up's own close button.</summary>
    void pushCloseBtn();
}
