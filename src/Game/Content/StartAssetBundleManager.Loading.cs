using System.Text;
using EscapeHall.Game.Util;
using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Content;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Net;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Timing;

namespace EscapeHall.Game.Content;

/// <summary>The download chain: sprites and sounds through the cache, then the CSV tables and the movies when the scene asks for them.</summary>
public sealed partial class StartAssetBundleManager
{
    /// <summary>Used when the host names no content server: an address that never answers, so the loading scene shows its failure panel.</summary>
    public const string DefaultArchiveRoot = "https://content.escape-hall.invalid/AssetBundle/";

    public const string SpriteVersionTag = "sprite";
    public const string SoundVersionTag = "SoundBundle";
    public const string MovieFileName = "movie";
    public const float NoticeSeconds = 3f;

    /// <summary>A picture's largest side and area: the game's largest is 1080 x 1350, and a decoded picture takes 4 bytes a pixel.</summary>
    public const int PictureMaxSide = 4096;
    public const long PictureMaxPixels = 4L * 1024 * 1024;

    /// <summary>The largest sound clip (the game's largest is under 1 MB); a clip is copied whole for each channel that plays it.</summary>
    public const long ClipMaxBytes = 32L * 1024 * 1024;

    /// <summary>The largest hint table and all tables together: the game's are a few kilobytes each, and a table is held as text.</summary>
    public const long TableMaxBytes = 1024 * 1024;
    public const long TablesMaxBytes = 4 * 1024 * 1024;

    // The bar is full at 90 % of the reported progress, and set full when the request completes.
    private const float FullAt = 0.9f;

    private static readonly Encoding StrictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public Slider? slider;
    public Text? loadingText;
    public string targetPath = "";
    public string bundleUrl = "";
    public string ProJectName = "EscapeHall";
    public bool isSpriteLoad;
    public bool isSoundLoad;
    public bool isCSVLoad = true;
    public bool isMovieLoad;
    public bool isMovieLoaded;
    public readonly Dictionary<string, VideoClip> MovieList00 = [];
    public AssetArchive? myLoadedAssetBundle;
    public AssetArchive? myLoadedSoundAssetBundle;
    public AssetArchive? myLoadedCsvAssetBundle;
    public AssetArchive? myLoadedMovieAssetBundle;

    // Kept apart from targetPath, so that a second run of the chain builds the same addresses.
    private string _archiveRoot = DefaultArchiveRoot;
    private bool _leftoversRemoved;
    private ContentBudget? _budget;
    private IOException? _notKept;

    public VideoClip? GetMovieFile(string movieName) =>
        Lookup(MovieList00, movieName, ".mp4", "movie");

    /// <summary>
    /// The whole chain, one fetch after the other. When the manager already holds both the sprites and
    /// the sounds (the loading scene entered again), they are kept and nothing is fetched; otherwise
    /// everything is fetched again and what arrives replaces what was there.
    /// </summary>
    /// <summary>Whether the download chain is running; a headless run gives it the real time it needs.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>Whether a manager of the running scenes is downloading, without logging when there is none.</summary>
    public static bool IsDownloading(Engine engine) => ManagerInstance.Existing<StartAssetBundleManager>(engine) is { IsLoading: true };

