/*
 * Checks the feedback the player gets in a headless scene, by tapping and then stepping frames
 * while watching positions, sprites, visibility and sounds. Wrong entries are prepared by
 * EnterWrong, which covers the code locks, the slide box and the register and leaves the enter tap
 * to the test, so that positions can be read and sounds drained first. The later tests follow the
 * glow of a solved lock, the card and flight of a taken item, the markers of tap locks and the
 * taps that close or turn an item's close-up.
 */
using System.Numerics;
using EscapeHall.Game.Core;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Room;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Tests.Support;

namespace EscapeHall.Game.Tests.Puzzles;

/// <summary>What the player sees and hears for an action: the taken item's card and flight, a wrong entry's buzz and shake, the pressed keys, the close-up closing on a tap.</summary>
public class FeedbackTests
{
    private const string PushSound = "SE:mobile_phone_pickup1";
    private const string FailSound = "SE:donotopen2";

    private static string SlideSlot(int s) => RX00_GameSceneLayout.Entry(nameof(RX00_GameObject.Btn_R02_Box01Replace), s);

    /// <summary>Every lock face with a wrong entry made on it and the button that checks it.</summary>
    public static TheoryData<string> WrongEntries => [.. CodeLocks.Rows.Select(r => r.Name), "SlideBox", "Register"];

    /// <summary>
    /// Sets the feedback switch both ways explicitly, so a test does not lean on its default. It is
    /// set after the entry is made but before the caller taps the enter button, which is when it
    /// counts.
    /// </summary>
    private static (GameSceneHost Scene, string Face, string Enter) EnterWrong(string name, bool mistakeFeedback = true)
    {
        var (scene, face, enter) = EnterWrongOn(name);
        MistakeFeedback.Set(scene.Host.Engine, mistakeFeedback);
        return (scene, face, enter);
    }

    /// <summary>
    /// Returns the scene with the wrong entry in place but unchecked, along with the face to watch
    /// and the name of the button that checks it.
    /// </summary>
    private static (GameSceneHost Scene, string Face, string Enter) EnterWrongOn(string name)
    {
        switch (name)
        {
            case "SlideBox":
                {
                    var scene = PuzzleFaces.Reach(ViewNames.R02_Box01_03).Scene;
                    // Tapping the first two slots one after the other leaves the box in an
                    // arrangement that does not open it.
                    scene.Tap(SlideSlot(0));
                    scene.Tap(SlideSlot(1));
                    return (scene, ViewNames.R02_Box01_03, nameof(RX00_GameObject.Btn_R02_EnterBox01));
                }
            case "Register":
                {
                    var scene = PuzzleFaces.Reach(ViewNames.R01_Room05Door00_03).Scene;
                    foreach (var digit in "824678")
                    {
                        // Each digit picks its own key by name: the first, 8, taps the register
                        // button whose name ends in _8.
                        scene.Tap(nameof(RX00_GameObject.Btn_R01_RegisterNum00Num) + "_" + digit);
                    }
                    return (scene, ViewNames.R01_Room05Door00_03, nameof(RX00_GameObject.Btn_R01_EnterRegister));
                }
            default:
                {
                    var rule = CodeLocks.ByName(name);
                    var (scene, player, _) = PuzzleFaces.Reach(rule.Face);
                    int[] wrong = [.. rule.Answer];
                    // Changes the last place, on a copy, and wraps within the lock's values: the 5
                    // that ends Box00's answer becomes (5 + 1) % 6 = 0.
                    wrong[^1] = (wrong[^1] + 1) % rule.Values;
                    player.EnterCode(rule, wrong);
                    return (scene, rule.Face, rule.EnterHandler);
                }
        }
    }

