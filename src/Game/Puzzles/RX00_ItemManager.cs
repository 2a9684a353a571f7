/*
 * Keeps held items in slots, mirrors them to the store and runs the selection and the close-up.
 * loadItem must come first: it finds the scene objects, collects their pictures and refills the
 * slots from the saved keys. A slot's picture is the record of what it holds, and a null picture
 * marks it free. checkBtnItem moves a slot through its states, and its changes to StateBtn,
 * selectBtnNum and selectSpriteName have to fit together. Opening and closing the close-up goes
 * through gameManager, which handles the hotspot buttons and the native panels.
 */
using System.Text.RegularExpressions;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Hosting.Automation;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// The inventory: five slots, the selection of one held item, the close-up of one item with its
/// caption, and the slot keys that remember what each slot holds. Using an item is two taps: its
/// slot, then the hotspot, which asks for <see cref="getSelectItemName"/>.
/// </summary>
public sealed partial class RX00_ItemManager : Controller, IItemSlots
{
    public const int SlotCount = 5;
    public const float IdleButtonAlpha = 0.6f;
    public const float IdleTileAlpha = 0.4f;

    /// <summary>
    /// Removed before names are compared, so "Item_Coin00_00(Clone)" and "Item_Coin00_00" count as
    /// the same item.
    /// </summary>
    private const string Clone = "(Clone)";

    public SceneObject ItemPanel = null!;
    public SceneObject ItemBackPanel = null!;
    public SceneObject ItemImagePanel = null!;
    /// <summary>
    /// Follows the order of ItemNames.All, with null where a close-up object has no picture.
    /// </summary>
    public Sprite?[] ItemSprite = [];
    public SceneObject[] ItemTargetPanel = [];
    /// <summary>
    /// This array and the two below run parallel by slot number and need SlotCount entries each.
    /// closeItemPanel counts by this array's length and uses the same index for StateBtn.
    /// </summary>
    public SceneObject[] ItemListButton = [];
    public SceneObject[] ItemListBackPanel = [];
    public SceneObject[] ItemListFrameBackPanel = [];
    public SceneObject GameObj = null!;
    public IInventoryHost gameManager = null!;
    public SceneObject? selectItemPanel;
    // Bound by the scene file; the close-up hides and brings back the panels through the game's NativePanelState.
    public SceneObject NativePanel00 = null!;
    public SceneObject NativePanel01 = null!;
    public SceneObject NativePanel02 = null!;
    public SceneObject NativePanel03 = null!;
    public SceneObject NativePanel04 = null!;

    public btnState[] StateBtn = new btnState[SlotCount];
    public selectBtn selectBtnNum = selectBtn.noBtn;
    /// <summary>
    /// Turns a slot number into its selectBtn value. Other code casts the value back to an index,
    /// so btn00 to btn04 must have the values 0 to 4.
    /// </summary>
    public selectBtn[] setBtnNum = [selectBtn.btn00, selectBtn.btn01, selectBtn.btn02, selectBtn.btn03, selectBtn.btn04, selectBtn.noBtn];
    /// <summary>
    /// Holds the name as ItemNames spells it, not the picture's file name, because the handlers
    /// compare it with those constants.
    /// </summary>
    public string selectSpriteName = "";
    public string[] strItemNum = [.. Enumerable.Range(0, SlotCount).Select(SaveKeys.InventorySlot)];

    public SceneObject TextBox = null!;
    public SceneObject Text = null!;

    private SceneObject? _turnOverTip;

    /// <summary>
    /// Wants R0 and a digit, a word of at least three letters with two digits, then two more
    /// digits. Case is ignored because archive names are lower-cased, so "r01_box00_01" matches,
    /// while "Item_Coin00_00" does not. The pattern is not anchored and also matches inside a
    /// longer name.
    /// </summary>
    private static readonly Regex ViewPictureName = new("R0[0-9]_[A-Za-z][a-z]{2,}[0-9][0-9]_[0-9][0-9]", RegexOptions.CultureInvariant | RegexOptions.IgnoreCase);

    private RX00_SoundManager? Sound => RX00_SoundManager.Instance;

    // The game controller's start-up closes the close-up, which calls back into it, so it is taken here.
    protected override void Awake() => gameManager = GameObj.GetComponent<IInventoryHost>()
        ?? throw new InvalidOperationException($"{GameObj.Name} carries no game controller.");

