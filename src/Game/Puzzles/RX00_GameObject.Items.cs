/*
 * Binds the rows of the item and cutscene tables to handlers looked up by name, and holds the
 * methods those handlers run. RegisterItemChain captures a row in each handler, so taps and
 * delayed calls reach the right rule without further lookup. An item handler checks the selection
 * and saved keys, closes the close-up, updates inventory and progress, then fades in a view or
 * starts a cutscene. A cutscene advances through separately registered frame steps until
 * EndCutscene hands out its result. HandOutInterruptedRewards uses the saved keys to complete a
 * reward whose cutscene never reached that end.
 */
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Sound;

namespace EscapeHall.Game.Core;

// The item chain and the cutscenes: every row of their tables becomes a handler of its own name.
public sealed partial class RX00_GameObject
{
    /// <summary>A placed item's lock or mechanism appears this long after the tap.</summary>
    public const float PlacementDelay = 1f;

    private string Selected => itemManager.getSelectItemName();

    private void RegisterItemChain()
    {
        foreach (var rule in ItemChain.PickUps)
        {
            // First throws when no pick-up entry names the item, so a rule without a button stops
            // the registration.
            var button = ItemNames.PickUps.First(p => p.Item == rule.Item).Button;
            Handlers.Register(button, () => TakeItem(rule));
        }
        foreach (var rule in ItemChain.Placements)
        {
            Handlers.Register(rule.Handler, () => PlaceItem(rule));
            // DelayedCall finds its target by name, so the second half of a placement needs a
            // registration of its own.
            Handlers.Register(rule.DelayedMethod, () => RevealPlacement(rule));
        }
        foreach (var rule in ItemChain.DirectUses)
        {
            Handlers.Register(rule.Handler, () => UseItem(rule));
        }
        foreach (var rule in ItemChain.CutsceneStarts)
        {
            Handlers.Register(rule.Handler, () => StartCutsceneWith(rule));
        }
        foreach (var rule in ItemChain.ProgressViews)
        {
            Handlers.Register(rule.Handler, () => ShowProgressView(rule));
        }
        foreach (var rule in ItemChain.PlainViews)
        {
            Handlers.Register(ViewNames.HotspotHandler(rule.View), () => ShowPlainView(rule));
        }
        foreach (var rule in Cutscenes.Rows)
        {
            // Frame 0 has no step here because StartCutscene fades it in. With Frames at 3, steps
            // 1 and 2 are registered, followed by the end step.
            for (var k = 1; k < rule.Frames; k++)
            {
                // The handlers run after the loop has finished, and they would all share k.
                // Without this copy each would ask for frame rule.Frames, one past the last.
                var frame = k;
                Handlers.Register(rule.FrameStep(frame), () => ShowCutsceneFrame(rule, frame));
            }
            Handlers.Register(rule.EndStep, () => EndCutscene(rule));
        }
    }

    /// <summary>The dog takes each coin once, whatever the order, and only whines once it has the last.</summary>
    public void Script_Btn_R00_Dog00_02()
    {
        if (getBoolCheck(ItemChain.DogCoins[^1].Key))
        {
            Sound?.Play(SoundEffects.dog_whine2);
            return;
        }
        var selected = Selected;
        if (ItemChain.DogCoins.FirstOrDefault(c => c.Coin == selected) is not { } coin)
        {
            Sound?.Play(SoundEffects.dog1);
            return;
        }
        // Closing the panel also clears the selected name, so the code below takes the item from
        // the matched row.
        itemManager.closeItemPanel();
        delItem(coin.Coin);
        setBoolCheck(coin.Key, true);
        StartCutscene(coin.FirstFrame);
    }

    /// <summary>The sword's close-up: with the pencil selected it sharpens it, otherwise it turns over.</summary>
    public void Script_Btn_Item_Sword00_00()
    {
        if (Selected == ItemNames.Item_Pencil00_00)
        {
            // StartCutsceneWith compares the rule's item with the selection, so the copy names the
            // pencil. The row in the table stays as it is.
            StartCutsceneWith(ItemChain.SwordAndPencil with { Item = ItemNames.Item_Pencil00_00 });
            return;
        }
        // visibleItemPanel does not hide an object already on show. Without closing first, both
        // sides of the sword would be active.
        itemManager.closeItemPanel();
        itemManager.visibleItemPanel(ItemNames.Item_Sword00_01);
    }

