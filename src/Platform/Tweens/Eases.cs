/*
 * Turns a tween's linear progress into eased progress, which Tween then hands to Apply. Evaluate
 * works out the short formulas inline and leaves the bounces and the overshoot to two private
 * helpers. Its clamp comes first, so the helpers only meet values within the curve's range.
 */
namespace EscapeHall.Platform.Tweens;

/// <summary>The ease curves: pure functions from progress 0..1 to eased progress, 0 at 0 and 1 at 1.</summary>
public static class Eases
{
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
            Ease.OutBack => OutBack(t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
        };
    }

    /// <summary>
    /// Four parabolas joined at 1/d, 2/d and 2.5/d. Because n is d squared, the first reaches 1 at
    /// t = 1/d, where the second begins; changing one constant alone breaks the joins.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }
        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }

    /// <summary>
    /// Passes 1 before settling: t = 0.58 gives about 1.1, so a value overshoots by a tenth of its
    /// change.
    /// </summary>
    private static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        return 1f + (c3 * MathF.Pow(t - 1f, 3f)) + (c1 * MathF.Pow(t - 1f, 2f));
    }
}
