/*
 * Takes built content the whole way from a server to the game's lookups. Each test starts a
 * server, then runs the game's loading scene twice on one device: the first run must download the
 * archives and the second must find them in the cache. The lookups go through the static asset
 * manager, so they see whatever the latest load left there.
 */
using System.Diagnostics;
using EscapeHall.Content.Tests.Support;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Scenes;
using EscapeHall.Platform.Content;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Net;

namespace EscapeHall.Content.Tests;

/// <summary>Built content, served, downloaded by the real loading scene and found by the game's lookups.</summary>
public sealed class RoundTripTests
{
    [Fact]
    public Task From_the_built_in_server() => RoundTrip("embedded");

    [NginxFact]
    public Task From_nginx() => RoundTrip("nginx");

    private static async Task RoundTrip(string server)
    {
        await using var served = await Served.Start(server);
        // Lies beside the served folder, not in it, and is shared by both loads; with a new device
        // for the second load the cache would be empty.
        var device = new FakeDevice(Path.Combine(served.Tree.Output, "..", "device"));
        var content = new ContentSettings { ArchiveRoot = served.ArchiveRoot };
        using var http = new HttpClientFetcher();

        var first = Load(device, http, content);
        var assets = StartAssetBundleManager.Instance;
        Assert.NotNull(assets?.GetRoomSprite("Room00_01"));
        Assert.NotNull(assets.GetRoomSprite("button_left"));
        Assert.NotNull(assets.GetSoundAudio("Decision1"));
        Assert.StartsWith("0,Button_Left", assets.GetCsvContent("RX00_Hints00"));
        // Guards the count below: a cache hit already on the first load would mean the device
        // folder was not fresh.
        Assert.DoesNotContain(first.Log.Messages(Platform.Diagnostics.LogLevel.Info), m => m.Contains("from the cache"));

        // A second start finds both archives in the cache.
        var second = Load(device, http, content);
        Assert.Equal(2, second.Log.Messages(Platform.Diagnostics.LogLevel.Info).Count(m => m.Contains("from the cache")));
        // Asks for the same sprite as above in lower case, so the lookup has to ignore case.
        Assert.NotNull(StartAssetBundleManager.Instance?.GetRoomSprite("room00_01"));
    }

    /// <summary>Starts the game's own loading scene and steps frames until it has moved on to the game.</summary>
    private static HeadlessHost Load(IDevice device, IHttpFetcher http, ContentSettings content)
    {
        var host = HeadlessHost.Create(GameScenes.Source, GameScenes.Controllers, device: device, http: http, content: content,
            options: new HostOptions { RethrowFaults = false });
        host.Start(SceneNames.LoadOstrelScene);
        // The limit is in real time, not frames, because the download goes on between frames at
        // the network's pace.
        var guard = Stopwatch.StartNew();
        while (host.Engine.Scenes.ActiveScene?.Name != SceneNames.RX00_GameScene)
        {
            Assert.True(guard.Elapsed < TimeSpan.FromSeconds(30), "the loading scene never moved on: " + string.Join("\n", host.Log.Entries.Select(e => e.Message)));
            // Ends the wait at once with the log when loading has failed, instead of running out
            // the thirty seconds.
            Assert.False(host.IsShown("NGPanel"), "the failure panel came up: " + string.Join("\n", host.Log.Entries.Select(e => e.Message)));
            host.Frame();
            Thread.Sleep(1);
        }
        return host;
    }
}
