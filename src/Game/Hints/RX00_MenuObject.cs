using System.Globalization;
using System.Numerics;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Room;
using EscapeHall.Game.Sound;
using EscapeHall.Game.Util;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Timing;

namespace EscapeHall.Game.Hints;

/// <summary>
/// The buttons of the in-game menu: the hint panels, the volume canvas, review, share, the messaging
/// link and the three coin dialogs, where a hint costs two coins of the stored balance. A paid hint
/// shows the stage's first hint, place of the answer or answer from the hint tables, and stays open
/// on the hint board; coins come from hint ads watched to their end (<see cref="HintCoins"/>).
/// Opening and closing the menu itself, and the way back to the title, are the scene controller's.
/// </summary>
public sealed class RX00_MenuObject : Controller
{
    /// <summary>A hint always costs this many coins.</summary>
    public const int HintPrice = 2;

    public const float GrowTime = 0.4f;
    public const float SettleTime = 0.3f;
    public const float NoticeSeconds = 2.5f;

    public SceneObject GameObj = null!;
    public RX00_GameObject? gameManager;
    public SceneObject menuCanvas = null!;
    public SceneObject hintCanvas = null!;
    public Text hintCanvasTitle = null!;
    public Text hintCanvasText = null!;
    public SceneObject HintConfirm = null!;
    public SceneObject Hint00BtnObj = null!;
    public SceneObject Hint02BtnObj = null!;
    public SceneObject BonusTextObj00 = null!;
    public SceneObject normalTextObj00 = null!;
    public SceneObject volumeCanvas = null!;
    public SceneObject? nativeCanvas;
    public SceneObject HintImagePanel = null!;
    public SceneObject HintImageBackPanel = null!;
    public SceneObject HintImageBonusBackPanel = null!;
    public SceneObject ShareNotice = null!;
    public Text ShareNoticeText = null!;

    public SceneObject CoinConfirmPanel = null!;
    public SceneObject CoinOrAdsPanel = null!;
    public SceneObject CoinUsedPanel = null!;
    public Text OwnershipCoinText = null!;
    public Text CoinOrAdsText = null!;
    public SceneObject Color_CoinHintButton = null!;

    public SceneObject Hint01CoinConfirmPanel = null!;
    public SceneObject Hint01CoinOrAdsPanel = null!;
    public SceneObject Hint01CoinUsedPanel = null!;
    public Text Hint01OwnershipCoinText = null!;
    public Text Hint01CoinOrAdsText = null!;
    public SceneObject Hint01Color_CoinHintButton = null!;

    public SceneObject AnserCoinConfirmPanel = null!;
    public SceneObject AnserCoinOrAdsPanel = null!;
    public SceneObject AnserCoinUsedPanel = null!;
    public Text AnserOwnershipCoinText = null!;
    public Text AnserCoinOrAdsText = null!;
    public SceneObject AnserColor_CoinHintButton = null!;

    /// <summary>The messaging app's page of the maker: the scene's, else the release's; unset hides its button.</summary>
    public string? messagingUrl;

    private static RX00_SoundManager? Sound => RX00_SoundManager.Instance;

    private bool InBonusGame => Engine.Store.GetInt(SaveKeys.BonusGame) == 1;

    private bool OnIPhone => Engine.Device.Platform == RuntimePlatform.IPhone;

    public void OpenHintImagePanel()
    {
        Decide();
        HintImagePanel.GetComponent<FadeGroup>()!.Show();
        BackPanel.SetActive(true);
    }

    public void CloseHintImagePanel()
    {
        Decide();
        HintImagePanel.GetComponent<FadeGroup>()!.Hide();
        BackPanel.SetActive(false);
    }

    public void openVolCanvas()
    {
        Decide();
        volumeCanvas.SetActive(true);
        if (OnIPhone)
        {
            nativeCanvas?.SetActive(false);
        }
    }

    public void closeVolCanvas()
    {
        Decide();
        volumeCanvas.SetActive(false);
        if (OnIPhone)
        {
            nativeCanvas?.SetActive(true);
        }
    }

    /// <summary>The volume panel's colour-assist switch: symbols on meaningful colours, on or off.</summary>
    public void ColourAssistBtn()
    {
        Decide();
        ColourAssist.Set(Engine, !ColourAssist.IsOn(Engine));
        ShowAssists();
    }

    /// <summary>The volume panel's switch for a buzz, a shake and a word when something was wrong.</summary>
    public void MistakeFeedbackBtn()
    {
        Decide();
        MistakeFeedback.Set(Engine, !MistakeFeedback.IsOn(Engine));
        ShowAssists();
    }

