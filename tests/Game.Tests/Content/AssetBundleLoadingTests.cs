/*
 * Runs the game's asset loading chain in a headless scene against a local HTTP server and checks
 * the loaded content, the cache, the status line and the logged errors. The constructor serves the
 * archives and builds one LoadingRun, whose data and cache folders are shared by the Load calls of
 * a test, so a second Load acts like the next start of the game. Load builds a scene, runs the
 * chain and returns the manager with the status and bar values seen on the way. Server hit counts
 * tell a download from a cache read.
 */
using EscapeHall.Game.Content;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;

namespace EscapeHall.Game.Tests.Content;

/// <summary>
/// xUnit makes a new instance for each test and each theory row, so hit counts, faults and cached
/// files do not carry over from one to the next.
/// </summary>
public sealed class AssetBundleLoadingTests : IAsyncDisposable
{
    private readonly ContentServer _server = new();
    private readonly LoadingRun _run;

    public AssetBundleLoadingTests()
    {
        ContentFixture.Serve(_server);
        _run = new LoadingRun(new Uri(_server.BaseUrl, "AssetBundle/"));
    }

    public async ValueTask DisposeAsync()
    {
        // The run goes before the server, so nothing of it is left asking an address that has
        // stopped answering.
        _run.Dispose();
        await _server.DisposeAsync();
    }

    [Fact]
    public void First_start_downloads_everything_and_second_start_takes_sprites_and_sounds_from_the_cache()
    {
        var (first, seenFirst) = Load();

        Assert.True(first.isSpriteLoad && first.isSoundLoad && first.isMovieLoaded);
        // The keys are sorted before comparing because a dictionary promises no order.
        Assert.Equal(["button_hint00.png", "room00_01.png"], first.roomSpriteList.Keys.Order(StringComparer.Ordinal));
        // Keys are lower-case file names with their extension, while lookups take a name in either
        // case and without one. Both spellings have to give the same object.
        Assert.Same(first.GetRoomSprite("Room00_01"), first.GetRoomSprite("room00_01"));
        Assert.Equal((1080, 1350), (first.GetRoomSprite("Room00_01")!.Width, first.GetRoomSprite("Room00_01")!.Height));
        Assert.Equal(["bgm00.mp3", "decision1.mp3"], first.soundAudioList.Keys.Order(StringComparer.Ordinal));
        Assert.Equal("1,最初のヒント\n", first.GetCsvContent("HINT_JP"));
        Assert.Single(first.csvFileList);
        Assert.NotNull(first.GetMovieFile("opening"));
        // The movie is written to the device's data folder and not to the cache, which holds only
        // the sprite and sound archives. That is why the cache count below is 2.
        Assert.True(File.Exists(Path.Combine(_run.Device.DataFolder, StartAssetBundleManager.MovieFileName)));
        Assert.Equal(2, _run.CachedFiles().Length);
        Assert.Equal("http://127.0.0.1:" + _server.BaseUrl.Port + "/AssetBundle/EscapeHall/Android", first.bundleUrl);
        AssertShownInOrder(seenFirst);

        // The scene and manager are new, but the run is the same, so the cache from the first
        // start is still there.
        var (second, seenSecond) = Load();

        Assert.True(second.isSpriteLoad && second.isSoundLoad);
        Assert.Equal(first.roomSpriteList.Keys.Order(), second.roomSpriteList.Keys.Order());
        // The count covers both starts, so 1 means that the second start did not ask the server
        // for this archive.
        Assert.Equal(1, _server.Hits(ContentFixture.Sprites));
        Assert.Equal(1, _server.Hits(ContentFixture.Sounds));
        // The tables and movies are fetched on every run.
        Assert.Equal(2, _server.Hits(ContentFixture.Tables));
        Assert.Equal(2, _server.Hits(ContentFixture.Movies));
        AssertShownInOrder(seenSecond);
    }

    // What the status line says while each archive comes in. English and Japanese keep the game's own
    // wording; the other languages say plainly that the pictures and sounds are loading.
    public static TheoryData<SystemLanguage, string, string> StatusTexts => new()
    {
        { SystemLanguage.English, "Image data is being developed...", "Sound data is being developed..." },
        { SystemLanguage.Japanese, "画像データを展開中...", "サウンドデータを展開中..." },
        { SystemLanguage.Korean, "이미지 데이터를 불러오는 중...", "사운드 데이터를 불러오는 중..." },
        { SystemLanguage.Portuguese, "Carregando as imagens...", "Carregando os sons..." },
        { SystemLanguage.Russian, "Загрузка изображений...", "Загрузка звуков..." },
        { SystemLanguage.Spanish, "Cargando las imágenes...", "Cargando los sonidos..." },
        { SystemLanguage.ChineseSimplified, "正在加载图像数据...", "正在加载声音数据..." },
        { SystemLanguage.ChineseTraditional, "正在載入圖像資料...", "正在載入聲音資料..." },
    };