    public void loadItem()
    {
        var assets = StartAssetBundleManager.Instance;
        ItemTargetPanel = [.. ItemNames.All.Select(FindItemObject)];
        foreach (var target in ItemTargetPanel)
        {
            // An object without a picture in the archive keeps the one from the scene.
            if (target.Image is { } image && assets?.GetRoomSprite(target.Name) is { } sprite)
            {
                image.Sprite = sprite;
            }
        }
        // Collected after the loop above, so that the slots get the archive pictures and not the
        // ones they replaced.
        ItemSprite = [.. ItemTargetPanel.Select(t => t.Image?.Sprite)];
        _turnOverTip = FindNode(TurnOver.Tip);
        _turnOverTip?.SetActive(false);
        HideCloseUpObjects();
        ItemPanel.SetActive(false);
        ItemBackPanel.SetActive(false);
        for (var slot = 0; slot < SlotCount; slot++)
        {
            ItemListButton[slot].SetActive(false);
            ItemListBackPanel[slot].SetActive(false);
        }
        var store = Engine.Store;
        foreach (var key in strItemNum)
        {
            var held = store.GetString(key);
            if (held.Length > 0)
            {
                // The key goes before setItemList writes the item under the first free slot's key.
                // With slots 0 and 2 saved, the second item moves to slot 1; if key 2 stayed, the
                // next start would load that item twice.
                store.DeleteKey(key);
                setItemList(held.Replace(SaveKeys.Prefix, "", StringComparison.Ordinal));
            }
        }
    }

    public void setItemList(string item)
    {
        Engine.ReleaseUnusedAssets();
        // The first slot without a picture is free. Nothing checks whether the item is already
        // held, so a second call with the same name takes another slot.
        var slot = Array.FindIndex(ItemListButton, b => b.Image?.Sprite is null);
        var sprite = Array.Find(ItemSprite, s => s is not null && SameItem(s.Name, item));
        // With all slots taken, or no picture matching the name, nothing is shown and no slot key
        // is written.
        if (slot < 0 || sprite is null)
        {
            return;
        }
        StateBtn[slot] = btnState.NO_SELECT;
        var button = ItemListButton[slot];
        button.SetActive(true);
        button.Image!.Sprite = StartAssetBundleManager.Existing?.Swapped(sprite) ?? sprite;
        SetAlpha(button, IdleButtonAlpha);
        ItemListBackPanel[slot].SetActive(true);
        SetAlpha(ItemListBackPanel[slot], IdleTileAlpha);
        // Saves the item's name in the game's spelling, taken from the matched picture and not
        // from a swapped one shown in the slot.
        Engine.Store.SetString(strItemNum[slot], ItemNameOf(sprite));
        Engine.Store.Save();
    }

    public void delItemList(string item)
    {
        var slot = Array.FindIndex(ItemListButton, b => b.Image?.Sprite is { } s && SameItem(s.Name, item));
        if (slot < 0)
        {
            return;
        }
        var button = ItemListButton[slot];
        button.SetActive(false);
        // Clearing the picture is what frees the slot for setItemList. The other items stay where
        // they are, so a gap can remain until the next item fills it.
        button.Image!.Sprite = null;
        button.Image.SpriteName = null;
        SetAlpha(button, IdleButtonAlpha);
        ItemListBackPanel[slot].SetActive(false);
        ItemListFrameBackPanel[slot].SetActive(false);
        // Removing an item that is not selected leaves the selection alone.
        if (selectBtnNum == setBtnNum[slot])
        {
            selectSpriteName = "";
            selectBtnNum = selectBtn.noBtn;
        }
        Engine.Store.SetString(strItemNum[slot], "");
        Engine.Store.DeleteKey(strItemNum[slot]);
    }

    /// <summary>The selected item's name, "" when nothing is selected.</summary>
    public string getSelectItemName() => selectSpriteName;

    public void pushItemBtn00() => checkBtnItem(0);

    public void pushItemBtn01() => checkBtnItem(1);

    public void pushItemBtn02() => checkBtnItem(2);

    public void pushItemBtn03() => checkBtnItem(3);

    public void pushItemBtn04() => checkBtnItem(4);

