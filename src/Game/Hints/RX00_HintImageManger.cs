/*
 * Builds the hint buttons for the stored stage and decides which are open, how they look and what
 * a tap does. Start reads the sprites and tables, then StartHintImage prepares the ads and calls
 * BuildBoard, which makes the buttons, loads their watched marks from the store and settles their
 * looks. One index from 0 to 2 ties together a button's table, file name, position and ad slot. A
 * tap either starts the ad flow, which ends by marking the hint watched, or opens the detail
 * panel. In the bonus game a separate board is shown instead.
 */
using System.Numerics;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Timing;

namespace EscapeHall.Game.Hints;

/// <summary>
/// The text-hint board of the menu: for the stored hint stage up to three buttons (first hint, place
/// of the answer, answer), each unlocked for good by one rewarded ad, in the order the stage's skip
/// condition gives. Built at scene start and again whenever the menu opens. The ad flow and the
/// detail panel are in the other parts of this class.
/// </summary>
public sealed partial class RX00_HintImageManger : Controller, IHintBoard
{
    public const string HintsTable00 = "RX00_Hints00";
    public const string HintsTable01 = "RX00_Hints01";
    public const string HintsTable02 = "RX00_Hints02";
    public const string SkipTable = "RX00_SkipHints00";
    public const string PlayMark = "Panel_Play_Movie";
    public const string LabelNode = "HintLabel";

    /// <summary>The button pictures of the three looks.</summary>
    public static readonly IReadOnlyList<string> LookPictures = ["Button_Hint00", "Button_Hint01", "Button_Hint02"];

    /// <summary>The three tables' buttons side by side, by button index.</summary>
    public static readonly IReadOnlyList<Vector2> ButtonPositions = [new(-200f, 0f), new(0f, 0f), new(200f, 0f)];

    /// <summary>
    /// These nodes must be assigned before Start runs, since the board uses them without null
    /// checks. The two close buttons bound in StartHintImage must also carry a Button.
    /// </summary>
    public SceneObject hintButtonPrefab = null!;
    public SceneObject hintButtonParent = null!;
    public SceneObject HintImageCSVBackPanel = null!;
    public SceneObject csvButtonPrefab = null!;
    public SceneObject csvButtonParent = null!;
    public SceneObject closeButton = null!;
    public SceneObject animatedPanel = null!;
    public SceneObject animatedImage = null!;
    public SceneObject animatedCloseButton = null!;
    public SceneObject nowLoadingPanel = null!;
    public SceneObject HintImageInterneNG = null!;
    public SceneObject Color_NGCloseBtn = null!;
    public SceneObject HintImageBonusBackPanel = null!;

    /// <summary>
    /// One slot per button index, grown with nulls as loads finish. A slot can be missing or null,
    /// so the ad flow checks Count before it reads one.
    /// </summary>
    public readonly List<IRewardedAd?> rewardedAds = [];
    /// <summary>
    /// Watched marks in memory, keyed by file name and stage. MakeButton fills them from the store
    /// and an unlock updates both.
    /// </summary>
    public readonly Dictionary<string, bool> adWatched = [];
    /// <summary>
    /// Holds the buttons in the order made, without gaps. If table 1 has no row for the stage, the
    /// second entry here is button 2, while _byIndex keeps it at place 2.
    /// </summary>
    public readonly List<SceneObject> hintButtons = [];
    public HintManager? hintManager;
    public List<string[]> hintFromCSV00 = [];
    public List<string[]> hintFromCSV01 = [];
    public List<string[]> hintFromCSV02 = [];
    public List<string[]> skipHints = [];

    /// <summary>
    /// LookOf compares a button's colour with these fields, so the before and after colours must
    /// differ. Changing one while the board stands makes buttons painted earlier read as
    /// Unavailable until they are painted again.
    /// </summary>
    public Color colorBeforeWatchingAd = new(0f, 0.3f, 0.6f, 1f);
    public Color colorAfterWatchingAd = new(0.8f, 0.5f, 0.2f, 1f);
    public Color colorUnavailable = new(0.2f, 0.2f, 0.2f, 1f);
    public Sprite? sp_BeforeWatchingAd;
    public Sprite? sp_AfterWatchingAd;
    public Sprite? sp_Unavailable;

    public readonly string?[] csvFileNames = new string?[3];