    [Theory]
    [MemberData(nameof(StatusTexts))]
    public void The_status_line_names_the_archive_being_loaded_in_the_players_language(SystemLanguage language, string pictures, string sounds)
    {
        // The language has to be set before Load, which runs the chain and collects its texts.
        _run.Device.Language = language;

        var (_, seen) = Load();

        // A text is seen again for as long as it stays up, so blanks are dropped and repeats
        // folded, leaving the picture text followed by the sound text.
        Assert.Equal([pictures, sounds], seen.Select(s => s.Status).Where(s => s.Length > 0).Distinct());
    }

    /// <summary>
    /// All but "refused" spoil the sprite archive alone. "refused" points the whole run at a port
    /// where no server was started, so the sounds and movies fail with it.
    /// </summary>
    public static TheoryData<string> SpriteFaults => new()
    {
        "refused", "404", "500", "stalls", "short", "html", "corrupt", "escape", "duplicate", "not-png", "oversize",
    };

    [Theory]
    [MemberData(nameof(SpriteFaults))]
    public void A_bad_sprite_archive_leaves_its_flag_false_caches_nothing_and_the_chain_goes_on(string fault)
    {
        ServeFaulty(ContentFixture.Sprites, fault);

        var (manager, seen) = Load(root: fault == "refused" ? new Uri($"http://127.0.0.1:{ContentServer.FreePort()}/AssetBundle/") : null);

        Assert.False(manager.isSpriteLoad);
        Assert.Empty(manager.roomSpriteList);
        Assert.DoesNotContain(_run.CachedFiles(), f => f.Contains("sprite", StringComparison.Ordinal));
        Assert.Equal(fault != "refused", manager.isSoundLoad);
        Assert.Equal(fault != "refused", manager.isMovieLoaded);
        // The bar ends at 1 even after a failure, which shows that the chain ran on to its end.
        Assert.Equal(1f, seen[^1].Bar);
        Assert.Contains(Log(manager).Messages(LogLevel.Error), m => m.Contains("spritebundle.bundle", StringComparison.Ordinal));
        Assert.Null(manager.GetRoomSprite("Room00_01"));
    }

    /// <summary>
    /// The tables have no flag of their own, so their failure shows only in the log and in an empty
    /// csvFileList. A movie failure shows in isMovieLoaded.
    /// </summary>
    [Theory]
    [InlineData(ContentFixture.Tables, "404")]
    [InlineData(ContentFixture.Tables, "corrupt")]
    [InlineData(ContentFixture.Movies, "500")]
    [InlineData(ContentFixture.Movies, "html")]
    public void A_failed_table_or_movie_step_is_logged_and_leaves_the_two_flags_alone(string path, string fault)
    {
        ServeFaulty(path, fault);

        var (manager, _) = Load();

        Assert.True(manager.isSpriteLoad && manager.isSoundLoad);
        // The log has to name the archive that failed, so the expected text is taken from the
        // served path.
        Assert.Contains(Log(manager).Messages(LogLevel.Error), m => m.Contains(Path.GetFileName(path), StringComparison.Ordinal));
        if (path == ContentFixture.Tables)
        {
            Assert.Empty(manager.csvFileList);
        }
        else
        {
            Assert.False(manager.isMovieLoaded);
            Assert.Empty(manager.MovieList00);
        }
    }

    [Fact]
    public void A_damaged_cached_sprite_archive_is_fetched_again_once()
    {
        // This first load is only there to fill the cache.
        Load();
        var cached = Directory.GetFiles(_run.CacheFolder, "*sprite*").Single();
        // Three bytes cannot be a valid archive, so the cached copy exists but cannot be opened.
        File.WriteAllBytes(cached, [1, 2, 3]);

        var (manager, _) = Load();

        Assert.True(manager.isSpriteLoad);
        Assert.Equal(2, _server.Hits(ContentFixture.Sprites));
        // The damaged file is overwritten with the served bytes, so a later start can use the
        // cache again.
        Assert.Equal(ContentFixture.SpriteArchive, File.ReadAllBytes(cached));
    }

