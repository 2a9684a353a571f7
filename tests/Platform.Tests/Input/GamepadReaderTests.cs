using System.Numerics;
using EscapeHall.Platform.Input;

namespace EscapeHall.Platform.Tests.Input;

/// <summary>A pad read once a frame (24 a second) through the seam, as the window reads a real one.</summary>
public sealed class GamepadReaderTests
{
    private const double Frame = 1d / 24;

    public static TheoryData<string, PadButton?, Vector2, InputAction[]> OnePress => new()
    {
        // A button held for half a second acts once, when it goes down.
        { "south confirms", PadButton.A, Vector2.Zero, [InputAction.Confirm] },
        { "east goes back", PadButton.B, Vector2.Zero, [InputAction.Back] },
        { "west goes along the items", PadButton.X, Vector2.Zero, [InputAction.NextItem] },
        { "start opens the menu", PadButton.Start, Vector2.Zero, [InputAction.Menu] },
        { "left shoulder turns left", PadButton.LB, Vector2.Zero, [InputAction.TurnLeft] },
        { "right shoulder turns right", PadButton.RB, Vector2.Zero, [InputAction.TurnRight] },
        { "north is no press (it is held)", PadButton.Y, Vector2.Zero, [] },
        // A direction acts when it goes down and not again within the first 0.4 s.
        { "d-pad up", PadButton.Up, Vector2.Zero, [InputAction.FocusUp] },
        { "d-pad left", PadButton.Left, Vector2.Zero, [InputAction.FocusLeft] },
        { "stick pushed right, a little up", null, new(0.9f, 0.3f), [InputAction.FocusRight] },
        { "stick pulled down", null, new(0.1f, -0.8f), [InputAction.FocusDown] },
        { "stick inside the dead zone", null, new(0.4f, -0.4f), [] },
    };

    [Theory]
    [MemberData(nameof(OnePress))]
    public void A_press_held_for_a_moment_acts_once(string what, PadButton? button, Vector2 stick, InputAction[] expected)
    {
        var pad = new ManualGamepad { LeftStick = stick };
        if (button is { } b)
        {
            pad.Press(b);
        }

        Assert.True(expected.SequenceEqual(Read(new GamepadReader(pad), 0, 9)), what);
    }

    [Fact]
    public void A_held_direction_repeats_after_a_pause_and_stops_when_let_go()
    {
        var pad = new ManualGamepad();
        var reader = new GamepadReader(pad);
        pad.Press(PadButton.Right);

        // Down at frame 0; again at 0.4 s (frame 10) and then every 0.12 s (frames 13, 16, ...).
        var frames = Enumerable.Range(0, 17).Where(f => reader.Poll(f * Frame).Count > 0).ToArray();
        pad.Release(PadButton.Right);

        Assert.Equal([0, 10, 13, 16], frames);
        Assert.Empty(Read(reader, 17, 30));
    }

    [Fact]
    public void North_reveals_while_held_and_a_pad_that_goes_away_lets_go_of_everything()
    {
        var pad = new ManualGamepad();
        var reader = new GamepadReader(pad);
        pad.Press(PadButton.Y);
        reader.Poll(0);
        Assert.True(reader.RevealHeld);

        pad.IsConnected = false;
        reader.Poll(Frame);
        Assert.False(reader.RevealHeld);

        // Plugged in again with A still down: A counts as a new press.
        pad.Press(PadButton.A);
        pad.IsConnected = true;
        Assert.Equal([InputAction.Confirm], reader.Poll(2 * Frame));
    }

    private static List<InputAction> Read(GamepadReader reader, int fromFrame, int toFrame) =>
        Enumerable.Range(fromFrame, toFrame - fromFrame + 1).SelectMany(f => reader.Poll(f * Frame)).ToList();
}
