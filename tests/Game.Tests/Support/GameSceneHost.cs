using System.Text.Json.Nodes;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Hints;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Room;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Sound;
using EscapeHall.Game.Tests.Hints;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Support;

/// <summary>
/// The real game scene in a headless host, with an asset manager that holds a 1 x 1 picture for every
/// name the scene asks for and a clip for every sound. The scene has loaded but not started: the
/// first frame starts it.
/// </summary>
public sealed class GameSceneHost
{
    private GameSceneHost(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public RX00_GameObject Game => Host.Node("GameObject").GetComponent<RX00_GameObject>()!;

    public RX00_SoundManager Sound => Host.Node("SoundManager").GetComponent<RX00_SoundManager>()!;

    public RX00_ItemManager Inventory => Game.itemManager;

    /// <summary>What the game reported to its hint camera; each report goes on to the real one.</summary>
    public CameraReports Camera => (CameraReports)Game.cameraManager;

    public RX00_HintCameraObject HintCamera => Host.Engine.Scenes.FindComponent<RX00_HintCameraObject>()!;

    /// <summary>The simulated ad networks, when the scene was loaded with a preset.</summary>
    public SimulatedAdNetwork? Ads { get; private init; }

    public static GameSceneHost Load(
        IPrefsStore? store = null, RuntimePlatform platform = RuntimePlatform.Desktop, SystemLanguage language = SystemLanguage.English, AdSimulationPreset? ads = null,
        AdSimulationSettings? adSettings = null, (int Width, int Height)? screen = null, ReleaseLinks? release = null)
    {
        var scene = JsonNode.Parse(RX00_GameSceneLayout.Json())!;
        ((JsonArray)scene["nodes"]!).Insert(0, new JsonObject
        {
            ["name"] = "AssetBundleManager",
            ["components"] = new JsonArray(new JsonObject { ["kind"] = nameof(StartAssetBundleManager) }),
        });
        ((JsonArray)scene["nodes"]!).Insert(0, new JsonObject
        {
            ["name"] = nameof(CameraReports),
            ["components"] = new JsonArray(new JsonObject { ["kind"] = nameof(CameraReports) }),
        });
        var source = new MemorySceneSource().Add(SceneNames.RX00_GameScene, scene.ToJsonString());
        var host = HeadlessHost.Create(source, TestHost.Catalog, store: store, device: new FakeDevice { Platform = platform, Language = language });
        (release ?? ExampleRelease.All).Register(host.Engine);
        if (screen is var (width, height))
        {
            host.Engine.Screen.Resize(width, height);
        }
        // The packaged pictures, as the program gives them to every scene it loads.
        host.Engine.Scenes.SpriteLookup = GameScenes.Sprites;
        var network = adSettings is not null ? SimulatedAdNetwork.Install(host.Engine, adSettings)
            : ads is { } preset ? SimulatedAdNetwork.Install(host.Engine, preset) : null;
        host.Start(SceneNames.RX00_GameScene);
        var assets = host.Node("AssetBundleManager").GetComponent<StartAssetBundleManager>()!;
        var pictures = PictureTable.Rows.Select(r => r.Picture)
            .Concat(PictureTable.Anime_Light00)
            .Concat(PictureTable.DialPictures)
            .Concat(CodeLocks.MarkPictures)
            .Concat(RestoreTable.ChangedPictures)
            .Concat(Enumerable.Range(0, 7).SelectMany(r => new[] { PictureTable.RoomPicture(r), PictureTable.ChangedRoomPicture(r) }));
        // The archive names its pictures by lower-cased file name, the view and item pictures alike.
        foreach (var name in pictures)
        {
            var file = name.ToLowerInvariant();
            assets.roomSpriteList[file + ".png"] = new Sprite(file, 1, 1);
        }
        foreach (var item in ItemNames.All)
        {
            var name = item.ToLowerInvariant();
            assets.roomSpriteList[name + ".png"] = new Sprite(name, 1, 1);
        }
        foreach (var name in SoundEffects.All.Select(e => e.ClipName).Append(SoundEffects.GameMusic))
        {
            assets.soundAudioList[name.ToLowerInvariant() + ".mp3"] = new AudioClip(name, new byte[] { 1 });
        }
        return new GameSceneHost(host) { Ads = network };
    }

    /// <summary>Loads, starts and waits out the start delay, so that input is accepted.</summary>
    public static GameSceneHost Ready(
        IPrefsStore? store = null, RuntimePlatform platform = RuntimePlatform.Desktop, SystemLanguage language = SystemLanguage.English, AdSimulationPreset? ads = null,
        AdSimulationSettings? adSettings = null, (int Width, int Height)? screen = null)
    {
        var scene = Load(store, platform, language, ads, adSettings, screen);
        scene.Host.Advance(RX00_GameObject.StartDelay + HeadlessHost.FrameTime);
        return scene;
    }

    public void Tap(string node) => Host.Tap(node);

    /// <summary>Taps and lets the transition it starts finish.</summary>
    public void TapAndSettle(string node)
    {
        Host.Tap(node);
        Host.Advance(0.5f);
    }

    public bool Shown(string node) => Host.IsShown(node);
}
