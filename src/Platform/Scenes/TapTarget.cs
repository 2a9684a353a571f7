namespace EscapeHall.Platform.Scenes;

/// <summary>
/// Where a tap at a point would go: the topmost input-catching node there, the button or slider
/// at or above it that would hear the tap, and whether that one takes taps now.
/// </summary>
public readonly record struct TapTarget(SceneObject? Hit, Component? Receiver, bool Reaches)
{
    public static readonly TapTarget Nothing = new(null, null, false);

    public SceneObject? ReceiverNode => Receiver?.Owner;
}
