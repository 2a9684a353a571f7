namespace EscapeHall.Platform.Tweens;

/// <summary>How a tween's progress maps to its value. <see cref="TweenRunner.DefaultEase"/> serves when none is set.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBounce,
    OutBounce,
    InOutBounce,
    OutBack,
}
