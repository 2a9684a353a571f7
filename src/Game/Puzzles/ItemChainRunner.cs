/*
 * Runs the item puzzles and cutscenes from rule tables: construction registers handlers by name,
 * and a tap or a delayed call later runs one of them. A handler checks the selected item, updates
 * inventory, progress keys and hint stage, then opens a view or starts a cutscene. A cutscene goes
 * from StartCutscene through its frame steps to EndCutscene, which restores the room and hands out
 * the reward. Progress lives in saved keys, which guard against repeats and let
 * HandOutInterruptedRewards recover a lost reward. Attach must come before a handler that needs
 * the inventory runs.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Puzzles;

/// <summary>The item chain and the cutscenes: every row of their tables becomes a handler of its own name.</summary>
public sealed class ItemChainRunner
{
    /// <summary>A placed item's lock or mechanism appears this long after the tap.</summary>
    public const float PlacementDelay = 1f;

    private readonly GameContext _game;
    private readonly ActionFeedback _feedback;
    private RX00_ItemManager? _inventory;

    /// <summary>
    /// Registration only stores the handlers, so the inventory may still be missing here. The
    /// handlers written out below have logic that does not fit a table row.
    /// </summary>
    public ItemChainRunner(GameContext game, ActionFeedback feedback)
    {
        _game = game;
        _feedback = feedback;
        RegisterRows();
        game.Handlers.Register(RoomHotspots.DogHandler, Script_Btn_R00_Dog00_02);
        game.Handlers.Register(nameof(Script_Btn_Item_Sword00_00), Script_Btn_Item_Sword00_00);
        game.Handlers.Register(nameof(Script_Btn_Item_DigitalCaliper00_00), Script_Btn_Item_DigitalCaliper00_00);
        game.Handlers.Register(nameof(Script_Btn_Item_Screwdriver00_00), Script_Btn_Item_Screwdriver00_00);
        game.Handlers.Register(nameof(Script_Btn_R03_Mirror00_03), Script_Btn_R03_Mirror00_03);
    }

    /// <summary>
    /// An empty string means nothing is selected. Handlers compare it before they call delItemList.
    /// </summary>
    private string Selected => Inventory.getSelectItemName();

    /// <summary>
    /// Throws when Attach has not run, so a wrong start order shows itself at the first use of the
    /// inventory.
    /// </summary>
    private RX00_ItemManager Inventory => _inventory ?? throw new InvalidOperationException("The inventory is not attached yet.");

    /// <summary>The inventory on the "ItemManager" node, as the game takes it at start.</summary>
    public void Attach(RX00_ItemManager inventory) => _inventory = inventory;

    /// <summary>The item is stored as taken, goes into the inventory, and its sound plays.</summary>
    public void getItem(string itemName) => GiveItem(itemName, null);

    // From where it lay (or, handed out by a cutscene, from the middle of the view) the item flies into its slot.
    private void GiveItem(string itemName, SceneObject? from)
    {
        // This key is what HandOutInterruptedRewards reads to tell that an item was already given.
        // It is saved at once, before the inventory and the flight animation follow.
        _game.Engine.Store.SetInt(SaveKeys.Item(itemName), 1);
        _game.Engine.Store.Save();
        Inventory.setItemList(itemName);
        _game.Sound?.Play(SoundEffects.getItemAudio);
        // Looked up after the item has joined the list. Without a button name the slot is null,
        // and GotItem has to cope with that.
        var slot = Inventory.SlotButtonOf(itemName) is { } button ? _game.Engine.Scenes.Find(button) : null;
        _feedback.GotItem(Inventory.getSprite(itemName), ItemDisplayNames.Of(itemName, _game.Engine.Device.Language), from, slot);
    }

    private void RegisterRows()
    {
        foreach (var rule in ItemChain.PickUps)
        {
            // First throws when a pick-up rule has no button row, so a gap between the two tables
            // stops construction instead of leaving a dead button.
            var button = ItemNames.PickUps.First(p => p.Item == rule.Item).Button;
            _game.Handlers.Register(button, () => TakeItem(rule));
        }
        foreach (var rule in ItemChain.Placements)
        {
            _game.Handlers.Register(rule.Handler, () => PlaceItem(rule));
            // PlaceItem schedules its second half by name, so that name needs a handler of its
            // own.
            _game.Handlers.Register(rule.DelayedMethod, () => RevealPlacement(rule));
        }
        foreach (var rule in ItemChain.DirectUses)
        {
            _game.Handlers.Register(rule.Handler, () => UseItem(rule));
        }
        foreach (var rule in ItemChain.CutsceneStarts)
        {
            _game.Handlers.Register(rule.Handler, () => StartCutsceneWith(rule));
        }
        foreach (var rule in ItemChain.ProgressViews)
        {
            _game.Handlers.Register(rule.Handler, () => ShowProgressView(rule));
        }
        foreach (var rule in ItemChain.PlainViews)
        {
            _game.Handlers.Register(ViewNames.HotspotHandler(rule.View), () => ShowPlainView(rule));
        }
        foreach (var rule in Cutscenes.Rows)
        {
            // Frame 0 has no step because StartCutscene opens it. With Frames = 3, steps are
            // registered for frames 1 and 2, and then the end step.
            for (var k = 1; k < rule.Frames; k++)
            {
                // The closure needs its own copy: a for loop has one k for all its rounds, so
                // without the copy every step would later see k equal to rule.Frames.
                var frame = k;
                _game.Handlers.Register(rule.FrameStep(frame), () => ShowCutsceneFrame(rule, frame));
            }
            _game.Handlers.Register(rule.EndStep, () => EndCutscene(rule));
        }
    }

    /// <summary>The dog takes each coin once, whatever the order, and only whines once it has the last.</summary>
    public void Script_Btn_R00_Dog00_02()
    {
        if (_game.IsSet(ItemChain.DogCoins[^1].Key))
        {
            _game.Sound?.Play(SoundEffects.dog_whine2);
            return;
        }
        // Read once, so the coin search, the empty check and the remembered try all work on the
        // same selection.
        var selected = Selected;
        if (ItemChain.DogCoins.FirstOrDefault(c => c.Coin == selected) is not { } coin)
        {
            // The bark is the dog's own answer to anything else; the reveal still remembers the try.
            if (selected.Length > 0)
            {
                TriedItems.Add(_game.Engine.Store, NothingHappens.ButtonOf(RoomHotspots.DogHandler), selected);
            }
            _game.Sound?.Play(SoundEffects.dog1);
            return;
        }
        Inventory.closeItemPanel();
        Inventory.delItemList(coin.Coin);
        // Written before the cutscene starts, so an app that ends midway leaves a set key without
        // its item, the very state HandOutInterruptedRewards looks for.
        _game.Set(coin.Key, true);
        StartCutscene(coin.FirstFrame);
    }

    /// <summary>The sword's close-up: with the pencil selected it sharpens it, otherwise it turns over.</summary>
    public void Script_Btn_Item_Sword00_00()
    {
        if (Selected == ItemNames.Item_Pencil00_00)
        {
            // StartCutsceneWith compares the rule's Item with the selection again. The copy names
            // the pencil so that this check passes, while key, removed items and frames stay those
            // of the row.
            StartCutsceneWith(ItemChain.SwordAndPencil with { Item = ItemNames.Item_Pencil00_00 });
            return;
        }
        Inventory.closeItemPanel();
        Inventory.visibleItemPanel(ItemNames.Item_Sword00_01);
    }

    /// <summary>The caliper's close-up turns it over to its back.</summary>
    public void Script_Btn_Item_DigitalCaliper00_00()
    {
        Inventory.closeItemPanel();
        Inventory.visibleItemPanel(ItemNames.Item_DigitalCaliper00_01);
    }

    /// <summary>The screwdriver's close-up takes the tap and does nothing with it.</summary>
    public void Script_Btn_Item_Screwdriver00_00()
    {
    }

    /// <summary>The mirror once the statue stands: nothing more to see.</summary>
    public void Script_Btn_R03_Mirror00_03()
    {
    }

    /// <summary>
    /// Hides the item in the room, updates hint and picture, and then gives the item. The hidden
    /// button is still passed on as the place the flight starts from.
    /// </summary>
    private void TakeItem(PickUpRule rule)
    {
        var from = _game.Lookups.PickUpButton(rule.Item);
        from.SetActive(false);
        _game.Lookups.LyingPicture(rule.Item).SetActive(false);
        // A rule without a Stage leaves the hint alone; one without StageOnlyWhen sets it at once;
        // otherwise the named key must already be set.
        if (rule.Stage is { } stage && (rule.StageOnlyWhen is null || _game.IsSet(rule.StageOnlyWhen)))
        {
            _game.SetHintStage(stage);
        }
        if (rule.ChangedRoom is { } room)
        {
            _game.Room.ShowChangedRoom(room);
        }
        GiveItem(rule.Item, from);
    }

    /// <summary>
    /// First half of a placement: everything that must persist happens now, and RevealPlacement
    /// only adds the second sound and the view.
    /// </summary>
    private void PlaceItem(PlacementRule rule)
    {
        // The key is written in the first half, so a further tap during the one-second wait is
        // ignored too.
        if (_game.IsSet(rule.Key))
        {
            return;
        }
        if (Selected != rule.Item)
        {
            // Also reached with nothing selected; Tried returns on an empty name.
            NothingHappens.Tried(_game, rule.Handler, Selected);
            return;
        }
        Inventory.closeItemPanel();
        Inventory.delItemList(rule.Item);
        _game.Lookups.PlacedPicture(rule.Node).SetActive(true);
        _game.SetHintStage(rule.Stage);
        // Keeps the buttons away while the delayed second half is pending.
        _game.Room.HideButtons();
        if (rule.FirstSound is { } sound)
        {
            _game.Sound?.Play(sound);
        }
        _game.Set(rule.Key, true);
        if (rule.ChangedRoom is { } room)
        {
            _game.Room.ShowChangedRoom(room);
        }
        _game.DelayedCall(rule.DelayedMethod, PlacementDelay);
    }

    private void RevealPlacement(PlacementRule rule)
    {
        _game.Sound?.Play(rule.SecondSound);
        _game.Room.OpenView(_game.Lookups.View(rule.View), rule.Label);
    }

    /// <summary>
    /// Like PlaceItem but without a wait: the view opens in the same call. Key, stage, sound and
    /// removal are optional, so an item may stay in the inventory after its use.
    /// </summary>
    private void UseItem(DirectUseRule rule)
    {
        if (rule.UnlessKey is { } unless && _game.IsSet(unless))
        {
            return;
        }
        if (Selected != rule.Item)
        {
            NothingHappens.Tried(_game, rule.Handler, Selected);
            return;
        }
        Inventory.closeItemPanel();
        if (rule.Removes)
        {
            Inventory.delItemList(rule.Item);
        }
        if (rule.Stage is { } stage)
        {
            // Once LaterStageKey is set, LaterStage replaces Stage, so a late use does not put the
            // hint back to the earlier stage. A row with LaterStageKey must also have LaterStage,
            // or Value throws; without a Stage neither is applied.
            _game.SetHintStage(rule.LaterStageKey is { } later && _game.IsSet(later) ? rule.LaterStage!.Value : stage);
        }
        _game.Room.HideButtons();
        if (rule.Sound is { } sound)
        {
            _game.Sound?.Play(sound);
        }
        if (rule.Key is { } key)
        {
            _game.Set(key, true);
        }
        _game.Room.OpenView(_game.Lookups.View(rule.View), rule.Label);
    }

    private void StartCutsceneWith(CutsceneStartRule rule)
    {
        if (Selected != rule.Item)
        {
            // Tapping the close-up of the item in hand is looking at it, not trying it.
            if (rule.Handler != ItemChain.CloseUpHandler(Selected))
            {
                NothingHappens.Tried(_game, rule.Handler, Selected);
            }
            return;
        }
        Inventory.closeItemPanel();
        // The row's own list decides what leaves the inventory. The used item goes only if it is
        // listed, and others can go with it.
        foreach (var item in rule.Removed)
        {
            Inventory.delItemList(item);
        }
        _game.Set(rule.Key, true);
        if (rule.Stage is { } stage)
        {
            _game.SetHintStage(stage);
        }
        if (rule.Sound is { } sound)
        {
            _game.Sound?.Play(sound);
        }
        StartCutscene(rule.FirstFrame);
    }

    /// <summary>
    /// Opens frame 0 only; the later frames come through the step handlers. The frame name serves
    /// both as the node to look up and as the label for OpenView.
    /// </summary>
    public void StartCutscene(string firstFrame)
    {
        _game.Room.ShowMoviePanel();
        _game.Room.OpenView(_game.Lookups.MovieFrame(firstFrame), firstFrame);
    }

    private void ShowProgressView(ProgressViewRule rule)
    {
        // The order of Choices matters: if the keys of the first and second entries are both set,
        // the first view wins. With no key set, FirstOrDefault gives a tuple whose View is null,
        // and Otherwise is used.
        var view = rule.Choices.FirstOrDefault(c => _game.IsSet(c.Key)).View ?? rule.Otherwise;
        _game.Room.OpenView(_game.Lookups.View(view), rule.Label);
    }

    private void ShowPlainView(PlainViewRule rule)
    {
        if (rule.Sound is { } sound)
        {
            _game.Sound?.Play(sound);
        }
        _game.Room.OpenView(_game.Lookups.View(rule.View), rule.Label);
    }

    private void ShowCutsceneFrame(CutsceneRule rule, int k)
    {
        if (k == rule.SoundFrame && rule.FrameSound is { } sound)
        {
            _game.Sound?.Play(sound);
        }
        if (rule.CrossFade)
        {
            // Fades out the previous frame while the new one opens. Frame k - 1 exists because the
            // registered steps start at 1.
            _game.Engine.Tweens.Fade(FadeGroupOf(_game.Lookups.MovieFrame(rule.Frame(k - 1))), 0f, Cutscenes.CrossFadeTime);
        }
        _game.Room.OpenView(_game.Lookups.MovieFrame(rule.Frame(k)), rule.Frame(k));
    }

    /// <summary>
    /// Clears the film away, then applies the row's results. The two flags move the room change and
    /// the hint stage before or after the item, so each still happens at most once.
    /// </summary>
    private void EndCutscene(CutsceneRule rule)
    {
        if (rule.StopsEffects)
        {
            _game.Sound?.StopAudioSE();
        }
        // Starts at 0, unlike the registration loop, because the first frame must be hidden as
        // well.
        for (var k = 0; k < rule.Frames; k++)
        {
            _game.Lookups.MovieFrame(rule.Frame(k)).SetActive(false);
        }
        _game.Room.HideMoviePanel();
        if (rule.ChangesRoomFirst && rule.ChangedRoom is { } first)
        {
            _game.Room.ShowChangedRoom(first);
        }
        _game.Room.ShowButtons();
        if (!rule.StageAfterItem && rule.Stage is { } before)
        {
            _game.SetHintStage(before);
        }
        if (rule.Item is { } item)
        {
            // Giving the item sets its key, which marks the reward as delivered; its close-up
            // opens after that.
            getItem(item);
            Inventory.visibleItemPanel(item);
        }
        if (rule.StageAfterItem && rule.Stage is { } after)
        {
            _game.SetHintStage(after);
        }
        if (!rule.ChangesRoomFirst && rule.ChangedRoom is { } room)
        {
            _game.Room.ShowChangedRoom(room);
        }
        _game.Room.ShowChangedViews();
        if (rule.EndSound is { } end)
        {
            _game.Sound?.Play(end);
        }
        if (rule.View is { } view)
        {
            // A row with a View must have a Label too; the exclamation mark does not check this at
            // run time.
            _game.Room.OpenView(_game.Lookups.View(view), rule.Label!);
        }
    }

    /// <summary>
    /// The app may end during a cutscene, after its start wrote its key and before its end handed out
    /// the item; the start is not offered again, so the item is handed out here instead.
    /// </summary>
    public void HandOutInterruptedRewards()
    {
        if (_game.IsSet(SaveKeys.BonusGame))
        {
            return;
        }
        // Coins start cutscenes from a table of their own, so both tables are reduced to pairs of
        // key and first frame.
        var starts = ItemChain.CutsceneStarts.Select(s => (s.Key, s.FirstFrame))
            .Concat(ItemChain.DogCoins.Select(c => (c.Key, c.FirstFrame)));
        foreach (var (key, frame) in starts)
        {
            var rule = Cutscenes.ByFirstFrame(frame);
            // Hands out only when the start key is set and the item key is not. A cutscene without
            // an item, one not yet started and one already rewarded are skipped. As getItem sets
            // the item key, running this again gives nothing twice.
            if (rule.Item is not { } item || !_game.IsSet(key) || _game.IsSet(SaveKeys.Item(item)))
            {
                continue;
            }
            if (rule.Stage is { } stage)
            {
                _game.SetHintStage(stage);
            }
            if (rule.ChangedRoom is { } room)
            {
                _game.Room.ShowChangedRoom(room);
            }
            getItem(item);
            Inventory.visibleItemPanel(item);
        }
        // Runs once after the loop, even when nothing was handed out.
        _game.Room.ShowChangedViews();
    }

    /// <summary>
    /// Names the node in the exception, so a scene node lacking its FadeGroup can be found.
    /// </summary>
    private static FadeGroup FadeGroupOf(SceneObject node) =>
        node.FadeGroup ?? throw new InvalidOperationException($"{node.Name} has no FadeGroup.");
}