    [Fact]
    public void Without_the_csv_step_the_table_stays_empty_and_a_lookup_gives_nothing()
    {
        var (manager, _) = Load(csv: false);

        Assert.Empty(manager.csvFileList);
        // The lookup returns null and also logs the name it searched for, with the extension
        // added, as the last check shows.
        Assert.Null(manager.GetCsvContent("hint_jp"));
        Assert.Equal(0, _server.Hits(ContentFixture.Tables));
        Assert.Contains(Log(manager).Messages(LogLevel.Error), m => m.Contains("hint_jp.csv", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_run_keeps_what_is_loaded_and_one_after_a_failure_fetches_again_and_replaces()
    {
        _server.Faults[ContentFixture.Sounds] = "404";
        // The host is built directly because one manager has to go through the chain three times,
        // and Load would build a new scene for each run.
        var host = _run.Host(("Load", LoadingRun.ManagerNodes(movies: false)));
        var manager = StartAssetBundleManager.Instance!;
        LoadingRun.RunChain(host, manager);
        Assert.True(manager.isSpriteLoad);
        Assert.False(manager.isSoundLoad);

        _server.Faults.Clear();
        LoadingRun.RunChain(host, manager);
        Assert.True(manager.isSpriteLoad && manager.isSoundLoad);
        // The tables are fetched in each run that still has something to load: once in the first
        // and once in this one.
        Assert.Equal(2, _server.Hits(ContentFixture.Tables));
        // The address is the same after a second run, so the platform path has not been appended
        // twice.
        Assert.Equal("http://127.0.0.1:" + _server.BaseUrl.Port + "/AssetBundle/EscapeHall/Android", manager.bundleUrl);

        var seen = LoadingRun.RunChain(host, manager);
        // By now both flags are true, so the third run asks for nothing and the count stays at 2.
        Assert.Equal(2, _server.Hits(ContentFixture.Tables));
        Assert.Equal(1f, seen[^1].Bar);
        Assert.Equal(2, manager.roomSpriteList.Count);
    }

    [Fact]
    public void Unloading_throws_away_the_content_and_the_manager()
    {
        var (manager, _) = Load();
        var host = HostOf(manager);
        // The archive is fetched before unloading, so that it can still be checked once the
        // manager has let go of it.
        var archive = manager.myLoadedAssetBundle!;

        manager.UnloadAssetBundle();
        // Destruction takes effect in a frame, so one is stepped before the manager is checked.
        host.Frame();

        Assert.Empty(manager.roomSpriteList);
        Assert.Empty(manager.soundAudioList);
        Assert.Empty(manager.MovieList00);
        Assert.True(archive.IsClosed);
        Assert.True(manager.IsDestroyed);
        Assert.Null(StartAssetBundleManager.Instance);
        Assert.Contains("AssetBundleManager Instance Error", host.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_later_copy_of_the_manager_destroys_itself_and_the_first_survives_scene_changes()
    {
        // The middle scene has no manager of its own, so the first one has to survive the change
        // by itself. Load2 then brings in a second copy, which has to give way.
        var host = _run.Host(("Load", LoadingRun.ManagerNodes()), ("Other", """{ "name": "x" }"""), ("Load2", LoadingRun.ManagerNodes()));
        var first = StartAssetBundleManager.Instance!;

        host.Engine.Scenes.LoadScene("Other");
        host.Frame();
        host.Engine.Scenes.LoadScene("Load2");
        host.Frame();

        Assert.Same(first, StartAssetBundleManager.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Single(host.Engine.Scenes.FindComponents<StartAssetBundleManager>());
    }

    /// <summary>
    /// Turning csv off leaves that step out of the scene, and a root sends the chain to another
    /// address through a run of its own. The host is remembered for HostOf and Log.
    /// </summary>
    private (StartAssetBundleManager Manager, List<(string Status, float Bar)> Seen) Load(bool csv = true, Uri? root = null)
    {
        var run = root is null ? _run : new LoadingRun(root);
        var host = run.Host(("Load", LoadingRun.ManagerNodes(csv)));
        var manager = StartAssetBundleManager.Instance!;
        var seen = LoadingRun.RunChain(host, manager);
        _hosts[manager] = host;
        return (manager, seen);
    }

    /// <summary>
    /// Only Load fills this, so HostOf and Log throw for a manager that came from a host built
    /// directly.
    /// </summary>
    private readonly Dictionary<StartAssetBundleManager, HeadlessHost> _hosts = [];

    private HeadlessHost HostOf(StartAssetBundleManager manager) => _hosts[manager];

    private RecordingLog Log(StartAssetBundleManager manager) => _hosts[manager].Log;

    private void ServeFaulty(string path, string fault) => ContentFixture.ServeFaulty(_server, path, fault);

    /// <summary>
    /// Expects the English texts, so it suits only runs that leave the device's language alone. The
    /// bar is checked for its range and its last value, not for rising steadily.
    /// </summary>
    private static void AssertShownInOrder(List<(string Status, float Bar)> seen)
    {
        var statuses = seen.Select(s => s.Status).Where(s => s.Length > 0).Distinct().ToList();
        Assert.Equal(["Image data is being developed...", "Sound data is being developed..."], statuses);
        Assert.All(seen, s => Assert.InRange(s.Bar, 0f, 1f));
        Assert.Equal(1f, seen[^1].Bar);
    }
}
