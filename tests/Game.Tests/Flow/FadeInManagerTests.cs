/*
 * Watches the black start-up overlay fade out in steps. The test runs the host frame by frame,
 * notes the time and opacity whenever the opacity changes, and checks both the values and the gaps
 * between them. At the end the fade's node must be off and the sound start logged once.
 */
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Game.Tests.Flow;

public sealed class FadeInManagerTests
{
    [Fact]
    public void The_overlay_shows_ten_opacities_a_tenth_of_a_second_apart_and_is_then_hidden()
    {
        var host = TestHost.Start("""
            { "name": "FadeIn", "components": [ { "kind": "FadeInManager" } ],
              "children": [ { "name": "FadeBackPanel", "components": [ { "kind": "Image", "color": "#000000" } ] } ] }
            """);
        var panel = host.Node("FadeBackPanel");
        var shown = new List<(double Time, float Alpha)>();

        // At 24 frames a second this is two seconds, twice what ten steps of 0.1 need.
        for (var i = 0; i < 48; i++)
        {
            host.Frame();
            // Keeps one entry per opacity, timed at its first frame. Frames with the overlay
            // hidden are left out, so the list ends at 0.1.
            if (panel.ActiveInHierarchy && (shown.Count == 0 || shown[^1].Alpha != panel.Image!.Color.A))
            {
                shown.Add((host.Engine.Time.Time, panel.Image!.Color.A));
            }
        }

        Assert.Equal([1f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f], shown.Select(s => MathF.Round(s.Alpha, 3)));
        for (var i = 1; i < shown.Count; i++)
        {
            // A tenth of a second is 2.4 frames, so a step can come up to one frame late; the
            // small allowance below it covers rounding.
            Assert.InRange(shown[i].Time - shown[i - 1].Time, 0.1 - 1e-6, 0.1 + HeadlessHostFrame);
        }
        Assert.False(host.Node("FadeIn").ActiveSelf);
        Assert.Single(host.Log.Messages(LogLevel.Info), "Sound Start");
    }

    private const double HeadlessHostFrame = 1.0 / 24;
}
