/*
 * Checks the content build's name lists against what the game's scenes really use. One test runs
 * the game scene without content and collects the names from its logged errors; the other starts
 * the loading scene and compares its project name with the listed one. Both run on a headless host
 * that does not rethrow faults.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Room;
using EscapeHall.Game.Scenes;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Content.Tests;

public sealed partial class ContentNamesTests
{
    /// <summary>
    /// The game scene started on an empty asset manager asks for every picture and clip it uses, and
    /// each ask lands in the log as a content error: each of those names must be in the one list the
    /// content build checks against.
    /// </summary>
    [Fact]
    public void Every_name_the_game_scene_asks_for_is_listed()
    {
        // The asset manager is added to the layout as its first node, with nothing loaded into it.
        var scene = JsonNode.Parse(RX00_GameSceneLayout.Json())!;
        ((JsonArray)scene["nodes"]!).Insert(0, new JsonObject
        {
            ["name"] = "AssetBundleManager",
            ["components"] = new JsonArray(new JsonObject { ["kind"] = nameof(StartAssetBundleManager) }),
        });
        var source = new MemorySceneSource().Add(SceneNames.RX00_GameScene, scene.ToJsonString());
        var host = HeadlessHost.Create(source, GameScenes.Controllers, options: new HostOptions { RethrowFaults = false });
        host.Start(SceneNames.RX00_GameScene);
        // Runs a second past the start delay, so that names asked for only after it reach the log
        // as well.
        host.Advance(RX00_GameObject.StartDelay + 1f);

        var asked = host.Log.Messages(LogLevel.Error).Select(m => ContentError().Match(m)).Where(m => m.Success)
            .Select(m => (Kind: m.Groups[1].Value, File: m.Groups[2].Value)).Distinct().ToList();
        // The keys must be the three words the pattern can capture, because the last check looks
        // each kind up directly.
        var listed = new Dictionary<string, HashSet<string>>
        {
            ["picture"] = [.. ContentNames.Pictures.Select(ContentNames.PictureFile)],
            ["sound"] = [.. ContentNames.Sounds.Select(ContentNames.SoundFile)],
            ["table"] = [.. ContentNames.Tables.Select(ContentNames.TableFile)],
        };

        // Without these two checks, a scene that logged nothing would pass. Comparing with an
        // empty list below makes a failure print the unlisted names.
        Assert.Contains(asked, a => a.Kind == "picture");
        Assert.Contains(asked, a => a.Kind == "sound");
        Assert.Equal([], asked.Where(a => !listed[a.Kind].Contains(a.File)).Select(a => a.File));
    }

    [Fact]
    public void The_loading_scene_downloads_under_the_listed_project_name()
    {
        var host = HeadlessHost.Create(GameScenes.Source, GameScenes.Controllers, options: new HostOptions { RethrowFaults = false });
        host.Start(SceneNames.LoadOstrelScene);

        Assert.Equal(ContentNames.ProjectName, host.Node("AssetBundleManager").GetComponent<StartAssetBundleManager>()!.ProJectName);
    }

    /// <summary>
    /// Group 1 is the kind and group 2 the file name, which runs to the next white space.
    /// </summary>
    [GeneratedRegex(@"content error: no (picture|sound|table) named (\S+)")]
    private static partial Regex ContentError();
}
