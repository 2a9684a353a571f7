/*
 * Drives StageShots by hand against a headless host, with invented times in seconds, to pin down
 * when a screenshot is due and what it is called. Each step changes the store or the scene, then
 * calls Observe with a time that only grows; Observe returns a path when a picture is due and null
 * otherwise. Flush takes the pending picture without waiting for it to settle. The steps build on
 * each other, since the picture number and the last seen values carry over, so they cannot be
 * reordered.
 */
using EscapeHall.Desktop.Window;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Desktop.Tests;

public class StageShotsTests
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "shots");

    /// <summary>
    /// Null passes through, so one helper serves both the looks that expect a picture and those
    /// that do not.
    /// </summary>
    private static string? Name(string? path) => path is null ? null : Path.GetFileNameWithoutExtension(path);

    [Fact]
    public void A_screenshot_follows_each_change_of_scene_or_watched_key_once_it_has_settled()
    {
        var host = HeadlessHost.Create(new MemorySceneSource().Add("RX00_First", """{ "nodes": [] }""").Add("Second", """{ "nodes": [] }"""), new ControllerCatalog());
        host.Start("RX00_First");
        var shots = new StageShots(Folder, ["RX00_HintCt", "Other"]);
        host.Store.SetInt("Unwatched", 1);
        // This key is watched, yet the first picture is named after the scene alone: values
        // present at the first look are the starting state, not a change.
        host.Store.SetString("Other", "x");

        // (time, store change before the look, screenshot expected at that look)
        Assert.Null(shots.Observe(host, 0));
        Assert.Null(shots.Observe(host, StageShots.SceneSettle - 0.1));
        Assert.Equal("001 First", Name(shots.Observe(host, StageShots.SceneSettle)));
        Assert.Null(shots.Observe(host, 10));
        // Before the first tap in a scene its picture is taken once more.
        Assert.Equal("001 First", Name(shots.Flush()));
        Assert.Null(shots.Flush());
        host.Store.SetInt("Unwatched", 2);
        Assert.Null(shots.Observe(host, 11));

        host.Store.SetInt("RX00_HintCt", 0);
        Assert.Null(shots.Observe(host, 20));
        Assert.Null(shots.Observe(host, 20 + StageShots.KeySettle - 0.1));
        // The wait runs from the look that met the change, at 20, so KeySettle later is the first
        // moment the picture is due.
        Assert.Equal("002 First HintCt=0", Name(shots.Observe(host, 20 + StageShots.KeySettle)));
        Assert.Null(shots.Flush());

        // A change met while another settles takes the earlier one at once, then settles itself.
        host.Store.SetInt("RX00_HintCt", 1);
        Assert.Null(shots.Observe(host, 30));
        host.Store.SetString("Other", "a b");
        Assert.Equal("003 First HintCt=1", Name(shots.Observe(host, 30.1)));
        // The space in a string value stays in the file name, and the value stands between
        // underscores.
        Assert.Equal("004 First Other=_a b_", Name(shots.Flush()));
        Assert.Null(shots.Flush());

        // A deleted key and a new scene met at the same look make one picture, which waits the
        // scene's time and shows the missing key as a dash.
        host.Store.DeleteKey("RX00_HintCt");
        host.Start("Second");
        Assert.Null(shots.Observe(host, 40));
        Assert.Equal("005 Second HintCt=-", Name(shots.Observe(host, 40 + StageShots.SceneSettle)));
        host.Store.SetInt("RX00_HintCt", 5);
        Assert.Null(shots.Observe(host, 45));
        Assert.Equal("006 Second HintCt=5", Name(shots.Flush()));
        Assert.Null(shots.Flush());
        // The repeated picture of the first scene reused number 001, so it is not counted twice.
        Assert.Equal(6, shots.Count);
    }
}
