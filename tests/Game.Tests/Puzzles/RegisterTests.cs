/*
 * Covers the register's number pad: how typed digits build the display, and what enter does with a
 * wrong number, the right one, and after it has been solved. Type opens the face, taps one key per
 * character and returns the display text, so each test starts from a fresh scene with its digits
 * already entered. Results are read from the display node, the saved flag and the sounds played.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Room;
using EscapeHall.Game.Tests.Support;

namespace EscapeHall.Game.Tests.Puzzles;

public class RegisterTests
{
    private static string Key(char digit) => nameof(RX00_GameObject.Btn_R01_RegisterNum00Num) + "_" + digit;

    private static (GameSceneHost Scene, string Display) Type(string digits)
    {
        var scene = PuzzleFaces.Reach(ViewNames.R01_Room05Door00_03).Scene;
        foreach (var digit in digits)
        {
            scene.Tap(Key(digit));
        }
        return (scene, scene.Host.Node(nameof(RX00_GameObject.NumText)).Text!.Value);
    }

    /// <summary>
    /// The display acts as a six-digit window: in "1234567" the seventh digit pushes out the 1,
    /// leaving "234567". A leading 0 is replaced rather than kept, so "05" shows "5". Each key
    /// press sounds, even when the display does not change.
    /// </summary>
    [Theory]
    [InlineData("", "0")]
    [InlineData("0", "0")]
    [InlineData("00", "0")]
    [InlineData("05", "5")]
    [InlineData("7", "7")]
    [InlineData("123456", "123456")]
    [InlineData("1234567", "234567")]
    [InlineData("90123456789", "456789")]
    public void The_display_shows_the_last_six_digits_and_the_first_replaces_the_0(string typed, string shown)
    {
        var (scene, display) = Type(typed);
        Assert.Equal(shown, display);
        Assert.Equal(typed.Length, scene.Host.Sounds.TakePlayed().Count(p => p.ToString() == "SE:mobile_phone_pickup1"));
    }

    /// <summary>
    /// Three near misses: the last digit off by one, the last digit missing, and one digit too
    /// many, which shifts the window to "246790".
    /// </summary>
    [Theory]
    [InlineData("824678")]
    [InlineData("82467")]
    [InlineData("8246790")]
    public void A_wrong_number_puts_the_display_back_to_0(string typed)
    {
        var (scene, _) = Type(typed);

        scene.Tap(nameof(RX00_GameObject.Btn_R01_EnterRegister));

        Assert.Equal("0", scene.Host.Node(nameof(RX00_GameObject.NumText)).Text!.Value);
        Assert.Equal(0, scene.Host.Store.GetInt(SaveKeys.SetRegisterNum00));
    }

    [Fact]
    public void The_right_number_opens_the_door_a_second_after_enter_at_stage_31()
    {
        var (scene, display) = Type("824679");
        Assert.Equal("824679", display);

        scene.Tap(nameof(RX00_GameObject.Btn_R01_EnterRegister));

        // The flag and the hint stage change at once; only the door's picture waits, and 0.9 s and
        // then 1.1 s bracket that second.
        Assert.Equal(1, scene.Host.Store.GetInt(SaveKeys.SetRegisterNum00));
        Assert.Equal(31, scene.Game.getHintCt());
        Assert.False(scene.Shown(nameof(RX00_GameObject.zoomDBtn)));
        scene.Host.Advance(0.9f);
        Assert.False(scene.Shown(ViewNames.R01_Room05Door00_04));
        scene.Host.Advance(0.2f);
        Assert.True(scene.Shown(ViewNames.R01_Room05Door00_04));
        Assert.Contains("SE:futa", scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
    }

    [Fact]
    public void Once_open_the_keys_still_type_but_enter_does_nothing()
    {
        var (scene, _) = Type("824679");
        scene.Tap(nameof(RX00_GameObject.Btn_R01_EnterRegister));
        scene.Host.Sounds.TakePlayed();

        scene.Tap(Key('1'));
        scene.Tap(nameof(RX00_GameObject.Btn_R01_EnterRegister));

        // The solved number stayed on the display, so typing 1 shifts 824679 to 246791. Had enter
        // been handled, there would be a second sound or a display back at 0.
        Assert.Equal("246791", scene.Host.Node(nameof(RX00_GameObject.NumText)).Text!.Value);
        Assert.Equal(["SE:mobile_phone_pickup1"], scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
    }
}
