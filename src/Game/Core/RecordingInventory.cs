namespace EscapeHall.Game.Core;

/// <summary>
/// Stands in for the inventory until one is on the "ItemManager" node: keeps the items in a list and
/// the close-up as a flag, and records each call, so the game scene's side can be seen working.
/// </summary>
public sealed class RecordingInventory : IInventory
{
    public List<string> Items { get; } = [];

    public List<string> Calls { get; } = [];

    /// <summary>Whether the item close-up is open; tests may open it directly.</summary>
    public bool IsItemPanelOpen { get; set; }

    public void loadItem() => Calls.Add(nameof(loadItem));

    public void setItemList(string itemName)
    {
        Calls.Add($"{nameof(setItemList)}({itemName})");
        Items.Add(itemName);
    }

    public void delItemList(string itemName)
    {
        Calls.Add($"{nameof(delItemList)}({itemName})");
        Items.Remove(itemName);
    }

    public void visibleItemPanel(string itemName)
    {
        Calls.Add($"{nameof(visibleItemPanel)}({itemName})");
        IsItemPanelOpen = true;
    }

    public void closeItemPanel()
    {
        Calls.Add(nameof(closeItemPanel));
        IsItemPanelOpen = false;
    }

    public bool getIsItemPanel() => IsItemPanelOpen;

    public void pushCloseBtn()
    {
        Calls.Add(nameof(pushCloseBtn));
        IsItemPanelOpen = false;
    }
}
