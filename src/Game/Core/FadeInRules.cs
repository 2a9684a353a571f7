namespace EscapeHall.Game.Core;

/// <summary>
/// The label table of setFadeInConf00: what each label does once its view has faded in. A label that
/// is in neither this table nor the cutscene chain only shows its view.
/// </summary>
public static class FadeInRules
{
    /// <summary>The pyramid lights and both endings start this long after their view appeared.</summary>
    public const float StepDelay = 1.4f;

    public const string R01_LightPyramid = nameof(R01_LightPyramid);

    public static readonly IReadOnlyDictionary<string, FadeInRule> ByLabel = new Dictionary<string, FadeInRule>
    {
        [FadeLabels.ZOOM01] = new(FadeInEffect.ZoomTo, 1),
        [FadeLabels.ZOOM02] = new(FadeInEffect.ZoomTo, 2),
        [FadeLabels.ZOOM03] = new(FadeInEffect.ZoomTo, 3),
        [FadeLabels.ZOOM04] = new(FadeInEffect.ZoomTo, 4),
        [FadeLabels.ZOOM05] = new(FadeInEffect.ZoomTo, 5),
        [FadeLabels.ZOOM06] = new(FadeInEffect.ZoomTo, 6),
        [FadeLabels.ZOOM02_02] = new(FadeInEffect.Replace, 2),
        [FadeLabels.ZOOM03_03] = new(FadeInEffect.Replace, 3),
        [FadeLabels.ZOOM04_02] = new(FadeInEffect.BackToLevel2, 2, [2, 3]),
        [FadeLabels.ZOOM05_02] = new(FadeInEffect.BackToLevel2, 2, [4, 3, 2]),
        [FadeLabels.DOOR00] = new(FadeInEffect.EnterSideRoom, 0),
        [FadeLabels.DOOR01] = new(FadeInEffect.EnterSideRoom, 1),
        [FadeLabels.Anime_Light00] = new(FadeInEffect.PyramidLights, 3, Step: R01_LightPyramid, Delay: StepDelay),
        [FadeLabels.Btn_R00_End] = new(FadeInEffect.Delayed, Step: FadeLabels.Btn_R00_End, Delay: StepDelay),
        [FadeLabels.Btn_R00_Extra] = new(FadeInEffect.Delayed, Step: FadeLabels.Btn_R00_Extra, Delay: StepDelay),
    }
    .Concat(MovieFrames.Chain.Select(c => KeyValuePair.Create(c.Frame, new FadeInRule(FadeInEffect.Delayed, Step: c.NextStep))))
    .ToDictionary();
}
