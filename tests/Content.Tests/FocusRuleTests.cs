using EscapeHall.Content.Tests.Support;
using EscapeHall.Platform.Input;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Content.Tests;

/// <summary>
/// Focus moves on the built game scene: from a node and a key to the node a player would expect to
/// get focus, read off the layout of each screen: the room view of the hall, the menu (its row of
/// two buttons, hint pictures and volume, as a game with no release links shows it), the dial lock
/// of box 0 with its five dials in a row above the enter button.
/// </summary>
public sealed class FocusRuleTests
{
    public static TheoryData<string, string[]> Screens => new()
    {
        {
            "hall",
            [
                "turnLBtn right Btn_R00_R00Wall01_00",
                "turnRBtn left Btn_R00_R00Wall01_00",
                "Btn_R00_R00Wall01_00 left Btn_R00_R00Wall00_00",
                "Btn_R00_R00Wall00_00 down turnLBtn",
                "Btn_R00_R00Wall01_00 up CameraMenuBtn",
                "MenuBtn right CameraMenuBtn",
                // The top banner spans the screen above the header, but an ad never takes focus.
                "MenuBtn up -",
            ]
        },
        {
            "menu",
            [
                "Hint00BtnObj right Hint01Btn",
                // Below the middle hint button the two buttons of the row lie alike: the left one, first in reading order.
                "Hint01Btn down OpenHintImagePanel",
                "Hint02BtnObj down openVolCanvas",
                "openVolCanvas down goTitleBtn",
                "openVolCanvas left OpenHintImagePanel",
                "menuClose down Hint02BtnObj",
                "CloseHintImagePanel right menuClose",
                "CloseHintImagePanel down hintButtons_0",
            ]
        },
        {
            "dial lock",
            [
                "Btn_R01_ButtonBox00_0 right Btn_R01_ButtonBox00_1",
                "Btn_R01_ButtonBox00_3 left Btn_R01_ButtonBox00_2",
                "Btn_R01_ButtonBox00_4 right -",
                "Btn_R01_ButtonBox00_2 down Btn_R01_EnterBox00",
                "Btn_R01_EnterBox00 up Btn_R01_ButtonBox00_2",
                "Btn_R01_EnterBox00 down zoomDBtn",
                "zoomDBtn left ItemListButton_0",
                "ItemListButton_0 up Btn_R01_ButtonBox00_0",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_key_moves_focus_to_the_node_that_lies_that_way(string screen, string[] moves)
    {
        using var game = BuiltGame.Play(Setup(screen));
        var scenes = game.Host.LoadedScenes.ToArray();
        var focusable = FocusRule.Focusable(scenes);
        var wrong = new List<string>();
        foreach (var move in moves)
        {
            var (from, key, to) = (move.Split(' ')[0], move.Split(' ')[1], move.Split(' ')[2]);
            var node = focusable.FirstOrDefault(n => n.Name == from);
            var got = node is null ? $"({from} cannot take focus)" : FocusRule.Next(focusable, node, KeyNames.Actions[key])?.Name ?? "-";
            if (got != to)
            {
                wrong.Add($"{from} {key}: {got}, expected {to}");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void The_banner_takes_taps_but_never_focus()
    {
        using var game = BuiltGame.Play(Setup("hall"));
        var scenes = game.Host.LoadedScenes.ToArray();
        var banner = scenes.SelectMany(s => s.Root.SelfAndDescendants()).Single(n => n.Name == "HouseBannerTop");

        Assert.True(HitTesting.IsTappable(scenes, banner));
        Assert.DoesNotContain(banner, FocusRule.Focusable(scenes));
    }

    [Fact]
    public void A_view_change_hands_focus_to_the_nearest_node_of_the_new_view()
    {
        using var game = BuiltGame.Play();
        // The first key shows the ring on the node nearest the middle of the screen: the door wall.
        Assert.Contains("\"focus\":\"Btn_R00_R00Wall01_00\"", game.Reply("key down").Json);

        game.Run("key enter\nwait 0.5");

        // The close-up of that wall (h only toggles the reveal, so it shows focus without moving it):
        // the armour stands where the wall's hotspot was, the door to its left, the dog to its right.
        Assert.Contains("\"focus\":\"Btn_R00_Armor00_01\"", game.Reply("key h").Json);
    }

    [Theory]
    [InlineData("key escape", "key escape: nothing to press for back: zoomDBtn is not active")]
    [InlineData("pad b", "pad b: nothing to press for back: zoomDBtn is not active")]
    [InlineData("key tab", "key tab: no item in the item bar takes taps now")]
    public void A_press_the_hall_refuses_fails_and_taps_nothing(string line, string says)
    {
        using var game = BuiltGame.Play();
        game.Host.Sounds.TakePlayed();

        var reply = game.Reply(line);

        Assert.False(reply.Ok);
        Assert.StartsWith(says, reply.Error);
        Assert.Empty(game.Host.Sounds.TakePlayed());
        Assert.Equal("RX00_GameScene", game.Host.Engine.Scenes.ActiveScene?.Name);
    }

    private static string Setup(string screen) => screen switch
    {
        "hall" => "",
        "menu" => "tap MenuBtn\nwait 0.5",
        // The play of tests/scripts/main-game.txt from the hall to box 0's dial lock switched on.
        _ => string.Join("\n", File.ReadAllLines(Path.Combine(Repository.Root, "tests", "scripts", "main-game.txt"))
            .SkipWhile(l => !l.StartsWith("expect RX00_HintCt 0", StringComparison.Ordinal))
            .TakeWhile(l => !l.StartsWith("# Box 0 dial lock", StringComparison.Ordinal))),
    };
}
