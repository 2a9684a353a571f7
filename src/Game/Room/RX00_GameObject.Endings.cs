using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Sound;

namespace EscapeHall.Game.Room;

// The last door, both endings, the bonus stage's set-up and its five extra items.
public sealed partial class RX00_GameObject
{
    /// <summary>Both endings fade to the credits this long.</summary>
    public const float CreditsInterval = 1.2f;

    /// <summary>The door's second sound follows its cutscene frame this long after.</summary>
    public const float NextDoorDelay = 1f;

    public const string Movie_Door00_00 = nameof(Movie_Door00_00);

    /// <summary>Each extra item's pick-up handler, named after the room it lies in, and the item's bonus button.</summary>
    public static readonly IReadOnlyList<(string Handler, string Item, string Button)> ExtraPickUps =
    [
        (nameof(Btn_R02_Get_ExtraItem00_00), ItemNames.Item_ExtraItem00_00, ItemNames.BonusPickUps[0].Button),
        (nameof(Btn_R03_Get_ExtraItem01_00), ItemNames.Item_ExtraItem01_00, ItemNames.BonusPickUps[1].Button),
        (nameof(Btn_R04_Get_ExtraItem02_00), ItemNames.Item_ExtraItem02_00, ItemNames.BonusPickUps[2].Button),
        (nameof(Btn_R05_Get_ExtraItem03_00), ItemNames.Item_ExtraItem03_00, ItemNames.BonusPickUps[3].Button),
        (nameof(Btn_R06_Get_ExtraItem04_00), ItemNames.Item_ExtraItem04_00, ItemNames.BonusPickUps[4].Button),
    ];

    private bool _extraPickUpsWired;

    /// <summary>The last door takes the last key only; the key stays in the inventory.</summary>
    public void Script_Btn_R00_Door00_03()
    {
        if (itemManager.getSelectItemName() != ItemNames.Item_LastKey00_00)
        {
            return;
        }
        itemManager.closeItemPanel();
        setBoolCheck(SaveKeys.SetItem(ItemNames.Item_LastKey00_00), true);
        _items.StartCutscene(Movie_Door00_00);
    }

    /// <summary>The normal ending: banners away, the credits, and the happy-end mark for the next save.</summary>
    public void Btn_R00_End()
    {
        Banners.BannaerInvisible();
        Banners.BannaerInvisibleBottom();
        Banners.BannaerInvisible();
        ToCredits();
        Engine.Store.SetInt(SaveKeys.HappyEnd, 1);
    }

    /// <summary>The bonus ending; the credits read the mark when they start.</summary>
    public void Btn_R00_Extra()
    {
        Banners.BannaerInvisibleBottom();
        Banners.BannaerInvisible();
        ToCredits();
        Engine.Store.SetInt(SaveKeys.BonusEnd, 1);
    }

    public void Btn_R02_Get_ExtraItem00_00() => TakeExtraItem(0);

    public void Btn_R03_Get_ExtraItem01_00() => TakeExtraItem(1);

    public void Btn_R04_Get_ExtraItem02_00() => TakeExtraItem(2);

    public void Btn_R05_Get_ExtraItem03_00() => TakeExtraItem(3);

    public void Btn_R06_Get_ExtraItem04_00() => TakeExtraItem(4);

    public void endCheck()
    {
        if (ItemNames.Bonus.All(item => getBoolCheck(SaveKeys.Item(item))))
        {
            setBoolCheck(SaveKeys.isExtraEnd, true);
        }
    }

    public void soundMovie_LastKeyDoor00_00() => DelayedCall(nameof(nextDoor), NextDoorDelay);

    public void nextDoor()
    {
        MovieFrame(Movie_Door00_00).SetActive(false);
        invisibleMoviePanel();
        Sound?.Play(SoundEffects.openDoorAudio);
    }

    /// <summary>The whole main game marked solved (all but one placed tag key), and the extra items not yet found put out.</summary>
    partial void setBonusStageLoad()
    {
        delItem(ItemNames.Item_LastKey00_00);
        // With the whole game solved no main item has a use left, and a full bar would leave a found
        // bracelet counted but not held; so the five slots are kept for the bracelets.
        foreach (var item in ItemNames.Main)
        {
            delItem(item);
        }
        var store = Engine.Store;
        var keys = ItemNames.Main.Select(SaveKeys.Item)
            .Concat(SaveKeys.SetItemSteps.Select(SaveKeys.SetItem).Where(k => k != SaveKeys.SetItem(ItemNames.Item_TagKey01_00)))
            .Concat(SaveKeys.SolvedLocks);
        foreach (var key in keys)
        {
            store.SetInt(key, 1);
            store.Save();
        }
        SetBonusPickUpsShown(true);
        foreach (var (_, item, _) in ExtraPickUps)
        {
            if (getBoolCheck(SaveKeys.Item(item)))
            {
                HideExtraPickUp(item);
                // One taken while the bar was full comes back now that there is room.
                if (itemManager.SlotButtonOf(item) is null)
                {
                    itemManager.setItemList(item);
                }
            }
        }
        WireExtraPickUps();
    }

    private void WireExtraPickUps()
    {
        if (_extraPickUpsWired)
        {
            return;
        }
        _extraPickUpsWired = true;
        foreach (var (handler, item, _) in ExtraPickUps)
        {
            PickUpButton(item).Button!.AddListener(Handlers.Bind(handler, Platform.Scenes.HandlerArgument.None));
        }
    }

    private void TakeExtraItem(int index)
    {
        var item = ExtraPickUps[index].Item;
        HideExtraPickUp(item);
        getItem(item);
        endCheck();
    }

    private void HideExtraPickUp(string item)
    {
        PickUpButton(item).SetActive(false);
        LyingPicture(item).SetActive(false);
    }

    private void ToCredits()
    {
        if (FadeManager.Existing is { } fade)
        {
            fade.LoadScene(SceneNames.RX00_CreditScene, CreditsInterval);
        }
        else
        {
            SceneChanger.LoadScene(SceneNames.RX00_CreditScene, CreditsInterval);
        }
    }
}