    public IEnumerable<Wait?> LoadData()
    {
        IsLoading = true;
        try
        {
            FindControls();
            if (isSpriteLoad && isSoundLoad)
            {
                Engine.Log.Info("content is already loaded; keeping it");
                SetBar(1f);
                yield break;
            }
            targetPath = _archiveRoot + ProJectName;
            bundleUrl = targetPath + "/Android";
            // One budget for everything the manager holds, for as long as it lives; closing an archive gives its share back.
            _budget ??= new ContentBudget(Engine.Content.MemoryBudgetBytes);
            var cache = new DownloadCache(DownloadCache.FolderIn(Engine.Device.CacheFolder), Engine.Http, Engine.Log, Engine.Content.Cache, _budget);
            if (!_leftoversRemoved)
            {
                _leftoversRemoved = true;
                cache.RemoveLeftovers();
                RemoveMovieLeftovers();
            }
            _notKept = null;

            foreach (var wait in LoadSprites(cache))
            {
                yield return wait;
            }
            foreach (var wait in LoadSounds(cache))
            {
                yield return wait;
            }
            if (isCSVLoad)
            {
                foreach (var wait in LoadCsv(cache))
                {
                    yield return wait;
                }
            }
            if (isMovieLoad)
            {
                foreach (var wait in LoadMovies())
                {
                    yield return wait;
                }
            }
            Engine.Log.Info($"content loading ended: sprites {isSpriteLoad}, sounds {isSoundLoad}, {csvFileList.Count} tables, movies {isMovieLoaded}");
            if (_notKept is not null && isSpriteLoad && isSoundLoad)
            {
                // The game plays from memory; the player learns why the next start downloads again.
                var full = DownloadCache.IsDiskFull(_notKept);
                Engine.Log.Warning(full
                    ? $"the disk is full: the content is played from memory and downloaded again on the next start ({_notKept.Message})"
                    : $"the content could not be stored: it is played from memory and downloaded again on the next start ({_notKept.Message})");
                SetStatus(LabelTable.Text(full ? "loading.diskFull" : "loading.notKept", Engine.Device.Language));
                // Long enough to be read before the loading scene fades into the game.
                yield return Wait.Seconds(NoticeSeconds);
            }
        }
        finally
        {
            // Also when the routine is stopped half-way, as its scene ends.
            IsLoading = false;
        }
    }

    /// <summary>Throws away every archive and what was loaded from it, then the manager itself.</summary>
    public void UnloadAssetBundle()
    {
        roomSpriteList.Clear();
        if (isSoundLoad)
        {
            myLoadedSoundAssetBundle?.Close();
            soundAudioList.Clear();
        }
        if (isSpriteLoad)
        {
            myLoadedAssetBundle?.Close();
        }
        if (isMovieLoaded)
        {
            myLoadedMovieAssetBundle?.Close();
            MovieList00.Clear();
        }
        myLoadedCsvAssetBundle?.Close();
        Owner.Destroy();
    }

    protected override void Awake()
    {
        if (ManagerInstance.IsAlive(instance) && instance != this)
        {
            // The loading scene holds a copy each time it is entered; the first one goes on.
            Owner.Destroy();
            return;
        }
        instance = this;
        Engine.Scenes.KeepAcrossScenes(Owner);
        _archiveRoot = Engine.Content.ArchiveRoot?.AbsoluteUri ?? DefaultArchiveRoot;
        targetPath = _archiveRoot;
    }

    private IEnumerable<Wait?> LoadSprites(DownloadCache cache)
    {
        var url = Address("/spritebundle.bundle");
        SetStatus(LabelTable.Text("loading.images", Engine.Device.Language));
        var request = url is null ? null : cache.Request(url, ProJectName, SpriteVersionTag, RefusePicturesThatAreNot, Manifest());
        foreach (var wait in Track(request))
        {
            yield return wait;
        }
        if (request?.Archive is not { } archive)
        {
            Engine.Log.Error($"sprite archive {url?.ToString() ?? bundleUrl} not loaded: {request?.Error ?? "no valid address"}");
            yield break;
        }
        myLoadedAssetBundle?.Close();
        roomSpriteList.Clear();
        isSpriteLoad = true;
        myLoadedAssetBundle = archive;
        foreach (var entry in archive.Entries)
        {
            if (IsPicture(entry) && PngHeader.TryReadSize(entry.Bytes.Span, out var width, out var height))
            {
                roomSpriteList[entry.FileName] = new Sprite(WithoutExtension(entry.FileName), width, height, entry.Bytes);
            }
        }
        _notKept ??= request.NotKept;
        Engine.Log.Info($"sprite archive {url}: {roomSpriteList.Count} pictures{(request.FromCache ? " from the cache" : "")}");
    }