    [Theory]
    [MemberData(nameof(WrongEntries))]
    public void A_wrong_entry_buzzes_and_shakes_the_face_sideways_then_it_rests_where_it_was(string name)
    {
        var (scene, face, enter) = EnterWrong(name);
        var node = scene.Host.Node(face);
        // The resting place has to be read before the enter tap, since the shake moves this same
        // node.
        var rest = node.LocalPosition;
        scene.Host.Sounds.TakePlayed();

        scene.Tap(enter);

        Assert.Equal([PushSound, FailSound], scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
        var xs = new List<float>();
        // Samples the position after each frame. The height must match exactly throughout, which
        // shows that the shake is purely sideways.
        for (var f = 0; f < 24; f++)
        {
            scene.Host.Frame();
            xs.Add(node.LocalPosition.X);
            Assert.Equal(rest.Y, node.LocalPosition.Y);
        }
        // The face must swing more than 5 units to both sides, so a nudge in one direction would
        // not pass.
        Assert.Contains(xs, x => x > rest.X + 5f);
        Assert.Contains(xs, x => x < rest.X - 5f);
        // Exact equality means that the shake is over within the 24 frames and puts the face back
        // without a leftover offset.
        Assert.Equal(rest, node.LocalPosition);
        Assert.True(scene.Shown(face));
    }

    [Theory]
    [MemberData(nameof(WrongEntries))]
    public void Without_feedback_on_mistakes_a_wrong_entry_only_clicks_and_the_face_stays_still(string name)
    {
        var (scene, face, enter) = EnterWrong(name, mistakeFeedback: false);
        var node = scene.Host.Node(face);
        var rest = node.LocalPosition;
        scene.Host.Sounds.TakePlayed();

        scene.Tap(enter);

        Assert.Equal([PushSound], scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
        // The position is checked on each frame, because a shake that had already ended would go
        // unnoticed in a single check at the end.
        for (var f = 0; f < 24; f++)
        {
            scene.Host.Frame();
            Assert.Equal(rest, node.LocalPosition);
        }
    }

    [Fact]
    public void Two_wrong_entries_in_a_row_still_leave_the_face_where_it_was()
    {
        var (scene, face, enter) = EnterWrong("Room02Door00");
        var node = scene.Host.Node(face);
        var rest = node.LocalPosition;

        scene.Tap(enter);
        scene.Host.Frame();
        scene.Host.Frame();
        // Comes two frames after the first tap, while the face is still shaking. If the new shake
        // took the shifted position as its resting place, the face would end up off to one side.
        scene.Tap(enter);
        scene.Host.Advance(1f);

        Assert.Equal(rest, node.LocalPosition);
    }

    [Theory]
    [InlineData("Box00", 1.4f)]
    [InlineData("Room02Door00", 1.4f)]
    [InlineData("Shelf00", 0.8f)]
    public void A_solved_lock_glows_and_the_glow_is_gone_before_the_opened_view_shows(string name, float opensAfter)
    {
        var rule = CodeLocks.ByName(name);
        var (scene, player, _) = PuzzleFaces.Reach(rule.Face);
        player.EnterCode(rule, rule.Answer);
        // Finds the opened view by its key: the lock's success sets a key, and the progress choice
        // with the same key names the view to show. First throws if there is no such choice.
        var opened = ItemChain.ProgressViews.SelectMany(p => p.Choices).First(c => c.Key == LockSuccesses.Of(name).Key).View;

        scene.Tap(rule.EnterHandler);
        // A third of the way to the opening, about 0.47 seconds for 1.4 and 0.27 for 0.8, the glow
        // should be clearly visible.
        scene.Host.Advance(opensAfter / 3f);
        Assert.True(scene.Shown(ActionFeedback.LockGlow));
        Assert.True(scene.Host.Node(ActionFeedback.LockGlow).Image!.Color.A > 0.2f);

        // Stops on the first frame that shows the opened view, so the glow is checked at that very
        // moment and not some time later. The limit of 48 frames keeps a view that stays hidden
        // from looping forever.
        for (var f = 0; f < 48 && !scene.Shown(opened); f++)
        {
            scene.Host.Frame();
        }
        Assert.True(scene.Shown(opened));
        Assert.False(scene.Shown(ActionFeedback.LockGlow));
    }

    [Fact]
    public void A_taken_item_shows_a_card_with_its_name_while_its_picture_flies_from_where_it_lay_into_its_slot()
    {
        var scene = GameSceneHost.Ready();
        var player = new Player(scene);
        var item = ItemNames.Item_Sword00_00;
        var button = ItemNames.PickUps.First(p => p.Item == item).Button;
        player.GoTo(LaidOutNodes.Row(button).Parent);
        // Taken before the tap, as the point the start of the flight is measured against.
        var from = scene.Host.Node(button).Position;

        scene.Tap(button);

        // The slot can be looked up only now, because the item gets its slot by being taken.
        var slot = scene.Host.Node(scene.Inventory.SlotButtonOf(item)!);
        var flyer = scene.Host.Node(ActionFeedback.GotItemFlyer);
        var path = new List<Vector3>();
        // While the path is empty the loop waits for the flyer to appear; after that it runs until
        // the flyer is gone. The limit of 48 frames ends it if either does not happen.
        for (var f = 0; f < 48 && (path.Count == 0 || scene.Shown(ActionFeedback.GotItemFlyer)); f++)
        {
            scene.Host.Frame();
            if (scene.Shown(ActionFeedback.GotItemFlyer))
            {
                path.Add(flyer.Position);
                Assert.Same(scene.Inventory.getSprite(item), flyer.Image!.Sprite);
            }
        }
        Assert.True(path.Count > 2, "the flight lasts a few frames");
        Assert.False(scene.Shown(ActionFeedback.GotItemFlyer));
        // The first sample must lie nearer the pick-up and the last nearer the slot. Exact end
        // points are not asked for, as positions are sampled after a frame has already moved the
        // flyer.
        Assert.True(Vector3.Distance(path[0], from) < Vector3.Distance(path[0], slot.Position));
        Assert.True(Vector3.Distance(path[^1], slot.Position) < Vector3.Distance(path[^1], from));

        Assert.True(scene.Shown(ActionFeedback.GotItemCard));
        var named = scene.Host.Node(ActionFeedback.GotItemCardName).Text!.Value;
        scene.Host.Advance(3f);
        Assert.False(scene.Shown(ActionFeedback.GotItemCard));

        // The card names the item as its close-up's caption does.
        scene.Tap(slot.Name);
        // The close-up opens on the second tap of a slot, so two are needed before its caption can
        // be read.
        scene.Tap(slot.Name);
        // Without this, an empty card and an empty caption would count as equal.
        Assert.NotEqual("", named);
        Assert.Equal(scene.Inventory.Text.Text!.Value, named);
    }

    [Fact]
    public void The_card_lies_on_the_view_clear_of_an_open_close_up_and_of_the_item_bar()
    {
        var scene = GameSceneHost.Ready();
        // The bounds are read without taking an item, so the test covers the layout alone and not
        // the card's appearing.
        var card = scene.Host.Node(ActionFeedback.GotItemCard).WorldBounds;
        var view = scene.Host.Node(ViewNames.R00_Door00_01).WorldBounds;
        var closeUp = scene.Host.Node(nameof(RX00_ItemManager.ItemImagePanel)).WorldBounds;
        var bar = scene.Host.Node(nameof(RX00_GameObject.FooterPanel)).WorldBounds;

        Assert.True(card.X >= view.X && card.XMax <= view.XMax && card.Y >= view.Y && card.YMax <= view.YMax);
        // Y grows upwards here, so the card's Y is its lower edge and must be at or above the top
        // edge of the close-up.
        Assert.True(card.Y >= closeUp.YMax, "the card stays above an item's close-up");
        Assert.True(card.Y >= bar.YMax);
    }

    [Fact]
    public void The_card_takes_no_tap_so_the_player_goes_on_at_once()
    {
        var scene = GameSceneHost.Ready();
        var player = new Player(scene);
        player.Take(ItemNames.Item_Sword00_00);
        scene.Host.Frame();
        Assert.True(scene.Shown(ActionFeedback.GotItemCard));
        var bounds = scene.Host.Node(ActionFeedback.GotItemCard).WorldBounds;
        var centre = new Vector2(bounds.X + (bounds.Width / 2f), bounds.Y + (bounds.Height / 2f));

        // The same point is tested with the card up and again after it has gone. Equal results
        // show that the card does not stand in the way of a tap.
        var withCard = scene.Host.HitTest(centre);
        scene.Host.Advance(3f);
        Assert.False(scene.Shown(ActionFeedback.GotItemCard));
        var without = scene.Host.HitTest(centre);

        // Something must be hit without the card, or the comparisons below could pass with nothing
        // on either side.
        Assert.NotNull(without.Hit);
        Assert.Equal(without.Hit!.Name, withCard.Hit?.Name);
        Assert.Equal(without.ReceiverNode?.Name, withCard.ReceiverNode?.Name);
        Assert.Equal(without.Reaches, withCard.Reaches);
    }

    /// <summary>Keys pressed on each tap lock and the picture each marker then shows, in order; markers past the taps stay hidden.</summary>
    [Theory]
    [InlineData("Room02Door00", new[] { 2, 3, 0 }, new[] { "mark_room02door00_02", "mark_room02door00_03", "mark_room02door00_00" })]
    [InlineData("Room06Door00", new[] { 0, 2, 1, 0 }, new[] { "mark_room06door00_00", "mark_room06door00_02", "mark_room06door00_01", "mark_room06door00_00" })]
    [InlineData("Device01", new[] { 3, 1 }, new[] { "mark_device01_03", "mark_device01_01" })]
    [InlineData("Box02", new[] { 2 }, new[] { "mark_box02_02" })]
    [InlineData("Shelf01", new[] { 1, 1, 2 }, new[] { "mark_shelf01_01", "mark_shelf01_01", "mark_shelf01_02" })]
    public void Each_marker_of_a_tap_lock_shows_the_key_that_was_pressed(string name, int[] keys, string[] shown)
    {
        var rule = CodeLocks.ByName(name);
        var (scene, player, _) = PuzzleFaces.Reach(rule.Face);

        player.EnterCode(rule, keys);

        for (var k = 0; k < rule.Length; k++)
        {
            var marker = scene.Host.Node(rule.Image(k));
            // There is one expected picture per key, so the markers from shown.Length onwards must
            // be hidden. For Box02 that is one shown and seven hidden.
            if (k < shown.Length)
            {
                Assert.True(marker.IsShown);
                Assert.Equal(shown[k], marker.Image!.Sprite?.Name);
            }
            else
            {
                Assert.False(marker.IsShown);
            }
        }
    }

    /// <summary>Where a tap closes the close-up: the dimmed room around the card, or a card that does nothing with a tap.</summary>
    [Theory]
    [InlineData(ItemNames.Item_Coin00_00, nameof(RX00_ItemManager.ItemBackPanel))]
    [InlineData(ItemNames.Item_Coin00_00, ItemNames.Item_Coin00_00)]
    [InlineData(ItemNames.Item_Statue00_00, ItemNames.Item_Statue00_00)]
    [InlineData(ItemNames.Item_Sword00_00, nameof(RX00_ItemManager.ItemBackPanel))]
    public void A_tap_on_or_around_the_item_popup_closes_it_as_its_back_button_does(string item, string tapped)
    {
        var store = new Platform.Storage.MemoryPrefsStore();
        var scene = GameSceneHost.Ready(store);
        // Puts the item straight into the inventory, so the test need not walk to the place where
        // it lies.
        scene.Game.getItem(item);
        var slot = scene.Inventory.SlotButtonOf(item)!;
        scene.Tap(slot);
        scene.Tap(slot);
        Assert.True(scene.Inventory.getIsItemPanel());

        // Around the card: a corner of the dimmed room, clear of the card and the back button.
        if (tapped == nameof(RX00_ItemManager.ItemBackPanel))
        {
            var panel = scene.Host.Node(tapped).WorldBounds;
            // The point is 40 units in from the left edge and 40 below the top, as YMax is the
            // upper edge.
            var corner = new Vector2(panel.X + 40f, panel.YMax - 40f);
            // Makes sure that the dimmed room receives the tap, so the close-up is not closed by
            // some other node at that point.
            Assert.Equal(tapped, scene.Host.HitTest(corner).ReceiverNode?.Name);
            // The tap is aimed at a point instead of a node's name, and it is handled when the
            // next frame runs.
            scene.Host.QueueTap(corner);
            scene.Host.Frame();
        }
        else
        {
            scene.Tap(tapped);
        }

        Assert.False(scene.Inventory.getIsItemPanel());
        // Closing must also clear the selection, or the item would stay chosen after its close-up
        // has gone.
        Assert.Equal("", scene.Inventory.getSelectItemName());
        Assert.True(scene.Shown(nameof(RX00_GameObject.MenuBtn)));
    }

    [Fact]
    public void The_sword_card_still_turns_over_on_a_tap_instead_of_closing()
    {
        var scene = GameSceneHost.Ready();
        scene.Game.getItem(ItemNames.Item_Sword00_00);
        var slot = scene.Inventory.SlotButtonOf(ItemNames.Item_Sword00_00)!;
        scene.Tap(slot);
        scene.Tap(slot);

        scene.Tap(ItemNames.Item_Sword00_00);

        // The sword is the exception among the cards: the tap leaves the panel open and brings up
        // the Item_Sword00_01 node, while a tap on the coin or statue card closes it.
        Assert.True(scene.Inventory.getIsItemPanel());
        Assert.True(scene.Shown(ItemNames.Item_Sword00_01));
    }
}
