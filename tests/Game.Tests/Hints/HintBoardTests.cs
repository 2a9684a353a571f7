/*
 * Checks which buttons the hint board offers for a stage, what their labels say, and when no board
 * is built. Each test prepares a store or a table, builds a HintBed on it, opens the menu and
 * reads the buttons back. Watched marks are kept per hint file and stage, so they have to be in
 * the store before the bed loads the scene. Apart from the bonus game test, the beds use the
 * FailAll preset, so the result comes from the marks and tables and not from a delivered ad.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Hints;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Hints;

public class HintBoardTests
{
    private const HintLook Before = HintLook.BeforeWatching;
    private const HintLook After = HintLook.AfterWatching;
    private const HintLook Off = HintLook.Unavailable;

    // Stage, the buttons already watched, then each button's look, play mark and enabled state.
    public static TheoryData<int, bool[], (HintLook, bool, bool)[]> Boards => new()
    {
        { 7, [false, false, false], [(Before, true, true), (Off, false, false), (Off, false, false)] },
        { 7, [true, false, false], [(After, false, true), (Before, true, true), (Off, false, false)] },
        { 7, [true, true, false], [(After, false, true), (After, false, true), (Before, true, true)] },
        { 8, [false, false, false], [(Before, true, true), (Before, true, true), (Off, false, false)] },
        { 8, [true, false, false], [(After, false, true), (Before, true, true), (Off, false, false)] },
        { 8, [true, true, false], [(After, false, true), (After, false, true), (Before, true, true)] },
        { 9, [false, false, false], [(Before, true, true), (Off, false, false), (Off, false, false)] },
        { 9, [true, false, false], [(After, false, true), (Before, true, true), (Before, true, true)] },
        { 9, [true, false, true], [(After, false, true), (Before, true, true), (After, false, true)] },
    };

    /// <summary>
    /// Covers the three conditions of the bed's skip table. Stage 7 opens one button after another,
    /// stage 8 starts with two open, and stage 9 opens the last two together once the first is
    /// watched.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void The_board_of_the_stored_stage_opens_its_buttons_in_the_stage_order(int stage, bool[] watched, (HintLook, bool, bool)[] expected)
    {
        var store = new MemoryPrefsStore();
        for (var i = 0; i < 3; i++)
        {
            if (watched[i])
            {
                // The key joins the hint file of this button with the stage, so each button of
                // each stage has its own mark.
                store.SetInt(SaveKeys.HintAdWatched(SaveKeys.HintFiles[i], stage), 1);
            }
        }
        var bed = new HintBed(stage, AdSimulationPreset.FailAll, store);

        bed.OpenMenu();

        Assert.Equal(expected, new[] { bed.State(0), bed.State(1), bed.State(2) });
    }

    /// <summary>
    /// The mark belongs to stage 6 while the board shows stage 7. If the stage were left out of the
    /// key, button 0 would look watched and button 1 would open.
    /// </summary>
    [Fact]
    public void A_mark_of_another_stage_does_not_count()
    {
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.HintAdWatched(SaveKeys.HintFiles[0], 6), 1);
        var bed = new HintBed(7, AdSimulationPreset.FailAll, store);

        bed.OpenMenu();

        Assert.Equal((Before, true, true), bed.State(0));
        Assert.Equal((Off, false, false), bed.State(1));
    }

    // The caption is the hint itself: a label showing it would give a locked hint away.
    [Theory]
    [InlineData(SystemLanguage.English, "First hint", "Where to look", "Answer")]
    [InlineData(SystemLanguage.Japanese, "ヒント1", "解答箇所", "解答")]
    public void Labels_name_the_kind_of_hint_in_the_device_language_and_never_show_its_caption(SystemLanguage language, string first, string place, string answer)
    {
        var bed = new HintBed(7, AdSimulationPreset.FailAll, language: language);

        bed.OpenMenu();

        Assert.Equal([first, place, answer], Enumerable.Range(0, 3).Select(i => bed.Button(i).Find(RX00_HintImageManger.LabelNode)!.Text!.Value));
        Assert.All(Enumerable.Range(0, 3), i => Assert.DoesNotContain("seven", bed.Button(i).Find(RX00_HintImageManger.LabelNode)!.Text!.Value, StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows have two, six and five fields, so captions may be missing in part or altogether.
    /// The label must come from the button's place and the language, whatever the row holds.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "9,R00_R00Wall01_00\n", "First hint")]
    [InlineData(SystemLanguage.Japanese, "9,R00_R00Wall01_00\n", "ヒント1")]
    [InlineData(SystemLanguage.English, "9,R00_R00Wall01_00,,,ここのつめ,Ninth\n", "First hint")]
    [InlineData(SystemLanguage.Japanese, "9,R00_R00Wall01_00,,,ここのつめ\n", "ヒント1")]
    public void A_row_with_or_without_captions_gets_the_same_label(SystemLanguage language, string hints00, string label)
    {
        var bed = new HintBed(9, AdSimulationPreset.FailAll, language: language, hints00: hints00);

        bed.OpenMenu();

        Assert.Equal(label, bed.Button(0).Find(RX00_HintImageManger.LabelNode)!.Text!.Value);
    }

    [Fact]
    public void A_table_without_a_row_for_the_stage_leaves_its_place_empty()
    {
        // This table has a row for stage 8 only, so stage 7 finds none for its first button.
        var bed = new HintBed(7, AdSimulationPreset.FailAll, hints00: "8,R00_R00Wall01_00\n");

        bed.OpenMenu();

        Assert.Null(bed.Board.ButtonAt(0));
        // The other two buttons are still built and keep their indexes: the list holds two, but
        // button 1 is still found as button 1.
        Assert.Equal(2, bed.Board.hintButtons.Count);
        // The missing first button does not count as watched, so the next one stays locked.
        Assert.Equal((Off, false, false), bed.State(1));
    }

    [Fact]
    public void In_the_bonus_game_the_bonus_panel_shows_and_no_board_is_built()
    {
        var store = new MemoryPrefsStore();
        // Set before the bed loads the scene, so the game is already in the bonus state when the
        // menu opens.
        store.SetInt(SaveKeys.BonusGame, 1);
        var bed = new HintBed(7, AdSimulationPreset.House, store);

        bed.OpenMenu();

        Assert.True(bed.Host.IsShown(nameof(RX00_HintImageManger.HintImageBonusBackPanel)));
        Assert.Empty(bed.Board.hintButtons);
        // The one primary rewarded request is the hint camera's own, made when it starts.
        Assert.Equal(1, bed.Scene.Ads!.Requests.Count(r => r.Format == AdFormat.Rewarded && r.Network == AdNetworkRole.Primary));
    }
}