    private IEnumerable<Wait?> LoadSounds(DownloadCache cache)
    {
        var url = Address("/soundbundle.bundle");
        SetStatus(LabelTable.Text("loading.sounds", Engine.Device.Language));
        var request = url is null ? null : cache.Request(url, ProJectName, SoundVersionTag, RefuseClipsTooLarge, Manifest());
        foreach (var wait in Track(request))
        {
            yield return wait;
        }
        if (request?.Archive is not { } archive)
        {
            Engine.Log.Error($"sound archive {url?.ToString() ?? bundleUrl} not loaded: {request?.Error ?? "no valid address"}");
            yield break;
        }
        myLoadedSoundAssetBundle?.Close();
        soundAudioList.Clear();
        isSoundLoad = true;
        myLoadedSoundAssetBundle = archive;
        foreach (var entry in archive.Entries)
        {
            soundAudioList[entry.FileName] = new AudioClip(WithoutExtension(entry.FileName), entry.Bytes);
        }
        _notKept ??= request.NotKept;
        Engine.Log.Info($"sound archive {url}: {soundAudioList.Count} clips{(request.FromCache ? " from the cache" : "")}");
    }

    private IEnumerable<Wait?> LoadCsv(DownloadCache cache)
    {
        var url = Address("/csvbundle.bundle");
        var request = url is null ? null : cache.RequestUncached(url);
        while (request is { IsDone: false })
        {
            yield return null;
        }
        if (request?.Archive is not { } archive)
        {
            Engine.Log.Error($"csv archive {url?.ToString() ?? bundleUrl} not loaded: {request?.Error ?? "no valid address"}");
            yield break;
        }
        myLoadedCsvAssetBundle?.Close();
        myLoadedCsvAssetBundle = archive;
        csvFileList.Clear();
        long kept = 0;
        var leftOut = 0;
        foreach (var entry in archive.Entries)
        {
            if (!entry.Path.EndsWith(".csv", StringComparison.Ordinal))
            {
                continue;
            }
            if (entry.Bytes.Length > TableMaxBytes || kept + entry.Bytes.Length > TablesMaxBytes)
            {
                // One line each for the first few: an archive of thousands of tables must not flood the log.
                if (++leftOut <= LoggedTables)
                {
                    Engine.Log.Error($"csv archive {url}: {entry.Path} is {entry.Bytes.Length} bytes, more than a table may be ({TableMaxBytes} bytes each, {TablesMaxBytes} in all); left out");
                }
                continue;
            }
            kept += entry.Bytes.Length;
            try
            {
                csvFileList[entry.FileName] = StrictUtf8.GetString(entry.Bytes.Span);
            }
            catch (DecoderFallbackException)
            {
                Engine.Log.Error($"csv archive {url}: {entry.Path} is not UTF-8 text; left out");
            }
        }
        if (leftOut > LoggedTables)
        {
            Engine.Log.Error($"csv archive {url}: {leftOut} tables in all left out as too large");
        }
    }

    private IEnumerable<Wait?> LoadMovies()
    {
        var url = Address("/moviebundle.bundle");
        var fetch = url is null ? null : Engine.Http.Fetch(url, _budget!.RemainingBytes);
        SetBar(0f);
        while (fetch is { IsDone: false })
        {
            yield return null;
        }
        SetBar(1f);
        if (fetch is null || fetch.Error is not null)
        {
            Engine.Log.Error($"movie archive {url?.ToString() ?? bundleUrl} not loaded: {fetch?.Error ?? "no valid address"}");
            yield break;
        }
        var path = Path.Combine(Engine.Device.DataFolder, MovieFileName);
        if (!TryWriteWhole(path, fetch.Bytes.Span))
        {
            yield break;
        }
        // Only an archive that opens counts as loaded: a refused one leaves nothing to unload.
        if (AssetArchive.TryOpenFile(path, Engine.Content.Cache.Limits, Engine.Log, out _, url!.ToString(), _budget) is not { } archive)
        {
            yield break;
        }
        myLoadedMovieAssetBundle?.Close();
        MovieList00.Clear();
        isMovieLoaded = true;
        myLoadedMovieAssetBundle = archive;
        foreach (var entry in archive.Entries)
        {
            MovieList00[entry.FileName] = new VideoClip(WithoutExtension(entry.FileName), entry.Bytes);
        }
    }

