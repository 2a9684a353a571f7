/*
 * Tests the loading scene, from its first wait through the downloads to the game, or to the
 * failure panel and back to the title. A local content server supplies the files over real
 * connections, so the tests run frames until a condition holds wherever a download decides the
 * timing. LoadingRun takes the address to load from and builds the host. The loading scene is read
 * from its real file, while the title and the game are one-node stubs. The last two tests use a
 * port with no server, which keeps the loading animation on screen to be examined.
 */
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Hosting;

namespace EscapeHall.Game.Tests.Flow;

public sealed class LoadSakuraSceneTests : IAsyncDisposable
{
    /// <summary>
    /// Belongs to one test: the constructor fills it with good content and DisposeAsync shuts it
    /// down, so a fault served in one case doesn't reach the next.
    /// </summary>
    private readonly ContentServer _server = new();

    public LoadSakuraSceneTests() => ContentFixture.Serve(_server);

    public async ValueTask DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public void After_a_download_the_game_scene_follows_with_a_long_fade()
    {
        using var run = new LoadingRun(new Uri(_server.BaseUrl, "AssetBundle/"));
        var host = Host(run);
        Assert.False(host.Node("NGPanel").ActiveSelf);

        // The scene waits before it loads: after 0.9 seconds the server hasn't been asked for the
        // sprites yet.
        host.Advance(0.9f);
        Assert.Equal(0, _server.Hits(ContentFixture.Sprites));
        // The fade begins once loading is done. Its start is noted here so that the length of the
        // fade is measured without the download time.
        LoadingRun.FramesUntil(host, () => FadeManager.Instance!.isFading);
        var fadeStart = host.Engine.Time.Time;
        LoadingRun.FramesUntil(host, () => host.Engine.Scenes.ActiveScene!.Name == SceneNames.RX00_GameScene);

        Assert.InRange(host.Engine.Time.Time - fadeStart, LoadSakuraScene.NextSceneInterval, LoadSakuraScene.NextSceneInterval + 0.2);
        // The loaded sprites must still be available after the switch to the game scene, and one
        // request must have been enough.
        Assert.NotNull(StartAssetBundleManager.Instance!.GetRoomSprite("Room00_01"));
        Assert.Equal(1, _server.Hits(ContentFixture.Sprites));
    }

