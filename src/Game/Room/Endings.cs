using System.Numerics;
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Tweens;

namespace EscapeHall.Game.Room;

/// <summary>
/// The last door, both endings, the bonus stage's set-up and its five extra items, and the handle's
/// turn in the door's cutscene. It lives beside the game controller because it drives the inventory,
/// the banners and the credits fade, which sit in folders below the room.
/// </summary>
public sealed class Endings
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

    private readonly GameContext _context;
    private readonly RX00_GameObject _game;
    private readonly ItemChainRunner _items;
    private bool _extraPickUpsWired;

    public Endings(GameContext context, RX00_GameObject game, ItemChainRunner items)
    {
        _context = context;
        _game = game;
        _items = items;
        var handlers = context.Handlers;
        handlers.Register(nameof(Script_Btn_R00_Door00_03), Script_Btn_R00_Door00_03);
        handlers.Register(nameof(Btn_R00_End), Btn_R00_End);
        handlers.Register(nameof(Btn_R00_Extra), Btn_R00_Extra);
        handlers.Register(nameof(Btn_R02_Get_ExtraItem00_00), Btn_R02_Get_ExtraItem00_00);
        handlers.Register(nameof(Btn_R03_Get_ExtraItem01_00), Btn_R03_Get_ExtraItem01_00);
        handlers.Register(nameof(Btn_R04_Get_ExtraItem02_00), Btn_R04_Get_ExtraItem02_00);
        handlers.Register(nameof(Btn_R05_Get_ExtraItem03_00), Btn_R05_Get_ExtraItem03_00);
        handlers.Register(nameof(Btn_R06_Get_ExtraItem04_00), Btn_R06_Get_ExtraItem04_00);
        handlers.Register(nameof(endCheck), endCheck);
        handlers.Register(nameof(soundMovie_LastKeyDoor00_00), soundMovie_LastKeyDoor00_00);
        handlers.Register(nameof(nextDoor), nextDoor);
        handlers.Register(nameof(delayAnimeHandlet00_00), delayAnimeHandlet00_00);
    }

    /// <summary>The last door takes the last key only; the key stays in the inventory.</summary>
    public void Script_Btn_R00_Door00_03()
    {
        var selected = _game.itemManager.getSelectItemName();
        if (selected != ItemNames.Item_LastKey00_00)
        {
            NothingHappens.Tried(_context, nameof(Script_Btn_R00_Door00_03), selected);
            return;
        }
        _game.itemManager.closeItemPanel();
        _context.Set(SaveKeys.SetItem(ItemNames.Item_LastKey00_00), true);
        _items.StartCutscene(Movie_Door00_00);
    }

    /// <summary>The normal ending: banners away, the credits, and the happy-end mark for the next save.</summary>
    public void Btn_R00_End()
    {
        var banners = _game.Banners;
        banners.BannaerInvisible();
        banners.BannaerInvisibleBottom();
        banners.BannaerInvisible();
        ToCredits();
        _context.Engine.Store.SetInt(SaveKeys.HappyEnd, 1);
    }

    /// <summary>The bonus ending; the credits read the mark when they start.</summary>
    public void Btn_R00_Extra()
    {
        _game.Banners.BannaerInvisibleBottom();
        _game.Banners.BannaerInvisible();
        ToCredits();
        _context.Engine.Store.SetInt(SaveKeys.BonusEnd, 1);
    }

    public void Btn_R02_Get_ExtraItem00_00() => TakeExtraItem(0);

    public void Btn_R03_Get_ExtraItem01_00() => TakeExtraItem(1);

    public void Btn_R04_Get_ExtraItem02_00() => TakeExtraItem(2);

    public void Btn_R05_Get_ExtraItem03_00() => TakeExtraItem(3);

    public void Btn_R06_Get_ExtraItem04_00() => TakeExtraItem(4);

    public void endCheck()
    {
        if (ItemNames.Bonus.All(item => _context.IsSet(SaveKeys.Item(item))))
        {
            _context.Set(SaveKeys.isExtraEnd, true);
        }
    }

    public void soundMovie_LastKeyDoor00_00() => _context.DelayedCall(nameof(nextDoor), NextDoorDelay);

    public void nextDoor()
    {
        _context.Lookups.MovieFrame(Movie_Door00_00).SetActive(false);
        _game.invisibleMoviePanel();
        _context.Sound?.Play(SoundEffects.openDoorAudio);
    }

    /// <summary>The handle turns three times, then its cutscene goes on.</summary>
    public void delayAnimeHandlet00_00() =>
        _context.Engine.Tweens.Rotate(_game.Anime_Handle00_00, new Vector3(0f, 0f, -1080f), 5f, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear)
            .OnComplete(() => _context.Handlers.Invoke(MovieFrames.AfterHandleTurn));

    /// <summary>The whole main game marked solved (all but one placed tag key), and the extra items not yet found put out.</summary>
    public void setBonusStageLoad()
    {
        var items = _game.itemManager;
        items.delItemList(ItemNames.Item_LastKey00_00);
        // With the whole game solved no main item has a use left, and a full bar would leave a found
        // bracelet counted but not held; so the five slots are kept for the bracelets.
        foreach (var item in ItemNames.Main)
        {
            items.delItemList(item);
        }
        var store = _context.Engine.Store;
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
            if (_context.IsSet(SaveKeys.Item(item)))
            {
                HideExtraPickUp(item);
                // One taken while the bar was full comes back now that there is room.
                if (items.SlotButtonOf(item) is null)
                {
                    items.setItemList(item);
                }
            }
        }
        WireExtraPickUps();
    }

    /// <summary>The bonus stage's lying items and their buttons, all shown or all hidden.</summary>
    public void SetBonusPickUpsShown(bool shown)
    {
        foreach (var pickUp in ItemNames.BonusPickUps)
        {
            _context.Find(ItemNames.LyingPicture(pickUp.Item)).SetActive(shown);
            _context.Find(pickUp.Button).SetActive(shown);
        }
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
            _context.Lookups.PickUpButton(item).Button!.AddListener(_context.Handlers.Bind(handler, HandlerArgument.None));
        }
    }

    private void TakeExtraItem(int index)
    {
        var item = ExtraPickUps[index].Item;
        HideExtraPickUp(item);
        _game.getItem(item);
        endCheck();
    }

    private void HideExtraPickUp(string item)
    {
        _context.Lookups.PickUpButton(item).SetActive(false);
        _context.Lookups.LyingPicture(item).SetActive(false);
    }

    private void ToCredits()
    {
        if (FadeManager.Existing is { } fade)
        {
            fade.LoadScene(SceneNames.RX00_CreditScene, CreditsInterval);
        }
        else
        {
            _game.SceneChanger.LoadScene(SceneNames.RX00_CreditScene, CreditsInterval);
        }
    }
}