    private IEnumerable<Wait?> Track(ArchiveRequest? request)
    {
        SetBar(0f);
        // At least one frame, so the status line set for this archive is drawn even when the
        // cache hands the archive over at once; otherwise the next status replaced it unseen.
        do
        {
            if (request is not null)
            {
                SetBar(Math.Clamp(request.Progress / FullAt, 0f, 1f));
            }
            yield return null;
        }
        while (request is { IsDone: false });
        SetBar(1f);
    }

    private bool TryWriteWhole(string path, ReadOnlySpan<byte> bytes)
    {
        var partial = $"{path}.{Guid.NewGuid():N}.part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(partial, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(partial, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"movie archive could not be written to {path}: {ex.Message}");
            try
            {
                File.Delete(partial);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                Engine.Log.Warning($"could not remove {partial}: {cleanup.Message}");
            }
            return false;
        }
    }

    private void RemoveMovieLeftovers()
    {
        try
        {
            if (!Directory.Exists(Engine.Device.DataFolder))
            {
                return;
            }
            foreach (var file in Directory.EnumerateFiles(Engine.Device.DataFolder, MovieFileName + ".*.part"))
            {
                Engine.Log.Info($"removing {file}, left by a movie download that did not end");
                File.Delete(file);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"could not remove leftover movie downloads: {ex.Message}");
        }
    }

    private Uri? Address(string file)
    {
        if (Uri.TryCreate(bundleUrl + file, UriKind.Absolute, out var url))
        {
            return url;
        }
        Engine.Log.Error($"content address {bundleUrl + file} is not a valid address");
        return null;
    }

    private Uri? Manifest() => Address("/" + DownloadCache.ManifestFileName);

    private void FindControls()
    {
        // The first copy lives on while the loading scene is entered anew; its bar and line are the new scene's.
        if (slider is null || slider.Owner.IsDestroyed)
        {
            slider = FindNode(nameof(slider))?.Slider;
        }
        if (loadingText is null || loadingText.Owner.IsDestroyed)
        {
            loadingText = FindNode(nameof(loadingText))?.Text;
        }
    }

    private void SetStatus(string text)
    {
        if (loadingText is not null)
        {
            loadingText.Value = text;
        }
    }

    private void SetBar(float value) => slider?.SetValueWithoutNotify(value);

    private static bool IsPicture(ArchiveEntry entry) => entry.FileName.IndexOf(".png", StringComparison.Ordinal) > 0;

    /// <summary>
    /// A sprite archive with a picture that is no PNG, or one too large to decode (its size read from
    /// its header, before anything is decoded), is refused whole, so neither ever reaches the screen.
    /// </summary>
    private static string? RefusePicturesThatAreNot(AssetArchive archive)
    {
        foreach (var entry in archive.Entries)
        {
            if (!IsPicture(entry))
            {
                continue;
            }
            if (!PngHeader.TryReadSize(entry.Bytes.Span, out var width, out var height))
            {
                return $"{entry.Path} is not a PNG picture";
            }
            if (width > PictureMaxSide || height > PictureMaxSide || (long)width * height > PictureMaxPixels)
            {
                return $"{entry.Path} is {width} x {height} pixels, larger than a picture may be ({PictureMaxSide} pixels a side, {PictureMaxPixels} in all)";
            }
        }
        return null;
    }

    private static string? RefuseClipsTooLarge(AssetArchive archive)
    {
        foreach (var entry in archive.Entries)
        {
            if (entry.Bytes.Length > ClipMaxBytes)
            {
                return $"{entry.Path} is {entry.Bytes.Length} bytes, larger than a sound clip may be ({ClipMaxBytes} bytes)";
            }
        }
        return null;
    }

    private static string WithoutExtension(string fileName)
    {
        var dot = fileName.LastIndexOf('.');
        return dot > 0 ? fileName[..dot] : fileName;
    }
}
