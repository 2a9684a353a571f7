/*
 * Runs the written hub tour against the headless game scene and checks that the script covers the
 * hub. One test feeds the script file to the automation runner as its input and expects no failed
 * command. The other reads the same file as plain text and compares its tap lines with the hotspot
 * table, so a new hub hotspot must also be added to the script.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Hosting.Automation;

namespace EscapeHall.Game.Tests.Core;

public class TourScriptTests
{
    /// <summary>
    /// Resolved from the repository root, because the script is read from the source tree and not
    /// from the test output folder.
    /// </summary>
    private static readonly string Tour = Path.Combine(RepositoryRoot(), "tests", "scripts", "hub-tour.txt");

    [Fact]
    public void The_hub_tour_runs_through_the_automation_protocol_to_its_end()
    {
        var scene = GameSceneHost.Load();
        var runner = new AutomationRunner(new HeadlessAutomationDriver(scene.Host));
        using var input = new ScriptInput(new StringReader(File.ReadAllText(Tour)));
        var replies = new StringWriter();
        var errors = new StringWriter();

        // Stopping at the first failure keeps later commands from running on a wrong state. The
        // assertion below prints the errors together with the engine's recorded faults, so a
        // scripted step that threw can be traced.
        var code = runner.Run(input, replies, errors, stopAtFailure: true);

        Assert.True(code == 0, errors.ToString() + string.Join("\n", scene.Host.Engine.Faults.Select(f => f.Exception.ToString())));
        Assert.DoesNotContain("\"ok\":false", replies.ToString());
    }

    [Fact]
    public void The_hub_tour_taps_every_room_hotspot_of_the_two_hub_screens()
    {
        // Cuts the four characters of "tap " off each matching line, leaving the button name; a
        // set makes repeated taps count once.
        var taps = File.ReadAllLines(Tour).Where(l => l.StartsWith("tap ", StringComparison.Ordinal)).Select(l => l[4..]).ToHashSet();
        var hub = RoomHotspots.Rows.Where(r => ViewNames.RoomOf(r.View) <= 1 && !ViewNames.WithoutHotspot.Contains(r.View)).Select(r => r.Button);

        // The first argument is the superset: the script may tap more than the hub needs, but
        // every hotspot of rooms 0 and 1 that has one, plus the one named here, must be among its
        // taps.
        Assert.Subset(taps, hub.Append(ViewNames.HotspotButton(ViewNames.R00_Door00_02)).ToHashSet());
    }

    /// <summary>
    /// Climbs from the folder of the running tests until a folder holds the solution file, and
    /// throws when it passes the drive's root without finding one.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "EscapeHall.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("The repository root was not found above the test folder.");
    }
}
