using EscapeHall.Content.Tests.Support;
using EscapeHall.Game.Core;

namespace EscapeHall.Content.Tests;

/// <summary>
/// A cutscene, and the pyramid's light show, run from start to end without the player: header and
/// footer go away while they run, nothing takes a tap, and both bars come back when they end.
/// </summary>
public sealed class MovieInputTests
{
    private const string SwordOnCeiling = $"""
        {BuiltGame.TakeTheSword}
        tap turnRBtn
        wait 0.8
        tap Btn_R01_R01Wall00_00
        wait 0.5
        tap Btn_R01_Ceiling00_01
        wait 0.5
        select-item Item_Sword00_00
        wait 0.1
        tap Btn_R01_Ceiling00_02
        wait 0.5
        """;

    private static readonly string[] Controls = ["MenuBtn", "CameraMenuBtn", "zoomDBtn", "turnLBtn", "turnRBtn"];

    [Fact]
    public void During_the_ceiling_cutscene_no_control_takes_a_tap_and_the_bars_come_back_after_it()
    {
        using var game = BuiltGame.Play(SwordOnCeiling);
        var slot = game.Slot(ItemNames.Item_Sword00_00);

        // The way a player found: the selected sword's slot tapped (its close-up), then back twice.
        Assert.False(game.Takes(slot));
        Assert.False(game.Takes("zoomDBtn"));
        Assert.False(game.Takes("zoomDBtn"));
        foreach (var control in Controls)
        {
            Assert.False(game.Takes(control), $"{control} took a tap during the cutscene");
        }
        game.Run("""
            expect-hidden HeaderPanel
            expect-hidden FooterPanel
            expect-hidden Item_Sword00_00
            wait 7.5
            expect-shown HeaderPanel
            expect-shown FooterPanel
            expect-hidden Movie_Panel
            expect-shown Item_Coin00_00
            expect RX00_Item_Coin00_00 1
            """);

        // Back out as usual: the coin's close-up, the opened ceiling, the ceiling, and Room01 with its turn buttons.
        game.Run("""
            tap zoomDBtn
            wait 0.5
            expect-hidden Item_Coin00_00
            expect-shown R01_Ceiling00_02
            tap zoomDBtn
            wait 0.5
            expect-hidden R01_Ceiling00_02
            tap zoomDBtn
            wait 0.5
            expect-hidden R01_Ceiling00_01
            expect-shown Room01
            expect-shown turnLBtn
            expect-hidden zoomDBtn
            expect-shown MenuBtn
            """);
    }

    [Fact]
    public void During_the_pyramid_light_show_no_control_takes_a_tap_and_the_bars_come_back_after_it()
    {
        using var game = BuiltGame.Play("""
            tap turnRBtn
            wait 0.8
            tap Btn_R01_R01Wall01_00
            wait 0.5
            tap Btn_R01_Pyramid00_01
            wait 0.5
            tap Btn_R01_Pyramid00_02
            wait 2
            expect-hidden HeaderPanel
            expect-hidden FooterPanel
            """);

        foreach (var control in Controls)
        {
            Assert.False(game.Takes(control), $"{control} took a tap during the light show");
        }
        game.Run("""
            wait 8
            expect-shown R01_Pyramid00_02
            expect-shown HeaderPanel
            expect-shown FooterPanel
            expect-shown zoomDBtn
            tap zoomDBtn
            wait 0.5
            expect-hidden R01_Pyramid00_02
            """);
        Assert.True(game.Takes("MenuBtn"));
    }
}
