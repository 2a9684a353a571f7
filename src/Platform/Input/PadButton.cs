namespace EscapeHall.Platform.Input;

/// <summary>A gamepad's buttons by the usual layout: A south, B east, X west, Y north; LB and RB the shoulders.</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    Start,
    Up,
    Down,
    Left,
    Right,
    LB,
    RB,
}