    private void ShowAssists()
    {
        if (FindNode(nameof(ColourAssistBtn) + "Text")?.Text is { } colours)
        {
            colours.Value = LabelTable.Text(ColourAssist.Label(Engine), Engine.Device.Language);
        }
        if (FindNode(nameof(MistakeFeedbackBtn) + "Text")?.Text is { } mistakes)
        {
            mistakes.Value = LabelTable.Text(MistakeFeedback.Label(Engine), Engine.Device.Language);
        }
    }

    public void hintCloseBtn()
    {
        Decide();
        Engine.Store.SetInt(SaveKeys.isHint, 0);
        hintCanvas.SetActive(false);
    }

    /// <summary>The store page of the phone's store, or the release's page for this platform (a game started past the title has none stored).</summary>
    public void goReviewBtn()
    {
        Decide();
        if (ReleaseLinks.ReviewPageFor(Engine) is { } page)
        {
            Engine.Device.OpenUrl(page);
        }
    }

    public void shareBtn()
    {
        Decide();
        StartRoutine(Share());
    }

    public void LINEBtn()
    {
        Decide();
        if (messagingUrl is { Length: > 0 } url)
        {
            Engine.Device.OpenUrl(url);
        }
    }

    /// <summary>Asks whether to use the first hint.</summary>
    public void OpenHintConfirm()
    {
        Decide();
        HintConfirm.SetActive(true);
    }

    public void HintYesBtn() => OpenCoinDialog(First);

    public void Hint01Btn() => OpenCoinDialog(Second);

    public void AnswerBtn() => OpenCoinDialog(Answer);

    public void HintNoBtn()
    {
        Decide();
        HintConfirm.SetActive(false);
        nativeCanvas?.SetActive(true);
    }

    public void Color_CoinHint_Btn() => Pay(First);

    public void Hint01Color_CoinHint_Btn() => Pay(Second);

    public void AnserColor_CoinHint_Btn() => Pay(Answer);

    // Every set shows the paid hint when its used panel closes: the first set showing nothing would take the coins for no hint.
    public void Color_CoinUsedCloseButton() => ClosePaid(First);

    public void Hint01Color_CoinUsedClose_Btn() => ClosePaid(Second);

    public void AnserColor_CoinUsedClose_Btn() => ClosePaid(Answer);

    public void Color_CoinCloseButton() => Cancel(First, showNative: false);

    public void Hint01Color_CoinCloseButton() => Cancel(Second, showNative: true);

    public void AnserColor_CoinCloseButton() => Cancel(Answer, showNative: false);

    public void HideShareNotice() => ShareNotice.SetActive(false);

    /// <summary>The label of the bonus game's one coin hint.</summary>
    public const string BonusCoinHintLabel = "menu.coinHint";

    protected override void Start()
    {
        var bonus = InBonusGame;
        Hint00BtnObj.SetActive(!bonus);
        Hint02BtnObj.SetActive(!bonus);
        normalTextObj00.SetActive(!bonus);
        BonusTextObj00.SetActive(bonus);
        if (bonus && FindNode(nameof(Hint01Btn) + "Text")?.Text is { } caption)
        {
            // The bonus game keeps one coin hint of the three; a "2" on it would ask for the other two.
            caption.Value = LabelTable.Text(BonusCoinHintLabel, Engine.Device.Language);
        }
        gameManager = GameObj.GetComponent<RX00_GameObject>();
        ShowAssists();
        Engine.Device.Notice += ShowNotice;
        // A link the release leaves unset would make a button that does nothing: it is not shown.
        messagingUrl = messagingUrl is { Length: > 0 } url ? url : ReleaseLinks.Of(Engine).MessagingAccount;
        ButtonRow.ShowAndCentre(
        [
            (Engine.Scenes.Find(nameof(OpenHintImagePanel)), true),
            (Engine.Scenes.Find(nameof(openVolCanvas)), true),
            (Engine.Scenes.Find(nameof(goReviewBtn)), ReleaseLinks.ReviewPageFor(Engine) is not null),
            (Engine.Scenes.Find(nameof(shareBtn)), ReleaseLinks.ShareTextFor(Engine) is not null),
            (Engine.Scenes.Find(nameof(LINEBtn)), messagingUrl is not null),
        ]);
    }

    protected override void OnDestroy() => Engine.Device.Notice -= ShowNotice;

    private SceneObject BackPanel => InBonusGame ? HintImageBonusBackPanel : HintImageBackPanel;

    private CoinSet First => new(0, CoinConfirmPanel, CoinOrAdsPanel, CoinUsedPanel, OwnershipCoinText, CoinOrAdsText, Color_CoinHintButton);

    private CoinSet Second => new(1, Hint01CoinConfirmPanel, Hint01CoinOrAdsPanel, Hint01CoinUsedPanel, Hint01OwnershipCoinText, Hint01CoinOrAdsText, Hint01Color_CoinHintButton);