    /// <summary>A tap on a slot: select it, then open its close-up, then put it down again.</summary>
    public void checkBtnItem(int slot)
    {
        switch (StateBtn[slot])
        {
            case btnState.NO_SELECT:
                // closeItemPanel leaves selectBtnNum standing, so this may name a slot already put
                // down, even the one tapped now. The reset therefore has to come before the new
                // slot is highlighted, or it would undo it.
                if (selectBtnNum != selectBtn.noBtn)
                {
                    var before = (int)selectBtnNum;
                    StateBtn[before] = btnState.NO_SELECT;
                    SetAlpha(ItemListButton[before], IdleButtonAlpha);
                    SetAlpha(ItemListBackPanel[before], IdleTileAlpha);
                    ItemListFrameBackPanel[before].SetActive(false);
                }
                StateBtn[slot] = btnState.SELECT;
                SetAlpha(ItemListButton[slot], 1f);
                selectSpriteName = SlotItem(slot);
                SetAlpha(ItemListBackPanel[slot], 1f);
                ItemListFrameBackPanel[slot].SetActive(true);
                selectBtnNum = setBtnNum[slot];
                break;
            case btnState.SELECT:
                // Another item's close-up may still be open, for instance one just handed out.
                // This closes it without clearing the selected name, as closeItemPanel would.
                closeOnlyItemPanel();
                visibleItemPanel(SlotItem(slot));
                StateBtn[slot] = btnState.ITEM_PANEL;
                break;
            case btnState.ITEM_PANEL:
                closeItemPanel();
                if (selectBtnNum != selectBtn.noBtn)
                {
                    SetAlpha(ItemListBackPanel[(int)selectBtnNum], IdleTileAlpha);
                    ItemListFrameBackPanel[(int)selectBtnNum].SetActive(false);
                }
                StateBtn[slot] = btnState.NO_SELECT;
                // closeItemPanel has already cleared the name and the slot states, but not this
                // number.
                selectBtnNum = selectBtn.noBtn;
                break;
        }
    }

    public void visibleItemPanel(string item)
    {
        gameManager.inVisibleBtn();
        ItemPanel.SetActive(true);
        // The way the native panels are hidden depends on the platform. BringBackNativePanels
        // makes the same distinction when closing, so the two must be changed together.
        if (Engine.Device.Platform == RuntimePlatform.Android)
        {
            gameManager.nativeInVisibleCheck();
        }
        else
        {
            gameManager.NativePanelState.HideForCloseUp();
        }
        gameManager.visibleBtn();
        ItemBackPanel.SetActive(true);
        var name = getItemNameReplace(item);
        foreach (var target in ItemTargetPanel)
        {
            // This comparison is exact, so callers must pass the name in the game's spelling;
            // SlotItem supplies it for the slots. An unknown name opens the panels without any
            // object or caption.
            if (target.Name == name)
            {
                target.SetActive(true);
                selectItemPanel = target;
                TextBox.SetActive(true);
                // Without a caption for this item, the text stays as it was, which is empty after
                // a normal close.
                if (ItemDisplayNames.Of(name, Engine.Device.Language) is { } caption)
                {
                    Text.Text!.Value = caption;
                }
            }
        }
        ShowTurnOverTipOnce(name);
    }

    // The first close-up that turns over says so, once for good.
    private void ShowTurnOverTipOnce(string item)
    {
        // The stored 1 outlasts a restart, so the tip appears for one close-up only. ClearCloseUp
        // hides it again.
        if (_turnOverTip is null || !TurnOver.Items.Contains(item) || Engine.Store.GetInt(SaveKeys.TurnOverTip) == 1)
        {
            return;
        }
        _turnOverTip.SetActive(true);
        Engine.Store.SetInt(SaveKeys.TurnOverTip, 1);
        Engine.Store.Save();
    }

    /// <summary>Closes the close-up and keeps the selection.</summary>
    public void closeOnlyItemPanel()
    {
        ClearCloseUp();
        TextBox.SetActive(false);
    }

    /// <summary>Closes the close-up and puts every slot down.</summary>
    public void closeItemPanel()
    {
        ClearCloseUp();
        if (TextBox.ActiveSelf)
        {
            TextBox.SetActive(false);
        }
        for (var slot = 0; slot < ItemListButton.Length; slot++)
        {
            StateBtn[slot] = btnState.NO_SELECT;
            SetAlpha(ItemListButton[slot], IdleButtonAlpha);
            SetAlpha(ItemListBackPanel[slot], IdleTileAlpha);
            ItemListFrameBackPanel[slot].SetActive(false);
        }
        // Handlers that still need the item's name must read it before closing.
        selectSpriteName = "";
        // Closing brings the hotspot buttons back, so a caller that wants them hidden has to call
        // inVisibleBtn afterwards, as PlaceItem and UseItem do.
        gameManager.visibleBtn();
    }

