using EscapeHall.Game.Util;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Timing;

namespace EscapeHall.Game.Flow;

/// <summary>
/// The one fade service every scene change goes through: darken, switch, brighten, in game time.
/// It lives across scene changes; a later copy destroys itself. A change asked for while a fade is
/// under way is ignored, so a double tap cannot start two fades that fight over the overlay or switch twice.
/// </summary>
public sealed class FadeManager : Controller
{
    public const string OverlayName = "FadeOverlay";

    [ThreadStatic]
    private static FadeManager? instance;

    public bool DebugMode;
    public float fadeAlpha;
    public bool isFading;
    public Color fadeColor = Color.Black;

    private Routine? _fade;
    private Image? _overlay;

    public static FadeManager? Instance => ManagerInstance.Find(ref instance, nameof(FadeManager));

    /// <summary>The fade manager when the boot scene made one; scenes started on their own have none.</summary>
    public static FadeManager? Existing => ManagerInstance.Existing(ref instance);

    /// <summary>Fades out for <paramref name="interval"/> seconds, switches to the scene, and fades in as long.</summary>
    public void LoadScene(string scene, float interval)
    {
        if (_fade is { IsRunning: true })
        {
            Engine.Log.Info($"change to {scene} ignored: a fade is under way");
            return;
        }
        _fade = StartRoutine(TransScene(scene, interval));
    }

    public IEnumerable<Wait?> TransScene(string scene, float interval)
    {
        isFading = true;
        Owner.SetAsLastSibling();
        // Read while the screen darkens, so the new scene's first frame need not.
        Engine.Scenes.Prepare(scene);
        var t = 0f;
        while (t <= interval)
        {
            // A zero interval would divide by zero; it means dark at once.
            fadeAlpha = interval > 0f ? Math.Max(0f, t / interval) : 1f;
            ShowOverlay();
            t += Engine.Time.DeltaTime;
            yield return null;
        }

        try
        {
            Engine.Scenes.LoadScene(scene);
        }
        catch (ArgumentException ex)
        {
            // A wrong name must not leave the screen dark: the player stays where they were.
            Engine.Log.Error($"scene change failed: {ex.Message}");
        }

        t = 0f;
        while (t <= interval)
        {
            fadeAlpha = interval > 0f ? Math.Clamp(1f - (t / interval), 0f, 1f) : 0f;
            ShowOverlay();
            t += Engine.Time.DeltaTime;
            yield return null;
        }
        fadeAlpha = 0f;
        isFading = false;
        ShowOverlay();
    }

    protected override void Awake()
    {
        if (ManagerInstance.IsAlive(instance) && instance != this)
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        Engine.Scenes.KeepAcrossScenes(Owner);
        Stretch(Owner);
        var overlay = new SceneObject(OverlayName);
        Stretch(overlay);
        Owner.AddChild(overlay);
        // Drawn over everything, but taps go through, as they always did.
        _overlay = overlay.AddComponent(new Image { RaycastTarget = false });
        ShowOverlay();
    }

    protected override void Update() => ShowOverlay();

    private void ShowOverlay()
    {
        if (_overlay is null)
        {
            return;
        }
        _overlay.Owner.SetActive(isFading);
        _overlay.Color = fadeColor.WithAlpha(fadeAlpha);
    }

    private static void Stretch(SceneObject node)
    {
        node.AnchorMin = new(0f, 0f);
        node.AnchorMax = new(1f, 1f);
        node.SizeDelta = new(0f, 0f);
        node.AnchoredPosition = new(0f, 0f);
    }
}