    /// <summary>The caliper's close-up turns it over to its back.</summary>
    public void Script_Btn_Item_DigitalCaliper00_00()
    {
        itemManager.closeItemPanel();
        itemManager.visibleItemPanel(ItemNames.Item_DigitalCaliper00_01);
    }

    /// <summary>The screwdriver's close-up takes the tap and does nothing with it.</summary>
    public void Script_Btn_Item_Screwdriver00_00()
    {
    }

    /// <summary>The mirror once the statue stands: nothing more to see.</summary>
    public void Script_Btn_R03_Mirror00_03()
    {
    }

    private void TakeItem(PickUpRule rule)
    {
        PickUpButton(rule.Item).SetActive(false);
        LyingPicture(rule.Item).SetActive(false);
        // A stage without a condition applies at once; one with StageOnlyWhen applies only if that
        // key is set. The item is taken either way.
        if (rule.Stage is { } stage && (rule.StageOnlyWhen is null || getBoolCheck(rule.StageOnlyWhen)))
        {
            setHintCt(stage);
        }
        if (rule.ChangedRoom is { } room)
        {
            ShowChangedRoom(room);
        }
        getItem(rule.Item);
    }

    /// <summary>
    /// A placement works once and only with its own item selected; any other tap returns without a
    /// sound or a change.
    /// </summary>
    private void PlaceItem(PlacementRule rule)
    {
        if (getBoolCheck(rule.Key) || Selected != rule.Item)
        {
            return;
        }
        itemManager.closeItemPanel();
        delItem(rule.Item);
        PlacedPicture(rule.Node).SetActive(true);
        setHintCt(rule.Stage);
        inVisibleBtn();
        if (rule.FirstSound is { } sound)
        {
            Sound?.Play(sound);
        }
        // The key is set before the one-second wait, so another tap during the wait stops at the
        // first check and cannot schedule a second reveal.
        setBoolCheck(rule.Key, true);
        if (rule.ChangedRoom is { } room)
        {
            ShowChangedRoom(room);
        }
        DelayedCall(rule.DelayedMethod, PlacementDelay);
    }

    private void RevealPlacement(PlacementRule rule)
    {
        Sound?.Play(rule.SecondSound);
        fadeInModule00(View(rule.View), rule.Label);
    }

    /// <summary>
    /// Uses an item without the wait a placement has. Removes decides whether it leaves the
    /// inventory, and a rule without UnlessKey is limited only by the selection.
    /// </summary>
    private void UseItem(DirectUseRule rule)
    {
        if ((rule.UnlessKey is { } unless && getBoolCheck(unless)) || Selected != rule.Item)
        {
            return;
        }
        itemManager.closeItemPanel();
        if (rule.Removes)
        {
            delItem(rule.Item);
        }
        if (rule.Stage is { } stage)
        {
            // A rule with LaterStageKey must also have LaterStage, or Value throws once that key
            // is set. With Stage 10 and LaterStage 12, the hint becomes 12 if the key is set and
            // 10 if not.
            setHintCt(rule.LaterStageKey is { } later && getBoolCheck(later) ? rule.LaterStage!.Value : stage);
        }
        inVisibleBtn();
        if (rule.Sound is { } sound)
        {
            Sound?.Play(sound);
        }
        if (rule.Key is { } key)
        {
            setBoolCheck(key, true);
        }
        fadeInModule00(View(rule.View), rule.Label);
    }

    private void StartCutsceneWith(CutsceneStartRule rule)
    {
        if (Selected != rule.Item)
        {
            return;
        }
        itemManager.closeItemPanel();
        foreach (var item in rule.Removed)
        {
            delItem(item);
        }
        // Saved before the first frame appears, so HandOutInterruptedRewards can tell that this
        // cutscene was started.
        setBoolCheck(rule.Key, true);
        if (rule.Stage is { } stage)
        {
            setHintCt(stage);
        }
        if (rule.Sound is { } sound)
        {
            Sound?.Play(sound);
        }
        StartCutscene(rule.FirstFrame);
    }