    private CoinSet Answer => new(2, AnserCoinConfirmPanel, AnserCoinOrAdsPanel, AnserCoinUsedPanel, AnserOwnershipCoinText, AnserCoinOrAdsText, AnserColor_CoinHintButton);

    private int Balance => HintCoins.Balance(Engine.Store);

    private RX00_HintImageManger? Board => ManagerInstance.Existing<RX00_HintImageManger>(Engine);

    // The pay button follows the balance each time a dialog opens, so coins earned while the scene
    // lives can be spent; a step with no hint of the kind offers nothing to pay for.
    private void OpenCoinDialog(CoinSet set)
    {
        Decide();
        HintConfirm.SetActive(false);
        set.Confirm.SetActive(true);
        var balance = Balance;
        set.Ownership.Value = CoinLabels.Of(Engine.Device.Language) + balance.ToString(CultureInfo.InvariantCulture);
        var hint = PaidHint(set.Index);
        var language = Engine.Device.Language;
        set.Prompt.Value = hint is null ? CoinTexts.NoHint(language)
            : balance < HintPrice ? CoinTexts.TooFewCoins(language)
            : CoinTexts.PayPromptFor(hint.Value.Title, language);
        set.Pay.SetActive(hint is not null && balance >= HintPrice);
        set.Choice.SetActive(true);
    }

    private void Pay(CoinSet set)
    {
        Decide();
        if (PaidHint(set.Index) is not { } hint || Balance < HintPrice)
        {
            return;
        }
        hintCanvasTitle.Value = hint.Title;
        hintCanvasText.Value = hint.Text;
        if (!InBonusGame)
        {
            Board?.UnlockPaid(set.Index);
        }
        set.Choice.SetActive(false);
        set.Used.LocalScale = new Vector3(0.01f);
        set.Used.SetActive(true);
        var pop = Engine.Tweens.Sequence();
        pop.Append(Engine.Tweens.Scale(set.Used, new Vector3(1.2f, 1.2f, 0f), GrowTime));
        pop.Append(Engine.Tweens.Scale(set.Used, new Vector3(1f, 1f, 0f), SettleTime));
        Engine.Store.SetInt(SaveKeys.OneCoin, Balance - HintPrice);
        Engine.Store.Save();
        // The balance stays on screen behind the paid panel: it shows what is left, not what was there.
        set.Ownership.Value = CoinLabels.Of(Engine.Device.Language) + Balance.ToString(CultureInfo.InvariantCulture);
    }

    private void ClosePaid(CoinSet set)
    {
        Decide();
        set.Used.SetActive(false);
        set.Confirm.SetActive(false);
        hintCanvas.SetActive(true);
    }

    private void Cancel(CoinSet set, bool showNative)
    {
        Decide();
        set.Confirm.SetActive(false);
        set.Choice.SetActive(false);
        if (showNative)
        {
            nativeCanvas?.SetActive(true);
        }
    }

    // The desktop has no share sheet: the device copies the text and says so through its notice.
    private IEnumerable<Wait?> Share()
    {
        yield return Wait.EndOfFrame;
        if (ReleaseLinks.ShareTextFor(Engine) is { } text)
        {
            Engine.Device.Share(text);
        }
    }

    private void ShowNotice(string message)
    {
        ShareNoticeText.Value = message;
        ShareNotice.SetActive(true);
        Engine.Scheduler.CancelDelayedCalls(this, nameof(HideShareNotice));
        DelayedCall(nameof(HideShareNotice), NoticeSeconds);
    }

    private static void Decide() => Sound?.Play(SoundEffects.decisionAudio);

    /// <summary>
    /// What a coin hint of a set shows: the stage's row of the set's hint table, or in the bonus game
    /// (where only the second set is offered) the side rooms whose extra item is still to be found.
    /// </summary>
    private (string Title, string Text)? PaidHint(int index)
    {
        var language = Engine.Device.Language;
        if (InBonusGame)
        {
            var left = ItemNames.Bonus.Select((item, i) => (item, i)).Where(e => Engine.Store.GetInt(SaveKeys.Item(e.item)) != 1).Select(e => e.i).ToList();
            return (CoinTexts.Title(1, language), CoinTexts.BonusHint(left, language));
        }
        if (Board is not { } board || board.RowOf(index) is not { } row || board.CaptionOf(row) is not { Length: > 0 } text)
        {
            return null;
        }
        return (CoinTexts.Title(index, language), text);
    }

    private sealed record CoinSet(int Index, SceneObject Confirm, SceneObject Choice, SceneObject Used, Text Ownership, Text Prompt, SceneObject Pay);
}
