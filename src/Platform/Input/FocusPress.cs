namespace EscapeHall.Platform.Input;

/// <summary>What a press did: queued a tap (the next frame delivers it), or was refused and why.</summary>
public readonly record struct FocusPress(bool Tapped, string? Refusal)
{
    public static readonly FocusPress Done = new(false, null);

    public static readonly FocusPress Tap = new(true, null);

    public static FocusPress Refused(string why) => new(false, why);
}