    private void StartCutscene(string firstFrame)
    {
        visibleMoviePanel();
        fadeInModule00(MovieFrame(firstFrame), firstFrame);
    }

    private void ShowProgressView(ProgressViewRule rule)
    {
        // The first choice with a set key wins, so a row that should override another must stand
        // before it. With no key set, the default value has a null View and Otherwise is shown.
        var view = rule.Choices.FirstOrDefault(c => getBoolCheck(c.Key)).View ?? rule.Otherwise;
        fadeInModule00(View(view), rule.Label);
    }

    private void ShowPlainView(PlainViewRule rule)
    {
        if (rule.Sound is { } sound)
        {
            Sound?.Play(sound);
        }
        fadeInModule00(View(rule.View), rule.Label);
    }

    /// <summary>
    /// Registered for k from 1 upwards, so the previous frame k - 1 exists.
    /// </summary>
    private void ShowCutsceneFrame(CutsceneRule rule, int k)
    {
        if (k == rule.SoundFrame && rule.FrameSound is { } sound)
        {
            Sound?.Play(sound);
        }
        if (rule.CrossFade)
        {
            // The previous frame fades out while the next fades in. Without CrossFade it keeps its
            // opacity until EndCutscene hides it.
            Engine.Tweens.Fade(FadeGroupOf(MovieFrame(rule.Frame(k - 1))), 0f, Cutscenes.CrossFadeTime);
        }
        fadeInModule00(MovieFrame(rule.Frame(k)), rule.Frame(k));
    }

    private void EndCutscene(CutsceneRule rule)
    {
        if (rule.StopsEffects)
        {
            Sound?.StopAudioSE();
        }
        // The frame steps deactivate nothing, not even a frame faded to zero, so the end hides
        // them all, including frame 0.
        for (var k = 0; k < rule.Frames; k++)
        {
            MovieFrame(rule.Frame(k)).SetActive(false);
        }
        invisibleMoviePanel();
        // ChangesRoomFirst picks one of two moments for the room change: here, or after the item
        // and its close-up. The same rule never does both.
        if (rule.ChangesRoomFirst && rule.ChangedRoom is { } first)
        {
            ShowChangedRoom(first);
        }
        visibleBtn();
        if (!rule.StageAfterItem && rule.Stage is { } before)
        {
            setHintCt(before);
        }
        if (rule.Item is { } item)
        {
            getItem(item);
            itemManager.visibleItemPanel(item);
        }
        if (rule.StageAfterItem && rule.Stage is { } after)
        {
            setHintCt(after);
        }
        if (!rule.ChangesRoomFirst && rule.ChangedRoom is { } room)
        {
            ShowChangedRoom(room);
        }
        ShowChangedViews();
        if (rule.EndSound is { } end)
        {
            Sound?.Play(end);
        }
        if (rule.View is { } view)
        {
            // A rule that names a View must name a Label too; the exclamation mark only quiets the
            // compiler.
            fadeInModule00(View(view), rule.Label!);
        }
    }

    /// <summary>
    /// The app may end during a cutscene, after its start wrote its key and before its end handed out
    /// the item; the start is not offered again, so the item is handed out here instead.
    /// </summary>
    private void HandOutInterruptedRewards()
    {
        if (getBoolCheck(SaveKeys.BonusGame))
        {
            return;
        }
        var starts = ItemChain.CutsceneStarts.Select(s => (s.Key, s.FirstFrame))
            .Concat(ItemChain.DogCoins.Select(c => (c.Key, c.FirstFrame)));
        foreach (var (key, frame) in starts)
        {
            var rule = Cutscenes.ByFirstFrame(frame);
            // An item is owed only if the cutscene gives one, its start key is set and the item's
            // own key is not. After a completed cutscene both keys are set, so the row is skipped.
            if (rule.Item is not { } item || !getBoolCheck(key) || getBoolCheck(SaveKeys.Item(item)))
            {
                continue;
            }
            if (rule.Stage is { } stage)
            {
                setHintCt(stage);
            }
            if (rule.ChangedRoom is { } room)
            {
                ShowChangedRoom(room);
            }
            getItem(item);
            itemManager.visibleItemPanel(item);
        }
        ShowChangedViews();
    }
}
