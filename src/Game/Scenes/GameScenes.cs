using System.Text.Json.Serialization.Metadata;
using EscapeHall.Game.Ads;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Hints;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Room;
using EscapeHall.Game.Sound;
using EscapeHall.Game.Util;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Scenes;

/// <summary>
/// The game's scenes as every host starts them: the scene files in build order, the controllers
/// they may attach, and the scene a play begins with.
/// </summary>
public static class GameScenes
{
    /// <summary>
    /// The scene files in build order. The title is build index 0, the scene the boot scene and the
    /// ads-settings reset load; the boot scene itself comes last, since nothing loads it by index.
    /// </summary>
    public static ISceneSource Source { get; } = new MemorySceneSource()
        .Add(SceneNames.RX00_TitleScene, SceneFiles.Read(SceneNames.RX00_TitleScene))
        .Add(SceneNames.LoadOstrelScene, SceneFiles.Read(SceneNames.LoadOstrelScene))
        .Add(SceneNames.RX00_GameScene, RX00_GameSceneLayout.Json())
        .Add(SceneNames.RX00_CreditScene, SceneFiles.Read(SceneNames.RX00_CreditScene))
        .Add(Loading.SceneName, SceneFiles.Read(Loading.SceneName));

    /// <summary>The JSON contracts of the game's own setting types, for catalogues made elsewhere (tests).</summary>
    public static IJsonTypeInfoResolver SettingTypes => GameSettingsJson.Default;

    /// <summary>
    /// Every controller a scene may attach, listed by hand so that a trimmed, ahead-of-time compiled
    /// program keeps them (a test holds the list to the assembly's controller classes).
    /// </summary>
    public static ControllerCatalog Controllers { get; } = new ControllerCatalog()
        .Add<AdMobReward>()
        .Add<AdUnitIdManager>()
        .Add<AdfuriBannerObject>()
        .Add<GoogleMobileAdsBanner>()
        .Add<InterstitialScene>()
        .Add<NativeConnectManager>()
        .Add<RewardScene>()
        .Add<StartAssetBundleManager>()
        .Add<TextController>()
        .Add<mbLocalize>()
        .Add<RX00_CreditObject>()
        .Add<RX00_GameObject>()
        .Add<AppTrackingTest>()
        .Add<FadeInManager>()
        .Add<FadeManager>()
        .Add<LoadSakuraScene>()
        .Add<Loading>()
        .Add<RX00_TitleBackBtnObject>()
        .Add<RX00_TitleManager>()
        .Add<ReviewBtnObject>()
        .Add<ReviewManager>()
        .Add<ShareBtnObject>()
        .Add<UIManager>()
        .Add<VersionCheck>()
        .Add<HintButton>()
        .Add<RX00_HintCameraObject>()
        .Add<RX00_HintImageManger>()
        .Add<RX00_MenuObject>()
        .Add<RX00_ItemManager>()
        .Add<RX00_SoundManager>()
        .Add<CameraSizeUpdater>()
        .Add<CheckStatus>()
        .Add<DontDestroyOnLoad>()
        .Add<MemoryWarningReciever>()
        .Add<SafeAreaAdjuster>()
        .Add<TimedCalls>()
        .AddSettingTypes(SettingTypes);

    /// <summary>The scene a play begins with: the consent-first boot scene, which hands over to build index 0.</summary>
    public static string? FirstScene => Source.BuildOrder.Contains(Loading.SceneName) ? Loading.SceneName : null;

    /// <summary>The pictures the scene files may name before any content is downloaded.</summary>
    public static Func<string, Sprite?> Sprites { get; } = PackagedSprites.Find;
}
