/*
 * Compares Eases.Evaluate with known points of single curves to four decimals, then checks the
 * ends and the clamping for every member of the enum.
 */
using EscapeHall.Platform.Tweens;

namespace EscapeHall.Platform.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// OutQuad is 1 - (1 - t)², so 0.25 gives 1 - 0.5625 = 0.4375. InBounce mirrors OutBounce: at
    /// 0.5 it is 1 - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    [InlineData(Ease.OutBounce, 0.95f, 0.984531f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void Eases_give_their_curve_s_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_ends_at_1_and_clamps_its_input(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 5);
        Assert.Equal(Eases.Evaluate(ease, 1f), Eases.Evaluate(ease, 7f));
        Assert.Equal(Eases.Evaluate(ease, 0f), Eases.Evaluate(ease, -1f));
    }

    /// <summary>
    /// Read from the enum at run time, so a newly added ease is tested too.
    /// </summary>
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];
}
