using EscapeHall.Content.Tests.Support;

namespace EscapeHall.Content.Tests;

/// <summary>In the bonus stage the menu's board says what the stage asks for, and its one coin hint is not numbered.</summary>
public sealed class BonusBoardTests
{
    [Fact]
    public void The_bonus_board_tells_of_the_five_bracelets_and_the_exit_door()
    {
        using var game = BuiltGame.Play($"""
            set RX00_BonusGame int 1
            {BuiltGame.ContinueFromTitle}
            tap MenuBtn
            wait 0.5
            expect-shown HintImageBonusBackPanel
            expect-shown BonusText
            """);

        string Text(string node) => game.Host.Node(node).Text!.Value;
        Assert.Contains("bracelet", Text("BonusText"), StringComparison.OrdinalIgnoreCase);
        Assert.Contains("exit door", Text("BonusText"), StringComparison.Ordinal);
        Assert.Equal("Bracelets found: 0 / 5", Text("BonusFound"));
        Assert.NotEqual("", Text("BonusTitle"));
        Assert.Equal("Coin hint", Text("Hint01BtnText"));
    }
}
