using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Scenes;
using Color = EscapeHall.Platform.Scenes.Color;

namespace EscapeHall.Game.Flow;

/// <summary>
/// The credits after either ending: the ending's panel, the credits music, a slow fade-in of the
/// pictures and their texts, and after the bonus ending the cleared mark. The buttons come when
/// the credits have run.
/// </summary>
public sealed class RX00_CreditObject : Controller
{
    public const string FadeIn = nameof(FadeIn);

    /// <summary>The music and the fade start this long after the scene.</summary>
    public const float StartDelay = 2f;

    /// <summary>"isDravoStatus" after the bonus ending.</summary>
    public const int BonusCleared = 2;

    public float startTime;
    public int fadeTime = 4;
    public Color alpha = Color.White.WithAlpha(0f);
    public string fadeStart = "";
    public SceneObject[] fadeInObj = [];
    public SceneObject? NomalEndObj;
    public SceneObject? BonusEndObj;
    public SceneObject? NomalEnd;
    public SceneObject? BonusEnd;
    public SceneObject? BackPanel00;
    public SceneObject? Color_BonusButton;
    public SceneObject? Color_StartButton;
    public SceneObject? Color_ReviewButton00;
    public SceneObject? Color_ReviewButton;
    public SceneObject? Color_ShareButton;
    public SceneObject? Color_TitleButton;
    public SceneObject? Color_LineButton;
    public SceneObject? Color_OtherButton;
    public bool isFadIn;
    public bool isReview = true;

    // Scene references nothing reads.
    public SceneObject? BounsMovie;
    public SceneObject? videoToPlay;
    public SceneObject? renderTexture;
    public SceneObject? CreditText;
    public SceneObject? EndingPanel;

    public bool IsBonusEnding => Engine.Store.GetInt(SaveKeys.BonusEnd) == 1;

    public void DelayMethod()
    {
        startTime = (float)Engine.Time.Time;
        isFadIn = true;
        RX00_SoundManager.Instance?.PlayBgm();
    }

    public void btnVisibleBack()
    {
        if (Engine.Device.Platform == RuntimePlatform.IPhone)
        {
            ReviewManager.Instance?.RequestReview();
        }
        BackPanel00?.SetActive(true);
    }

    protected override void Start()
    {
        GivePictures();
        RX00_SoundManager.Instance?.setCreditAudio();

        var bonus = IsBonusEnding;
        NomalEndObj?.SetActive(!bonus);
        BonusEndObj?.SetActive(bonus);
        // After the bonus ending there is no further stage to enter, so its button makes way for the start button.
        Color_BonusButton?.SetActive(!bonus);
        Color_StartButton?.SetActive(bonus);
        if (bonus)
        {
            Engine.Store.SetInt(SaveKeys.isDravoStatus, BonusCleared);
            Engine.Store.Save();
        }

        fadeStart = FadeIn;
        SetAlpha(0f);
        isFadIn = false;
        DelayedCall(nameof(DelayMethod), StartDelay);
    }

    protected override void Update()
    {
        if (!isFadIn || fadeStart != FadeIn || fadeTime <= 0)
        {
            return;
        }
        // Not clamped: the drawing clamps, and the value keeps growing as the credits run.
        SetAlpha(((float)Engine.Time.Time - startTime) / fadeTime);
    }

    private void SetAlpha(float value)
    {
        alpha = alpha.WithAlpha(value);
        foreach (var node in fadeInObj)
        {
            if (node.Image is { } image)
            {
                image.Color = image.Color.WithAlpha(value);
            }
            foreach (var child in node.Children)
            {
                if (child.Text is { } text)
                {
                    text.Color = text.Color.WithAlpha(value);
                }
            }
        }
    }

    private const string NormalEndPicture = "Image_Credit";
    private const string BonusEndPicture = "Image_Bonus";
    private const string BonusButtonPicture = "Button_NextGame";
    private const string StartButtonPicture = "Button_Start";
    private const string ReviewButtonPicture = "Button_ReviewGame";
    private const string ShareButtonPicture = "Button_SNS";
    private const string TitleButtonPicture = "Button_Title";
    private const string LineButtonPicture = "Button_Line";
    private const string OtherGamesButtonPicture = "Button_EscapeGame";

    /// <summary>Every picture the credits look up, for the content's list of names.</summary>
    public static readonly IReadOnlyList<string> Pictures =
    [
        NormalEndPicture,
        BonusEndPicture,
        BonusButtonPicture,
        StartButtonPicture,
        ReviewButtonPicture,
        ShareButtonPicture,
        TitleButtonPicture,
        LineButtonPicture,
        OtherGamesButtonPicture,
    ];

    private void GivePictures()
    {
        if (StartAssetBundleManager.Instance is not { } assets)
        {
            return;
        }
        Give(NomalEnd, NormalEndPicture);
        Give(BonusEnd, BonusEndPicture);
        Give(Color_BonusButton, BonusButtonPicture);
        Give(Color_StartButton, StartButtonPicture);
        Give(Color_ReviewButton00, ReviewButtonPicture);
        Give(Color_ReviewButton, ReviewButtonPicture);
        Give(Color_ShareButton, ShareButtonPicture);
        Give(Color_TitleButton, TitleButtonPicture);
        Give(Color_LineButton, LineButtonPicture);
        Give(Color_OtherButton, OtherGamesButtonPicture);

        void Give(SceneObject? node, string picture)
        {
            if (node?.Image is { } image && assets.GetCreditAudio(picture) is { } sprite)
            {
                image.Sprite = sprite;
            }
        }
    }
}
