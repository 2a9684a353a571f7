/*
 * Plays the code locks of CodeLocks through their buttons in a headless game scene and checks the
 * saved key, the entry, the pictures, the sounds and the timing. Most tests take a rule by name,
 * reach its face with PuzzleFaces.Reach, put in values with EnterCode and then tap the rule's
 * enter button, since entering values alone does not check them. Sounds pile up until TakePlayed
 * collects them, so a test drains it before the tap it wants to judge. Expected results come
 * partly from tables written out here and partly from CodeLocks and LockSuccesses.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Room;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Tests.Support;

namespace EscapeHall.Game.Tests.Puzzles;

public class CodeLockTests
{
    /// <summary>
    /// The text form of the click expected from a tap on the enter button, whether the entry is
    /// right or wrong.
    /// </summary>
    private const string PushSound = "SE:mobile_phone_pickup1";

    /// <summary>
    /// The thirteen locks with their answers as the player enters them, the key their success sets,
    /// the stage it sets, the opened view and how long after the enter tap it shows.
    /// </summary>
    public static TheoryData<string, int[], string, int?, string, float> Answers => new()
    {
        { "Box00", [4, 1, 2, 3, 5], "RX00_CheckBox00", null, ViewNames.R01_Box00_04, 1.4f },
        { "Device00", [1, 8, 5, 5], "RX00_CheckDevice00", null, ViewNames.R02_Device00_04, 1.4f },
        { "Room03Door00", [2, 0, 3, 1], "RX00_CheckRoom03Door00", 16, ViewNames.R00_Room03Door00_04, 1.4f },
        { "Room04Door00", [1, 5, 3, 8], "RX00_CheckRoom04Door00", 25, ViewNames.R01_Room04Door00_04, 1.4f },
        { "SwordStand00", [5, 7, 8, 2, 1, 5, 9, 7, 6], "RX00_CheckSwordStand00", null, ViewNames.R05_SwordStand00_03, 1.4f },
        { "Shelf02", [1, 2, 4], "RX00_CheckShelf02", null, ViewNames.R03_Shelf02_04, 1.4f },
        { "Painting00", [6, 1, 3, 4, 2], "RX00_CheckPainting00", null, ViewNames.R03_Painting00_03, 1.4f },
        { "Room02Door00", [2, 3, 0, 1, 0, 3], "RX00_CheckRoom02Door00", 7, ViewNames.R00_Room02Door00_04, 1.4f },
        { "Shelf01", [0, 1, 2, 0, 1, 0], "RX00_CheckShelf01", null, ViewNames.R03_Shelf01_04, 1.4f },
        { "Box02", [2, 1, 0, 2, 2, 1, 0, 1], "RX00_CheckBox02", null, ViewNames.R05_Box02_03, 1.4f },
        { "Room06Door00", [0, 2, 1, 0, 1, 1, 0], "RX00_CheckRoom06Door00", 41, ViewNames.R01_Room06Door00_04, 1.4f },
        { "Device01", [2, 3, 1, 2, 0, 3], "RX00_CheckDevice01", null, ViewNames.R04_Device01_04, 1.4f },
        { "Shelf00", [6, 5, 2, 4, 7, 3], "RX00_CheckShelf00Button", null, ViewNames.R03_Shelf00_04, 0.8f },
    };

    /// <summary>
    /// Runs each row of Answers from entry to opened view. The literal answers keep this test
    /// independent of the rule's own Answer, so a changed answer in CodeLocks shows up here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Answers))]
    public void The_right_answer_through_the_buttons_sets_the_key_hides_the_buttons_and_shows_the_opened_view_after_both_delays(
        string name, int[] answer, string key, int? stage, string opened, float delay)
    {
        var rule = CodeLocks.ByName(name);
        var (scene, player, store) = PuzzleFaces.Reach(rule.Face);
        Assert.True(scene.Shown(rule.Face));
        // Read before the entry because a null stage in the row means that solving the lock must
        // leave the hint stage as it was.
        var stageBefore = scene.Game.getHintCt();

        player.EnterCode(rule, answer);
        // Throws away the clicks made while entering the values, so that the list checked below
        // holds just the enter tap's sound.
        scene.Host.Sounds.TakePlayed();
        scene.Tap(rule.EnterHandler);

        Assert.Equal(1, store.GetInt(key));
        Assert.Equal(stage ?? stageBefore, scene.Game.getHintCt());
        // The button goes as soon as the lock is solved and must be back once the opened view
        // shows, which the last assertion checks.
        Assert.False(scene.Shown(nameof(RX00_GameObject.zoomDBtn)));
        Assert.Equal([PushSound], scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));

        // A window of a few frames either side, so a delay off by a tenth of a second shows.
        scene.Host.Advance(delay - 0.1f);
        Assert.False(scene.Shown(opened));
        // With a delay of 1.4 the view is still hidden at 1.3 seconds and shown at 1.45; with 0.8
        // the two moments are 0.7 and 0.85.
        scene.Host.Advance(0.15f);
        Assert.True(scene.Shown(opened));
        Assert.Contains("SE:futa", scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
        Assert.True(scene.Shown(nameof(RX00_GameObject.zoomDBtn)));
    }

    /// <summary>Each lock, the nine-wheel one too, with an entry that is wrong in one place.</summary>
    public static TheoryData<string> Resetting => [.. CodeLocks.Rows.Select(r => r.Name)];

    /// <summary>
    /// Mistake feedback is not switched on here, so a wrong entry gives the plain click, without
    /// the fail sound, and the lock goes back to its starting state, which looks different for each
    /// family.
    /// </summary>
    [Theory]
    [MemberData(nameof(Resetting))]
    public void A_wrong_entry_only_clicks_and_resets_the_lock_and_the_right_one_then_still_opens_it(string name)
    {
        var rule = CodeLocks.ByName(name);
        var success = LockSuccesses.Of(name);
        var (scene, player, store) = PuzzleFaces.Reach(rule.Face);
        var codeLock = scene.Game.Locks[name];
        // The spread makes a new array, so changing a place does not alter the answer held by the
        // shared rule.
        int[] wrong = [.. rule.Answer];
        // The remainder keeps the value within the lock's range: the first 4 of Box00, which has
        // six values, becomes 5, and a highest value would wrap to 0.
        wrong[0] = (wrong[0] + 1) % rule.Values;

        player.EnterCode(rule, wrong);
        scene.Host.Sounds.TakePlayed();
        scene.Tap(rule.EnterHandler);

        Assert.Equal(0, store.GetInt(success.Key));
        Assert.Equal([PushSound], scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
        Assert.Equal(new int[rule.Length], codeLock.Entry);
        Assert.True(scene.Shown(nameof(RX00_GameObject.zoomDBtn)));
        for (var i = 0; i < rule.Length; i++)
        {
            var node = scene.Host.Node(rule.Image(i));
            // A reset dial shows its first symbol, a tap lock hides its markers, and the remaining
            // family turns its tiles back to no rotation.
            switch (rule.Family)
            {
                case LockFamily.Dial:
                    Assert.Same(codeLock.Symbols[0], node.Image!.Sprite);
                    break;
                case LockFamily.TapSequence:
                    Assert.False(node.ActiveSelf);
                    break;
                default:
                    Assert.Equal(System.Numerics.Vector3.Zero, node.LocalEulerAngles);
                    break;
            }
        }
        Assert.Equal(0, codeLock.Count);

        // Entering the right answer straight after the mistake shows that nothing of the wrong
        // entry is left behind to spoil it.
        player.EnterCode(rule, rule.Answer);
        scene.Tap(rule.EnterHandler);
        Assert.Equal(1, store.GetInt(success.Key));
    }

    /// <summary>
    /// With feedback on mistakes asked for, the sword stand's nine wheels, wrong in the first, the
    /// middle or the last letter, with the letter that wheel shows and the one its right-hand neighbour
    /// (or the first) shows, as sheet pictures (A is 0, Z is 25).
    /// </summary>
    [Theory]
    [InlineData(0, "Button_Common00_13", 1, "Button_Common00_14")]
    [InlineData(4, "Button_Common00_8", 5, "Button_Common00_12")]
    [InlineData(8, "Button_Common00_14", 0, "Button_Common00_12")]
    public void A_wrong_entry_on_the_nine_wheel_lock_keeps_every_wheel_and_sounds_the_fail_and_one_turned_wheel_then_opens_it(
        int wrongWheel, string wrongLetter, int otherWheel, string otherLetter)
    {
        // M O R I G M S O N on the wheels A G I J K M N O R S; the wrong wheel is one on: N for M, I for G, O for N.
        int[] answer = [5, 7, 8, 2, 1, 5, 9, 7, 6];
        var rule = CodeLocks.ByName("SwordStand00");
        var (scene, player, store) = PuzzleFaces.Reach(rule.Face);
        // This switch is what makes the difference: with it on, the wrong entry below stays on the
        // wheels and the fail sound follows the click.
        MistakeFeedback.Set(scene.Host.Engine, on: true);
        int[] wrong = [.. answer];
        // No remainder is needed, because the three wheels tried hold 5, 1 and 6 and become 6, 2
        // and 7, all below the ten values of a wheel.
        wrong[wrongWheel] = answer[wrongWheel] + 1;
        player.EnterCode(rule, wrong);
        scene.Host.Sounds.TakePlayed();

        scene.Tap(rule.EnterHandler);

        Assert.Equal(0, store.GetInt(SaveKeys.CheckSwordStand00));
        Assert.Equal([PushSound, "SE:donotopen2"], scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
        // The whole entry is compared, so a lock that kept the wrong wheel but reset the others
        // would fail.
        Assert.Equal(wrong, scene.Game.Locks[rule.Name].Entry);
        Assert.Equal(wrongLetter, scene.Host.Node(rule.Image(wrongWheel)).Image!.Sprite!.Name);
        Assert.Equal(otherLetter, scene.Host.Node(rule.Image(otherWheel)).Image!.Sprite!.Name);

        // Round the wrong wheel back to its letter: ten letters, one past it, so nine more taps.
        for (var i = 0; i < 9; i++)
        {
            scene.Tap(rule.Button(wrongWheel));
        }
        scene.Tap(rule.EnterHandler);
        Assert.Equal(1, store.GetInt(SaveKeys.CheckSwordStand00));
    }

    /// <summary>
    /// An untouched entry is filled with zeros, so for these locks an entry short of its final 0
    /// holds the same values as the full answer. The number of taps has to tell them apart.
    /// </summary>
    public static TheoryData<string> EndingInZero => [.. CodeLocks.Rows.Where(r => r.Family == LockFamily.TapSequence && r.Answer[^1] == 0).Select(r => r.Name)];

    [Theory]
    [MemberData(nameof(EndingInZero))]
    public void A_tap_lock_whose_answer_ends_in_0_does_not_open_with_its_last_tap_missing(string name)
    {
        var rule = CodeLocks.ByName(name);
        var (scene, player, store) = PuzzleFaces.Reach(rule.Face);

        // Enters all but the last value. For Room06Door00 that is 0, 2, 1, 0, 1, 1, with the
        // closing 0 left out.
        player.EnterCode(rule, rule.Answer[..^1]);
        scene.Tap(rule.EnterHandler);

        Assert.Equal(0, store.GetInt(LockSuccesses.Of(name).Key));
        // The short entry is treated as a wrong one: the count returns to 0 and the first marker
        // is hidden again.
        Assert.Equal(0, scene.Game.Locks[name].Count);
        Assert.False(scene.Shown(rule.Image(0)));
    }

    [Fact]
    public void Taps_beyond_the_answers_length_are_ignored_without_sound_and_the_entry_still_opens()
    {
        var rule = CodeLocks.ByName("Room06Door00");
        var (scene, player, store) = PuzzleFaces.Reach(rule.Face);
        player.EnterCode(rule, rule.Answer);
        // Image numbers start at 0, so marker 6 is the seventh and last, and showing it proves the
        // entry is full before the extra tap.
        Assert.True(scene.Shown(rule.Image(6)));
        scene.Host.Sounds.TakePlayed();

        scene.Tap(rule.Button(2));

        Assert.Empty(scene.Host.Sounds.TakePlayed());
        // Had the extra tap been counted or stored, the count would pass the answer's length or
        // the enter tap after it would not open the lock.
        Assert.Equal(rule.Length, scene.Game.Locks[rule.Name].Count);
        scene.Tap(rule.EnterHandler);
        Assert.Equal(1, store.GetInt(SaveKeys.CheckRoom06Door00));
    }

    [Theory]
    [InlineData("Box00", 6)]
    [InlineData("SwordStand00", 10)]
    [InlineData("Shelf00", 8)]
    public void A_dial_or_tile_tapped_through_all_its_values_is_back_at_0(string name, int values)
    {
        var rule = CodeLocks.ByName(name);
        var (scene, player, _) = PuzzleFaces.Reach(rule.Face);
        var codeLock = scene.Game.Locks[name];
        var node = scene.Host.Node(rule.Image(0));
        var first = node.Image!.Sprite;

        for (var t = 0; t < values; t++)
        {
            scene.Tap(rule.Button(0));
            // The value goes up by one with each tap and wraps at the end. On Box00 the taps give
            // 1, 2, 3, 4, 5 and then 0.
            Assert.Equal((t + 1) % values, codeLock.Entry[0]);
        }

        if (rule.Family == LockFamily.Rotating)
        {
            // The angle adds up instead of wrapping, so a tile tapped right round rests at -360
            // and not at 0, although it looks the same.
            Assert.Equal(-360f, node.LocalEulerAngles.Z);
        }
        else
        {
            Assert.Same(first, node.Image.Sprite);
        }
    }

    /// <summary>
    /// The picture number need not follow the value. Device00 goes from 26 to 29 for a value of 3,
    /// but Room04Door00 goes from 0 to 7 and SwordStand00 from 0 to 9, as their symbols are picked
    /// from the shared sheet. Names are compared without regard to case.
    /// </summary>
    [Theory]
    [InlineData("Box00", "Button_Box00_00", "Button_Box00_03")]
    [InlineData("Room03Door00", "Button_ROOM03Door_00", "Button_ROOM03Door_03")]
    [InlineData("Painting00", "Button_Painting00", "Button_Painting03")]
    [InlineData("Device00", "Button_Common00_26", "Button_Common00_29")]
    [InlineData("Room04Door00", "Button_Common00_0", "Button_Common00_7")]
    [InlineData("SwordStand00", "Button_Common00_0", "Button_Common00_9")]
    public void A_dial_shows_the_picture_of_its_value(string name, string atZero, string atThree)
    {
        var rule = CodeLocks.ByName(name);
        var (scene, player, _) = PuzzleFaces.Reach(rule.Face);
        var image = scene.Host.Node(rule.Image(0)).Image!;
        Assert.Equal(atZero, image.Sprite!.Name, ignoreCase: true);

        // A code shorter than the lock sets just its first places, so one value is enough to turn
        // the first dial.
        player.EnterCode(rule, [3]);

        Assert.Equal(atThree, image.Sprite!.Name, ignoreCase: true);
    }

    [Theory]
    [InlineData("Device00")]
    [InlineData("Box00")]
    public void Only_dials_marked_for_it_take_their_pictures_own_size(string name)
    {
        var rule = CodeLocks.ByName(name);
        var (scene, player, _) = PuzzleFaces.Reach(rule.Face);
        var dial = scene.Host.Node(rule.Image(0));
        // The button's size stands as the expected size of a dial whose rule does not ask for the
        // picture's native size.
        var given = scene.Host.Node(rule.Button(0)).Size;

        // The entry changes the picture, so the size is checked after a new sprite has been put on
        // the dial.
        player.EnterCode(rule, [1]);

        var sprite = dial.Image!.Sprite!;
        Assert.Equal(rule.NativeSize ? new System.Numerics.Vector2(sprite.Width, sprite.Height) : given, dial.Size);
    }

    [Fact]
    public void A_solved_lock_ignores_every_tap_without_sound()
    {
        var rule = CodeLocks.ByName("Box02");
        var (scene, player, _) = PuzzleFaces.Reach(rule.Face);
        player.EnterCode(rule, rule.Answer);
        scene.Tap(rule.EnterHandler);
        scene.Host.Sounds.TakePlayed();

        // This second enter tap comes straight after the solving one, and the sounds were drained
        // between them, so even a single click from it would fail the test.
        scene.Tap(rule.EnterHandler);

        Assert.Empty(scene.Host.Sounds.TakePlayed());
    }

    [Fact]
    public void Leaving_the_lock_face_and_coming_back_keeps_the_entry()
    {
        var rule = CodeLocks.ByName("Device01");
        var (scene, player, _) = PuzzleFaces.Reach(rule.Face);
        player.EnterCode(rule, [2, 3]);

        player.GoTo(PuzzleFaces.Entry(rule.Face).Entry);

        Assert.True(scene.Shown(rule.Face));
        // Two keys were pressed, so markers 0 and 1 show and marker 2 does not.
        Assert.True(scene.Shown(rule.Image(1)));
        Assert.False(scene.Shown(rule.Image(2)));
        // Adds just the last four keys. The lock opens with them only if the first two, 2 and 3,
        // were kept.
        player.EnterCode(rule, rule.Answer[2..]);
        scene.Tap(rule.EnterHandler);
        Assert.Equal(1, scene.Host.Store.GetInt(SaveKeys.CheckDevice01));
    }

    [Fact]
    public void Every_lock_has_a_success_and_its_symbol_sets_hold_as_many_pictures_as_values()
    {
        // Any lock face would do here, since the test needs a loaded scene whose Locks can be
        // looked up by name.
        var (scene, _, _) = PuzzleFaces.Reach(ViewNames.R01_Box00_03);
        foreach (var rule in CodeLocks.Rows)
        {
            Assert.Equal(rule.Name, LockSuccesses.Of(rule.Name).Lock);
            if (rule.Family == LockFamily.Dial)
            {
                // A value without a picture could not be drawn, so the counts must match, and the
                // null check shows that the named pictures were found as sprites.
                Assert.Equal(rule.Values, rule.Symbols!.Count);
                Assert.All(scene.Game.Locks[rule.Name].Symbols, Assert.NotNull);
            }
            else
            {
                // The other families are checked for reach instead: an answer value must lie from
                // 0 to Values - 1, or the player could not enter it. The rule's name is the
                // failure message.
                Assert.True(rule.Answer.All(v => v >= 0 && v < rule.Values), rule.Name);
            }
        }
    }
    /// <summary>
    /// The slide box and the register are not rows of CodeLocks, so their views are added by hand.
    /// </summary>
    public static TheoryData<string> Faces =>
        [.. CodeLocks.Rows.Select(r => r.Face).Append(RX00_GameSceneLayout.SlideBoxView).Append(RX00_GameSceneLayout.RegisterView)];

    [Theory]
    [MemberData(nameof(Faces))]
    public void The_buttons_on_a_lock_face_lie_inside_it_and_apart(string face)
    {
        var scene = GameSceneHost.Load();
        var view = scene.Host.Node(face);
        var area = view.WorldBounds;
        // Takes the view's direct children that carry a button; one nested deeper is not looked
        // at.
        var buttons = view.Children.Where(c => c.Button is not null).Select(c => (c.Name, c.WorldBounds)).ToList();

        foreach (var (name, bounds) in buttons)
        {
            Assert.True(bounds.X >= area.X && bounds.XMax <= area.XMax && bounds.Y >= area.Y && bounds.YMax <= area.YMax, name);
        }
        for (var a = 0; a < buttons.Count; a++)
        {
            // Starting at a + 1 compares each pair once and keeps a button from being compared
            // with itself.
            for (var b = a + 1; b < buttons.Count; b++)
            {
                var (p, q) = (buttons[a].WorldBounds, buttons[b].WorldBounds);
                // Two rectangles are apart when one ends before the other begins on either axis.
                // Touching edges pass: a button ending at x 100 and another starting at 100 do not
                // overlap.
                var apart = p.XMax <= q.X || q.XMax <= p.X || p.YMax <= q.Y || q.YMax <= p.Y;
                Assert.True(apart, $"{buttons[a].Name} and {buttons[b].Name} overlap");
            }
        }
    }
}
