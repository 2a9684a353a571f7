/*
 * Plays the built game until the sword is held and the door wall's panel shows, opens the sword's
 * close-up from its slot, then closes it.
 */
using EscapeHall.Content.Tests.Support;
using EscapeHall.Game.Core;

namespace EscapeHall.Content.Tests;

/// <summary>The native panel on a wall goes away under an item's close-up and comes back however the close-up closes.</summary>
public sealed class ItemCloseUpPanelTests
{
    private const string SwordInHandOnTheDoorWall = $"""
        {BuiltGame.TakeTheSword}
        tap Btn_R00_R00Wall00_00
        wait 3
        expect-shown NativePanel00
        """;

    [Theory]
    [InlineData("the back button")]
    [InlineData("a third tap on the slot")]
    public void The_wall_panel_comes_back_when_the_close_up_closes(string how)
    {
        using var game = BuiltGame.Play(SwordInHandOnTheDoorWall);
        var slot = game.Slot(ItemNames.Item_Sword00_00);
        // The first tap selects the sword and the second opens its close-up, so the panel must be
        // gone by now.
        game.Run($"tap {slot}\nwait 0.1\ntap {slot}\nwait 0.5\nexpect-shown Item_Sword00_00\nexpect-hidden NativePanel00");

        // Any other case text falls through to the slot tap, so a third way of closing needs its
        // own branch here.
        game.Run(how == "the back button" ? "tap zoomDBtn\nwait 0.5" : $"tap {slot}\nwait 0.5");

        game.Run("expect-hidden Item_Sword00_00\nexpect-shown NativePanel00");
    }
}
