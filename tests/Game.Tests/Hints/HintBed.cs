/*
 * Builds a game scene around small fixed hint tables, so that board tests know every row and
 * condition they meet. The constructor stores the stage, loads the scene, replaces the downloaded
 * tables and pictures, and only then runs past the start delay. Tests open the board with OpenMenu
 * and read it through State, or step frames with Until while an ad flow runs.
 */
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Hints;
using EscapeHall.Game.Room;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Hints;

/// <summary>
/// The real game scene with small hint tables: stage 7 in order (condition 0), stage 8 with the first
/// hint and the place open from the start (2), stage 9 with place and answer open together (1).
/// </summary>
internal sealed class HintBed
{
    /// <summary>
    /// Fields are the stage, a picture name, two optional names, then the Japanese and English
    /// captions. The stage 7 captions all end in "seven", so a test can search the labels for a
    /// leaked caption.
    /// </summary>
    public const string Hints00 = "7,R00_R00Wall01_00,,,はじめのヒント,First hint of seven\n8,R00_R00Wall01_00,,,ひとつめ,One of eight\n9,R00_R00Wall01_00,,,ここのつ,Nine first\n";
    public const string Hints01 = "7,R00_R00Wall01_00,R00_Armor00_01,,場所です,Place of seven\n8,R00_R00Wall01_00,,,ふたつめ,Two of eight\n9,R00_R00Wall01_00,,,ここのつ,Nine place\n";
    public const string Hints02 = "7,R00_Armor00_01,Item_Sword00_00,Item_Coin00_00,答えです,Answer of seven\n8,R00_R00Wall01_00,,,みっつめ,Three of eight\n9,R00_R00Wall01_00,,,ここのつ,Nine answer\n";
    public const string Skips = "7,0\n8,2\n9,1\n";

    /// <summary>
    /// The order matters: the stage must be stored before the scene loads, and the tables must be
    /// in place before StartDelay runs out. The extra frame carries the clock past the delay. A
    /// store passed in keeps its other keys, so watched marks can be seeded first.
    /// </summary>
    public HintBed(int stage, AdSimulationPreset ads = AdSimulationPreset.House, IPrefsStore? store = null, SystemLanguage language = SystemLanguage.English,
        string hints00 = Hints00, RuntimePlatform platform = RuntimePlatform.Desktop)
    {
        Store = store ?? new MemoryPrefsStore();
        Store.SetInt(SaveKeys.HintCt, stage);
        Scene = GameSceneHost.Load(Store, platform, language, ads);
        var assets = Host.Node("AssetBundleManager").GetComponent<StartAssetBundleManager>()!;
        assets.csvFileList["rx00_hints00.csv"] = hints00;
        assets.csvFileList["rx00_hints01.csv"] = Hints01;
        assets.csvFileList["rx00_hints02.csv"] = Hints02;
        assets.csvFileList["rx00_skiphints00.csv"] = Skips;
        foreach (var name in RX00_HintImageManger.LookPictures)
        {
            // Keys take the form of a lower-case file name with .png; a 1 x 1 sprite is enough
            // because State tells the looks apart without their pixels.
            assets.roomSpriteList[name.ToLowerInvariant() + ".png"] = new Sprite(name, 1, 1);
        }
        Host.Advance(RX00_GameObject.StartDelay + HeadlessHost.FrameTime);
    }

    public IPrefsStore Store { get; }

    public GameSceneHost Scene { get; }

    public HeadlessHost Host => Scene.Host;

    public RX00_HintImageManger Board => Host.Node(MenuNodes.BoardController).GetComponent<RX00_HintImageManger>()!;

    public static string ButtonName(int index) => "hintButtons_" + index;

    public SceneObject Button(int index) => Host.Node(ButtonName(index));

    /// <summary>Opens the menu and waits out the board's three ad preloads.</summary>
    public void OpenMenu()
    {
        Scene.TapAndSettle(nameof(RX00_GameObject.MenuBtn));
        Host.Advance(4f);
    }

    /// <summary>Look, play mark, enabled: what a player sees of a board button.</summary>
    public (HintLook Look, bool Mark, bool Enabled) State(int index)
    {
        var button = Button(index);
        return (Board.LookOf(button), button.Find(RX00_HintImageManger.PlayMark)!.ActiveSelf, button.Button!.Interactable);
    }

    /// <summary>
    /// Reads the saved mark and not the button, so a test can tell what would outlast a restart
    /// from what is merely drawn.
    /// </summary>
    public bool WatchedMark(int index, int stage) => Store.GetInt(SaveKeys.HintAdWatched(SaveKeys.HintFiles[index], stage)) == 1;

    /// <summary>
    /// False both when the overlay node does not exist and when it exists but is hidden.
    /// </summary>
    public bool AdOnScreen => Host.Engine.Scenes.Find(SimulatedAdNetwork.OverlayNode) is { IsShown: true };

    /// <summary>Steps frames until the condition holds; fails past the limit.</summary>
    public void Until(Func<bool> condition, string what, float maxSeconds = 40f)
    {
        // The limit counts engine seconds, which pass only through the frames stepped below, so a
        // slow machine does not cause a failure.
        var end = Host.Engine.Time.Time + maxSeconds;
        while (!condition())
        {
            Assert.True(Host.Engine.Time.Time < end, $"no {what} within {maxSeconds} s");
            Host.Frame();
        }
    }
}