    /// <summary>The back button while the close-up is open.</summary>
    public void pushCloseBtn()
    {
        Sound?.Play(SoundEffects.moveAudio);
        closeItemPanel();
        for (var slot = 0; slot < ItemListButton.Length; slot++)
        {
            SetAlpha(ItemListBackPanel[slot], IdleTileAlpha);
            ItemListFrameBackPanel[slot].SetActive(false);
        }
        gameManager.visibleBtn();
    }

    public bool getIsItemPanel() => ItemPanel.ActiveSelf;

    public static string getItemNameReplace(string name) => name.Replace(Clone, "", StringComparison.Ordinal);

    /// <summary>True for a picture named like a view ("R01_Box00_01"), which a close-up object keeps on show.</summary>
    public static bool checkFileName(string name) => ViewPictureName.IsMatch(name);

    public Sprite? getSprite(string name) => Array.Find(ItemSprite, s => s is not null && SameItem(s.Name, name));

    /// <summary>
    /// Only the value 1 counts as true. The key is used as given, without adding the prefix.
    /// </summary>
    public bool getBoolCheck(string key) => Engine.Store.GetInt(key) == 1;

    public bool getBoolCheck1(string key) => getBoolCheck(key);

    /// <summary>
    /// Adds the prefix, unlike setBoolCheck1 and the getters. A value set here under a name is read
    /// back with the prefix in front of that name.
    /// </summary>
    public void setBoolCheck(string name, int value) => Engine.Store.SetInt(SaveKeys.Prefix + name, value);

    public void setBoolCheck1(string key, int value) => Engine.Store.SetInt(key, value);

    public static bool checkArrayNum(int[] entered, int[] answer) => CodeLock.Matches(entered, answer);

    /// <summary>The slot button that holds the item, for scripts that select items by name.</summary>
    public string? SlotButtonOf(string itemName)
    {
        // Gives null when no slot holds the item, and the first slot when several do.
        var slot = Array.FindIndex(ItemListButton, b => b.Image?.Sprite is { } s && SameItem(s.Name, itemName));
        return slot < 0 ? null : ItemListButton[slot].Name;
    }

    // Pictures come from the archive under lower-cased file names, so a picture is matched to its
    // item without regard to case, and the item is always named as the game names it.
    private static bool SameItem(string pictureName, string item) =>
        string.Equals(getItemNameReplace(pictureName), getItemNameReplace(item), StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Turns an archive name such as "item_coin00_00" into "Item_Coin00_00". A picture that matches
    /// no item keeps its own name, without the clone suffix.
    /// </summary>
    private static string ItemNameOf(Sprite sprite) =>
        ItemNames.All.FirstOrDefault(i => SameItem(sprite.Name, i)) ?? getItemNameReplace(sprite.Name);

    private string SlotItem(int slot) => ItemListButton[slot].Image?.Sprite is { } sprite ? ItemNameOf(sprite) : "";

    private void ClearCloseUp()
    {
        if (ItemImagePanel.Image is { } image)
        {
            image.Sprite = null;
            image.SpriteName = null;
        }
        ItemPanel.SetActive(false);
        ItemBackPanel.SetActive(false);
        Text.Text!.Value = "";
        selectItemPanel = null;
        _turnOverTip?.SetActive(false);
        HideCloseUpObjects();
        BringBackNativePanels();
    }

    // However the close-up closes (back, the third tap on its slot, a use that starts something),
    // the native panels it put away come back.
    private void BringBackNativePanels()
    {
        if (Engine.Device.Platform == RuntimePlatform.Android)
        {
            gameManager.nativeVisibleCheck();
            return;
        }
        gameManager.NativePanelState.BringBackAfterCloseUp();
    }

    private void HideCloseUpObjects()
    {
        foreach (var target in ItemTargetPanel)
        {
            // An object showing a view picture is left active; one without a picture fails the
            // name test and is hidden.
            if (!checkFileName(target.Image?.Sprite?.Name ?? ""))
            {
                target.SetActive(false);
            }
        }
    }

    private SceneObject FindItemObject(string item)
    {
        var node = FindNode(item) ?? throw new InvalidOperationException($"The game scene has no close-up object named {item}.");
        // Fills the lookup behind the item properties as a side effect of the search.
        _closeUpObjects[item] = node;
        return node;
    }

    private static void SetAlpha(SceneObject node, float alpha)
    {
        if (node.Image is { } image)
        {
            // Sets the whole colour, so any tint on the image is replaced by white. A node without
            // an image is passed over.
            image.Color = Color.White.WithAlpha(alpha);
        }
    }
}
