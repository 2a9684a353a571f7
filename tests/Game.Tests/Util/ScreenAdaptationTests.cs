/*
 * Checks how the camera size and the safe-area panel adapt to the screen. Each test writes a small
 * scene, starts it at a given size and compares the camera's half height or the panel's anchors
 * with values worked out by hand. A change made after the start is followed by one frame, in which
 * the components can react.
 */
using System.Numerics;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Game.Util;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Tests.Util;

public class ScreenAdaptationTests
{
    /// <summary>
    /// The base of 1080 x 1920 at 100 pixels per unit is 5.4 units by 9.6 in halves. Height gives
    /// 9.6 on any screen. Width gives 5.4 * height / width: 7.2 on 1536 x 2048. Both takes the
    /// larger, so 1080 x 2340 gives 11.7 and 1536 x 2048 stays at 9.6.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, BaseType.Both, 11.7f)]
    [InlineData(1536, 2048, BaseType.Both, 9.6f)]
    [InlineData(1080, 1920, BaseType.Both, 9.6f)]
    [InlineData(1536, 2048, BaseType.Height, 9.6f)]
    [InlineData(1080, 2340, BaseType.Height, 9.6f)]
    [InlineData(1536, 2048, BaseType.Width, 7.2f)]
    public void The_camera_half_height_keeps_the_base_resolution_in_view(int width, int height, BaseType baseType, float halfHeight)
    {
        var host = TestHost.Start($$"""
            { "name": "Main Camera", "components": [ { "kind": "Camera" },
              { "kind": "CameraSizeUpdater", "_baseType": "{{baseType}}", "_baseWidth": 1080, "_baseHeight": 1920, "_pixelPerUnit": 100 } ] }
            """, width: width, height: height);

        Assert.Equal(halfHeight, host.Node("Main Camera").Camera!.OrthographicSize, 2);
    }

    [Fact]
    public void The_camera_follows_a_resize_only_when_always_updating()
    {
        // No base size is given, so the expected numbers also pin the component's defaults.
        var host = TestHost.Start("""
            { "name": "Fixed", "components": [ { "kind": "Camera" }, { "kind": "CameraSizeUpdater" } ] },
            { "name": "Following", "components": [ { "kind": "Camera" }, { "kind": "CameraSizeUpdater", "_isAlwaysUpdate": true } ] }
            """);

        host.Engine.Screen.Resize(1080, 2340);
        host.Frame();

        Assert.Equal(9.6f, host.Node("Fixed").Camera!.OrthographicSize, 2);
        Assert.Equal(11.7f, host.Node("Following").Camera!.OrthographicSize, 2);
    }

    /// <summary>
    /// An edge that follows gets its position divided by the screen size, others stay at 0 or 1. Y
    /// counts from the bottom: a top edge at 102 + 2148 = 2250 gives 2250 / 2340, and a left edge
    /// at 54 gives 54 / 1080 = 0.05. Flags left out count as off.
    /// </summary>
    public static TheoryData<string, RectArea, Vector2, Vector2> SafeAreas => new()
    {
        // flags, safe area on a 1080 x 2340 screen, anchor min, anchor max
        { """ "left": true, "right": true, "top": true, "bottom": true """, new RectArea(0, 0, 1080, 2340), Vector2.Zero, Vector2.One },
        { """ "top": true """, new RectArea(0, 102, 1080, 2148), Vector2.Zero, new(1f, 2250f / 2340f) },
        { """ "left": true, "bottom": true """, new RectArea(54, 117, 972, 2106), new(0.05f, 0.05f), Vector2.One },
        { """ "left": false """, new RectArea(54, 117, 972, 2106), Vector2.Zero, Vector2.One },
    };

    [Theory]
    [MemberData(nameof(SafeAreas))]
    public void The_safe_area_sets_the_anchors_of_the_edges_that_follow_it(string flags, RectArea safe, Vector2 min, Vector2 max)
    {
        var host = TestHost.Start($$"""{ "name": "SafePanel", "components": [ { "kind": "SafeAreaAdjuster", {{flags}} } ] }""", width: 1080, height: 2340);
        host.Engine.Screen.SafeArea = safe;

        host.Frame();

        var panel = host.Node("SafePanel");
        Assert.Equal(min.X, panel.AnchorMin.X, 4);
        Assert.Equal(min.Y, panel.AnchorMin.Y, 4);
        Assert.Equal(max.X, panel.AnchorMax.X, 4);
        Assert.Equal(max.Y, panel.AnchorMax.Y, 4);
    }
}