    // The board's buttons by index; a table without a row for the stage leaves its place empty.
    private readonly SceneObject?[] _byIndex = new SceneObject?[3];
    /// <summary>
    /// StartHintImage can run many times, and a second AddListener would make one tap run the close
    /// handler twice.
    /// </summary>
    private bool _closeBindingsMade;

    /// <summary>The loading panel's place below the canvas, where it waits and where it slides back to.</summary>
    public const float LoadingPanelAway = -1571f;

    /// <summary>
    /// The ad is sought only when the slide-in has completed, so a longer slide delays each ad by
    /// as much.
    /// </summary>
    public const float LoadingPanelSlide = 0.6f;

    /// <summary>The board's button of that index, when its table has a row for the stage.</summary>
    public SceneObject? ButtonAt(int index) => _byIndex[index];

    private static RX00_SoundManager? Sound => RX00_SoundManager.Instance;

    private static StartAssetBundleManager? Assets => StartAssetBundleManager.Instance;

    /// <summary>
    /// Read from the store on each use, so it can change while an ad runs; the flow therefore
    /// unlocks with the stage it noted when the ad was sought.
    /// </summary>
    private int Stage => Engine.Store.GetInt(SaveKeys.HintCt);

    private bool InBonusGame => Engine.Store.GetInt(SaveKeys.BonusGame) == 1;

    private bool Japanese => Engine.Device.Language == SystemLanguage.Japanese;

    /// <summary>
    /// Sprites and tables come first because BuildBoard draws on them. Without Assets the sprites
    /// stay null, the tables are empty and the board has no buttons.
    /// </summary>
    protected override void Start()
    {
        sp_BeforeWatchingAd = Assets?.GetRoomSprite(LookPictures[0]);
        sp_AfterWatchingAd = Assets?.GetRoomSprite(LookPictures[1]);
        sp_Unavailable = Assets?.GetRoomSprite(LookPictures[2]);
        hintFromCSV00 = ReadTable(HintsTable00);
        hintFromCSV01 = ReadTable(HintsTable01);
        hintFromCSV02 = ReadTable(HintsTable02);
        skipHints = ReadTable(SkipTable);
        if (InBonusGame)
        {
            ShowBonusBoard();
            return;
        }
        StartHintImage();
    }

    /// <summary>
    /// Each constant's value is its own name and also the node name searched for under the bonus
    /// panel, so renaming a constant changes which node is filled.
    /// </summary>
    public const string BonusTitle = nameof(BonusTitle);
    public const string BonusText = nameof(BonusText);
    public const string BonusFound = nameof(BonusFound);

    /// <summary>The bonus stage's board: what to look for, and how many bracelets are found so far.</summary>
    private void ShowBonusBoard()
    {
        HintImageBonusBackPanel.SetActive(true);
        var language = Engine.Device.Language;
        var found = ItemNames.Bonus.Count(item => Engine.Store.GetInt(SaveKeys.Item(item)) == 1);
        SetBonusLabel(BonusTitle, LabelTable.Text("bonus.boardTitle", language));
        SetBonusLabel(BonusText, LabelTable.Text("bonus.boardText", language));
        SetBonusLabel(BonusFound, LabelTable.Format("bonus.boardFound", language, found, ItemNames.Bonus.Count));
    }

    private void SetBonusLabel(string name, string text)
    {
        if (HintImageBonusBackPanel.Find(name)?.Text is { } label)
        {
            label.Value = text;
        }
    }

    /// <summary>
    /// Each run rebuilds the board from the tables already read and requests fresh primary ads. An
    /// ad that is replaced in its slot is destroyed by LoadPrimary, unless it is on screen.
    /// </summary>
    public void StartHintImage()
    {
        SetUpFallback();
        rewardUtility?.Load();
        if (InBonusGame)
        {
            ShowBonusBoard();
            return;
        }
        hintManager = new HintManager(csvButtonParent, csvButtonPrefab);
        // The loads report through callbacks, so the board is built without waiting for an ad.
        StartRoutine(Preload());
        if (!_closeBindingsMade)
        {
            _closeBindingsMade = true;
            closeButton.Button!.AddListener(CloseDetailPanel);
            Color_NGCloseBtn.Button!.AddListener(CloseNoNetworkPanel);
        }
        HintImageCSVBackPanel.SetActive(false);
        nowLoadingPanel.SetActive(false);
        BuildBoard();
    }