    /// <summary>
    /// Pairs a file with the way its download goes wrong, from a connection that fails to content
    /// that arrives but can't be used.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { ContentFixture.Sprites, "refused" }, { ContentFixture.Sprites, "404" }, { ContentFixture.Sounds, "500" },
        { ContentFixture.Sprites, "stalls" }, { ContentFixture.Sounds, "short" }, { ContentFixture.Sprites, "html" },
        { ContentFixture.Sounds, "corrupt" }, { ContentFixture.Sprites, "escape" }, { ContentFixture.Sounds, "duplicate" },
        { ContentFixture.Sprites, "not-png" }, { ContentFixture.Sprites, "oversize" },
    };

    /// <summary>
    /// Whatever the fault, the outcome must be the same: the panel appears, the scene stays, and
    /// the way back to the title works.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failed_download_shows_the_failure_panel_after_the_whole_chain_and_stays_until_the_player_leaves(string path, string fault)
    {
        ContentFixture.ServeFaulty(_server, path, fault);
        // A refused connection can't be served as a reply, so that case points at a free port
        // where nothing listens.
        var root = fault == "refused" ? new Uri($"http://127.0.0.1:{ContentServer.FreePort()}/AssetBundle/") : new Uri(_server.BaseUrl, "AssetBundle/");
        using var run = new LoadingRun(root);
        var host = Host(run);
        var spinner = host.Engine.Scenes.FindComponent<LoadSakuraScene>()!.Spinner!;

        LoadingRun.FramesUntil(host, () => host.Node("NGPanel").ActiveSelf);

        // The tables are not the faulty file in any row, yet they are requested once, which shows
        // that one failed file doesn't stop the others. In the refused case the requests don't
        // reach this server, hence 0.
        Assert.Equal(fault == "refused" ? 0 : 1, _server.Hits(ContentFixture.Tables));
        // A failed file must leave nothing in the cache, or a later start could take the bad copy
        // for a finished download.
        Assert.DoesNotContain(run.CachedFiles(), f => f.Contains(path.Contains("sprite") ? "sprite" : "Sound", StringComparison.Ordinal));
        var turned = spinner.LocalEulerAngles;
        // Three more seconds show that the failure doesn't move the player on by itself, and that
        // the spinner still turns behind the panel.
        host.Advance(3f);
        Assert.Equal(SceneNames.LoadOstrelScene, host.Engine.Scenes.ActiveScene!.Name);
        Assert.NotEqual(turned, spinner.LocalEulerAngles);

        host.Tap("backEscapegames");
        host.Advance(1.5f);

        Assert.Equal(SceneNames.RX00_TitleScene, host.Engine.Scenes.ActiveScene!.Name);
        // Leaving for the title must also remove the bundle manager, so another attempt doesn't
        // meet the failed one.
        Assert.Null(StartAssetBundleManager.Instance);
    }

    [Fact]
    public void The_spinner_starts_and_glides_within_its_ranges_and_keeps_turning()
    {
        // No server: the scene stays, and the animation with it.
        using var run = new LoadingRun(new Uri($"http://127.0.0.1:{ContentServer.FreePort()}/AssetBundle/"));
        var host = Host(run);
        var spinner = host.Engine.Scenes.FindComponent<LoadSakuraScene>()!.Spinner!;
        // Of the possible loading pictures exactly one is switched on.
        Assert.Single(host.Engine.Scenes.FindComponent<LoadSakuraScene>()!.ImgLoad00, p => p.ActiveSelf);

        // Looks at the position once a second for 44 seconds. The absolute values make the range
        // reach equally far to both sides of the centre.
        for (var second = 0; second < 44; second++)
        {
            Assert.InRange(Math.Abs(spinner.LocalPosition.X), 0f, LoadSakuraScene.Range.X);
            Assert.InRange(Math.Abs(spinner.LocalPosition.Y), 0f, LoadSakuraScene.Range.Y);
            host.Advance(1f);
        }
        // By now the glide has ended, so the position must stay exactly equal. The turning goes
        // on, by about 90 degrees in 0.4 seconds, which is some 225 degrees a second.
        var resting = spinner.LocalPosition;
        var angle = spinner.LocalEulerAngles.Z;
        host.Advance(0.4f);

        Assert.Equal(resting, spinner.LocalPosition);
        Assert.InRange(Math.Abs(spinner.LocalEulerAngles.Z - angle), 80f, 100f);
    }

    [Fact]
    public void The_spinner_glides_under_the_card_and_the_words_so_it_never_hides_a_word()
    {
        using var run = new LoadingRun(new Uri($"http://127.0.0.1:{ContentServer.FreePort()}/AssetBundle/"));
        var host = Host(run);
        var loading = host.Engine.Scenes.FindComponent<LoadSakuraScene>()!;

        // Covers the candidates in ImgLoad00 one by one, not just the active one, because any of
        // them may be the picture shown.
        foreach (var word in new[] { "LoadTitle", "LoadTagline", "LoadCard", "LoadTip", "loadingText", "slider" })
        {
            var above = host.Node(word);
            Assert.All(loading.ImgLoad00, picture =>
            {
                // Sibling positions can be compared only under one parent, so that is checked
                // first. A lower index is drawn earlier and so lies underneath.
                Assert.Same(picture.Parent, above.Parent);
                Assert.True(picture.SiblingIndex < above.SiblingIndex, $"{picture.Name} is drawn over {word}");
            });
        }
    }

    private static HeadlessHost Host(LoadingRun run)
    {
        var loading = SceneFiles.Read(SceneNames.LoadOstrelScene);
        // Cuts out what lies between the first and the last square bracket of the scene file, the
        // bare list of nodes, because run.Host takes the nodes of each scene without the enclosing
        // object, as the two stubs show.
        var nodes = loading[(loading.IndexOf('[') + 1)..loading.LastIndexOf(']')];
        var host = run.Host(
            (SceneNames.LoadOstrelScene, nodes),
            (SceneNames.RX00_TitleScene, """{ "name": "Title" }"""),
            (SceneNames.RX00_GameScene, """{ "name": "Game" }"""));
        return host;
    }
}
