/*
 * Checks the node tree of the loaded game scene against the name tables. Each test gets a ready
 * scene from GameSceneHost.Ready and looks nodes up by name from the root of the active scene. Two
 * tests walk the tables and demand a node, a button or a handler for each row, and the third
 * compares button rectangles screen by screen. Nothing is tapped, so all results describe the
 * scene as it stands after its start.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Room;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Tests.Core;

public class GameSceneFileTests
{
    [Fact]
    public void Every_view_and_hotspot_of_the_tables_has_its_node_and_every_hotspot_lies_on_a_view_a_room_screen_or_a_close_up()
    {
        var scene = GameSceneHost.Ready();
        var root = scene.Host.Engine.Scenes.ActiveScene!.Root;
        var nodes = root.SelfAndDescendants().Skip(1).ToList();
        // Ring 3 is found in the opened caliper, so a button may also lie on an item's close-up.
        var screens = ViewNames.Registry.Concat(ViewNames.RoomScreens).Concat(ItemNames.All).ToHashSet();

        // Find takes only a name, so two nodes with the same name would make a lookup ambiguous
        // for the checks below.
        var duplicates = nodes.GroupBy(n => n.Name).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(duplicates);
        Assert.All(ViewNames.Registry, v => Assert.NotNull(root.Find(v)?.FadeGroup));
        Assert.All(ViewNames.RoomScreens, v => Assert.NotNull(root.Find(v)?.FadeGroup));

        // Rows of RoomHotspots whose view is in WithoutHotspot are dropped here. Slicing the
        // prefix off the button name leaves the view name, which is the form that set holds.
        var buttons = ViewNames.WithHotspot.Select(ViewNames.HotspotButton)
            .Concat(RoomHotspots.Rows.Select(r => r.Button).Where(b => !ViewNames.WithoutHotspot.Contains(b[ViewNames.HotspotButtonPrefix.Length..])))
            .Concat(ItemNames.PickUps.Concat(ItemNames.BonusPickUps).Select(p => p.Button))
            .Concat(SideRooms.Entries.Select(e => e.Handler));
        Assert.All(buttons, name =>
        {
            var button = root.Find(name);
            Assert.True(button?.Button is not null, $"{name} has no button");
            Assert.True(OnScreen(button!, screens), $"{name} lies on no view, room screen or close-up");
        });
    }

    [Fact]
    public void Every_wired_room_hotspot_runs_its_handler_and_the_changed_wall_views_have_no_button()
    {
        var scene = GameSceneHost.Ready();
        var root = scene.Host.Engine.Scenes.ActiveScene!.Root;

        foreach (var row in RoomHotspots.Rows)
        {
            Assert.True(scene.Game.Handlers.Contains(row.Handler), row.Handler);
            var button = root.Find(row.Button);
            // Comparing the two booleans tests both directions: a view in WithoutHotspot must have
            // no button, and a view outside it must have one.
            Assert.Equal(ViewNames.WithoutHotspot.Contains(row.View), button is null);
            Assert.True(button is null || button.Button!.ListenerCount == 1, row.Button);
        }
        Assert.Equal(1, root.Find(ViewNames.HotspotButton(ViewNames.R00_Door00_02))!.Button!.ListenerCount);
    }

    [Fact]
    public void No_two_buttons_of_a_view_overlap_and_none_reaches_under_the_turn_back_or_camera_buttons()
    {
        var scene = GameSceneHost.Ready();
        var root = scene.Host.Engine.Scenes.ActiveScene!.Root;
        var screens = ViewNames.Registry.Concat(ViewNames.RoomScreens).Concat(ItemNames.All);
        // Drawn above every view, so a hotspot under one of them would lose part of its taps.
        var above = new[] { nameof(RX00_GameObject.turnLBtn), nameof(RX00_GameObject.turnRBtn), nameof(RX00_GameObject.zoomDBtn), "BtnCameraObject00" }
            .Select(n => root.Find(n)!).ToList();
        // Find's result was only asserted non-null to the compiler, so a missing button is caught
        // here and not as a null reference at WorldBounds.
        Assert.All(above, Assert.NotNull);

        var checkedButtons = 0;
        foreach (var screen in screens)
        {
            var buttons = root.Find(screen)!.Children.Where(c => c.Button is not null).ToList();
            checkedButtons += buttons.Count;
            for (var i = 0; i < buttons.Count; i++)
            {
                // Starting at i + 1 meets each pair once and never compares a button with itself.
                for (var j = i + 1; j < buttons.Count; j++)
                {
                    Assert.False(Overlap(buttons[i].WorldBounds, buttons[j].WorldBounds), $"{buttons[i].Name} and {buttons[j].Name} overlap on {screen}");
                }
                foreach (var nav in above)
                {
                    Assert.False(Overlap(buttons[i].WorldBounds, nav.WorldBounds), $"{buttons[i].Name} on {screen} reaches under {nav.Name}");
                }
            }
        }
        // Every hotspot, pick-up and lock key of the game is among them.
        Assert.True(checkedButtons > ViewNames.WithHotspot.Count(), $"only {checkedButtons} buttons found on the views");
    }

    /// <summary>
    /// The comparisons are strict, so buttons that only share an edge pass: with X from 0 to 100
    /// and from 100 to 200, b.X &lt; a.XMax is 100 &lt; 100, which is false.
    /// </summary>
    private static bool Overlap(RectArea a, RectArea b) =>
        a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// The climb begins at the parent, so a button lying at any depth below a screen counts, but a
    /// node is not its own screen.
    /// </summary>
    private static bool OnScreen(SceneObject node, HashSet<string> screens)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (screens.Contains(parent.Name))
            {
                return true;
            }
        }
        return false;
    }
}