    /// <summary>
    /// A missing table is raised as InvalidDataException to share the handling of a malformed one:
    /// it is logged and becomes an empty list. BuildBoard skips an empty table, so one bad table
    /// costs its own button and not the others.
    /// </summary>
    private List<string[]> ReadTable(string name)
    {
        try
        {
            return HintCsv.Parse(Assets?.GetCsvContent(name) ?? throw new InvalidDataException($"no table {name}"));
        }
        catch (Exception e) when (e is InvalidDataException or FormatException)
        {
            Engine.Log.Error("Failed to load hint from CSV: " + e.Message);
            return [];
        }
    }

    private List<string[]> Table(int index) => index switch
    {
        0 => hintFromCSV00,
        1 => hintFromCSV01,
        _ => hintFromCSV02,
    };

    private static string FileName(int index) => SaveKeys.HintFiles[index];

    /// <summary>
    /// Stage 12 gives the file name followed by _12. The invariant culture keeps the key the same
    /// whatever the device's settings.
    /// </summary>
    private static string WatchedKey(string file, int stage) => file + "_" + stage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A hint with no entry, such as one whose table has no row for the stage, counts as not
    /// watched.
    /// </summary>
    private bool Watched(int index) => adWatched.GetValueOrDefault(WatchedKey(FileName(index), Stage));

    /// <summary>
    /// Every button is made, and its mark loaded, before looks are settled, because whether one
    /// hint is open depends on the marks of the others.
    /// </summary>
    private void BuildBoard()
    {
        foreach (var button in hintButtons)
        {
            button.Destroy();
        }
        hintButtons.Clear();
        Array.Clear(_byIndex);
        adWatched.Clear();
        var stage = Stage;
        for (var index = 0; index < 3; index++)
        {
            var rows = Table(index);
            if (rows.Count == 0)
            {
                continue;
            }
            csvFileNames[index] ??= FileName(index);
            if (HintCsv.FirstRowOf(rows, stage) is not { } row)
            {
                continue;
            }
            MakeButton(index, row, stage);
        }
        SettleLooks(HintCsv.SkipCondition(skipHints, stage));
        // A watched hint stays open whatever the order says, for instance one paid with coins
        // ahead of its turn. This pass also corrects looks set before it: under condition 2 with
        // all three watched, SettleLooks shows them as open for an ad, and here they get the
        // after-watching look without a play mark.
        for (var index = 0; index < 3; index++)
        {
            if (Watched(index))
            {
                Open(index, HintLook.AfterWatching);
            }
        }
    }

