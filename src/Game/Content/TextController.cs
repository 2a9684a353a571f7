/*
 * Start and nextBtn both go through SetNextLine, which picks a line and stamps its start time.
 * Update works out from the engine clock how much of it to show, so a slow frame skips ahead
 * instead of delaying the text. Once the line is whole, Update schedules the mark; a tap then
 * brings the next line or, after the last, hides StartCanvas and sets isCoplete.
 */
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Content;

/// <summary>Types lines out one character at a time, blinks a "next" mark when a line is whole, and closes its canvas after the last.</summary>
public sealed class TextController : Controller
{
    public const float MarkDelay = 0.3f;

    public SceneObject? StartCanvas;
    public string[] scenarios = [];
    public Text? uiText;
    public float intervalForCharacterDisplay = 0.05f;
    public string currentText = "";
    public float timeUntilDisplay;
    /// <summary>
    /// The engine time at which the current line began, not a duration.
    /// </summary>
    public float timeElapsed = 1f;
    /// <summary>
    /// Index of the line to show next, one past the line being typed.
    /// </summary>
    public int currentLine;
    public int lastUpdateCharacter = -1;
    public bool isCoplete;
    public SceneObject? blinkObject;
    public float _Step = 0.05f;

    public bool IsCompleteDisplayText => Now > timeElapsed + timeUntilDisplay;

    private float Now => (float)Engine.Time.Time;

    public bool isComplete() => isCoplete;

    /// <summary>A tap on the text box: the next line once this one has had its full time, or the end after the last.</summary>
    public void nextBtn()
    {
        blinkObject?.SetActive(false);
        if (!IsCompleteDisplayText)
        {
            return;
        }
        if (currentLine < scenarios.Length)
        {
            SetNextLine();
        }
        else if (uiText?.Value.Length == currentText.Length && !isCoplete)
        {
            StartCanvas?.SetActive(false);
            isCoplete = true;
        }
    }

    public void delayActivate() => blinkObject?.SetActive(true);

    protected override void Start()
    {
        if (scenarios.Length == 0)
        {
            Engine.Log.Warning($"{nameof(TextController)} on {Owner.Name} has no lines");
            return;
        }
        SetNextLine();
    }

    protected override void Update()
    {
        Blink();
        if (uiText is null)
        {
            return;
        }
        // An empty line is whole at once rather than dividing by zero.
        var part = timeUntilDisplay > 0f ? Math.Clamp((Now - timeElapsed) / timeUntilDisplay, 0f, 1f) : 1f;
        // Rounds down: a 10-character line at 0.05 s each takes 0.5 s, so after 0.26 s the part is
        // 0.52 and 5 characters show.
        var characters = (int)(part * currentText.Length);
        if (characters != lastUpdateCharacter)
        {
            uiText.Value = currentText[..characters];
            lastUpdateCharacter = characters;
        }
        if (uiText.Value.Length == currentText.Length)
        {
            // The pending check keeps frames during the delay from scheduling the mark again.
            if (blinkObject is { ActiveSelf: false } && !Engine.Scheduler.IsDelayedCallPending(this, nameof(delayActivate)))
            {
                DelayedCall(nameof(delayActivate), MarkDelay);
            }
        }
        else
        {
            blinkObject?.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        StartCanvas?.Destroy();
        if (uiText is { IsAttached: true })
        {
            uiText.Owner.Destroy();
        }
        blinkObject?.Destroy();
    }

    private void SetNextLine()
    {
        // A call left from the line before could show the mark while this one is still being
        // typed.
        Engine.Scheduler.CancelDelayedCalls(this, nameof(delayActivate));
        currentText = scenarios[currentLine];
        timeUntilDisplay = currentText.Length * intervalForCharacterDisplay;
        timeElapsed = Now;
        currentLine++;
        // No count equals -1, so the next Update writes the text even if its count matches the old
        // line's.
        lastUpdateCharacter = -1;
    }

    private void Blink()
    {
        if (blinkObject is not { ActiveInHierarchy: true } || blinkObject.Image is not { } mark)
        {
            return;
        }
        var alpha = mark.Color.A;
        if (alpha < 0f || alpha > 1f)
        {
            // The sign turns before the step is added, so an alpha past either bound heads back
            // into range.
            _Step = -_Step;
        }
        mark.Color = Color.White.WithAlpha(alpha + _Step);
    }
}