    private void MakeButton(int index, string[] row, int stage)
    {
        var button = NodeCopy.Clone(hintButtonPrefab, hintButtonParent, "hintButtons_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (button.Find(LabelNode)?.Text is { } label)
        {
            label.Value = Label(index);
            label.Color = Color.White;
        }
        // Placed by index, not by how many buttons exist, so a table without a row leaves a gap
        // and the others keep their places.
        button.AnchoredPosition = ButtonPositions[index];
        button.SetActive(true);
        SetEnabled(button, false);
        hintButtons.Add(button);
        _byIndex[index] = button;

        var file = FileName(index);
        var watched = Engine.Store.GetInt(SaveKeys.HintAdWatched(file, stage)) == 1;
        adWatched[WatchedKey(file, stage)] = watched;
        if (watched)
        {
            SetEnabled(button, true);
            SetLook(button, HintLook.BeforeWatching);
            // The tap keeps the row found during this build, so a new stage shows its own hint
            // only after the board is built again.
            Bind(button, () => OpenDetailPanel(row));
        }
        else
        {
            SetMark(button, false);
            SetLook(button, HintLook.Unavailable);
            Bind(button, () => StartAdFlow(file, row, button, index));
        }
        // The first hint depends on no other, and MayUnlock accepts index 0 under every condition,
        // so it starts enabled. Only looks change here; the tap bound above stays, and
        // BuildBoard's last pass restores the look of a watched one.
        if (index == 0)
        {
            SetMark(button, true);
            SetEnabled(button, true);
            SetLook(button, HintLook.BeforeWatching);
        }
    }

    // A button names the kind of hint it holds; its caption is the hint itself, shown only once the
    // hint is unlocked, in the detail panel.
    private string Label(int index) =>
        Japanese ? HintLabels.JapaneseLineFeeds(HintLabels.Default(index)) : HintLabels.Of(index, Engine.Device.Language);

    /// <summary>
    /// Expects freshly made buttons, with 1 and 2 disabled unless watched. MarkWatched applies the
    /// same order when a hint is unlocked on a standing board, so a change to a condition belongs
    /// in both.
    /// </summary>
    private void SettleLooks(int condition)
    {
        switch (condition)
        {
            // The first hint alone holds back the other two: once it is watched, both open
            // together.
            case 1:
                if (Watched(0))
                {
                    Open(0, HintLook.AfterWatching);
                    OpenByMark(1);
                    OpenByMark(2);
                }
                break;
            // The first two hints can be unlocked in either order, and the answer opens when both
            // are watched.
            case 2:
                Open(0, HintLook.BeforeWatching);
                Open(1, HintLook.BeforeWatching);
                if (Watched(0) && Watched(1))
                {
                    Open(2, HintLook.BeforeWatching);
                }
                break;
            default:
                // Button 1 waits for the first hint, or the board would skip the order it stands for.
                if (Watched(0))
                {
                    Open(0, HintLook.AfterWatching);
                    OpenByMark(1);
                }
                // The answer's own mark is tested first, since it may have been paid for out of
                // turn. With only hint 0 watched, button 1 is open for an ad and the answer stays
                // disabled; once hint 1 is watched too, the answer opens for an ad.
                if (Watched(2))
                {
                    Open(2, HintLook.AfterWatching);
                }
                else if (Watched(1))
                {
                    Open(2, HintLook.BeforeWatching);
                }
                else if (_byIndex[2] is { } answer)
                {
                    SetEnabled(answer, false);
                    SetLook(answer, HintLook.Unavailable);
                    SetMark(answer, false);
                }
                break;
        }
    }

    /// <summary>Enabled, with the after-watching look when watched, else open for an ad.</summary>
    private void OpenByMark(int index) => Open(index, Watched(index) ? HintLook.AfterWatching : HintLook.BeforeWatching);

    /// <summary>Enables a button in a look; the play mark shows exactly when a tap plays an ad.</summary>
    private void Open(int index, HintLook look)
    {
        // An empty place is passed over, so callers can open any index without knowing which
        // tables have a row.
        if (_byIndex[index] is not { } button)
        {
            return;
        }
        SetEnabled(button, true);
        SetLook(button, look);
        SetMark(button, look == HintLook.BeforeWatching);
    }

    /// <summary>
    /// Changes only the picture and colour; enabling the button and showing its play mark are
    /// separate steps, which Open does together.
    /// </summary>
    public void SetLook(SceneObject button, HintLook look)
    {
        if (button.Image is not { } image)
        {
            return;
        }
        (image.Color, var sprite) = look switch
        {
            HintLook.BeforeWatching => (colorBeforeWatchingAd, sp_BeforeWatchingAd),
            HintLook.AfterWatching => (colorAfterWatchingAd, sp_AfterWatchingAd),
            _ => (colorUnavailable, sp_Unavailable),
        };
        // Without a loaded sprite the button keeps its present picture, and the colour alone tells
        // the looks apart.
        if (sprite is not null)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>Which look a board button shows, read back from its colour.</summary>
    public HintLook LookOf(SceneObject button)
    {
        var color = button.Image!.Color;
        return color == colorAfterWatchingAd ? HintLook.AfterWatching
            : color == colorBeforeWatchingAd ? HintLook.BeforeWatching
            : HintLook.Unavailable;
    }

    private static void SetMark(SceneObject button, bool shown) => button.Find(PlayMark)?.SetActive(shown);

    /// <summary>
    /// A Button is required here and its absence throws, whereas a missing play mark is ignored.
    /// </summary>
    private static void SetEnabled(SceneObject button, bool enabled) => button.Button!.Interactable = enabled;

    /// <summary>
    /// The old listener must go first, or a tap on a newly unlocked hint would start another ad as
    /// well as open its detail panel.
    /// </summary>
    private static void Bind(SceneObject button, Action tap)
    {
        button.Button!.RemoveAllListeners();
        button.Button.AddListener(tap);
    }

    /// <summary>
    /// Spreads the requests out: slot 0 is asked for at once, slot 1 after about half a second and
    /// slot 2 after about one second.
    /// </summary>
    private IEnumerable<Wait?> Preload()
    {
        for (var slot = 0; slot < 3; slot++)
        {
            LoadPrimary(slot);
            yield return Wait.Seconds(0.5f);
        }
    }
}
