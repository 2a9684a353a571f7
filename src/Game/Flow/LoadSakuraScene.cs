using System.Numerics;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Timing;
using EscapeHall.Platform.Tweens;

namespace EscapeHall.Game.Flow;

/// <summary>
/// The loading scene: a spinning, gliding picture while the content downloads, then the game, or the
/// failure panel whose button leads back to the title.
/// </summary>
public sealed class LoadSakuraScene : Controller
{
    public const float NextSceneInterval = 1.2f;
    public const float TurnSeconds = 1.6f;
    public const float GlideSeconds = 4f;
    public const int GlideStops = 10;
    public static readonly Vector2 Range = new(400f, 800f);

    public string SceneName = SceneNames.RX00_GameScene;
    public SceneObject[] ImgLoad00 = [];
    public SceneObject? NGPanel;

    private readonly Random _random = new();

    /// <summary>The picture the animation picked; null while there is none.</summary>
    public SceneObject? Spinner { get; private set; }

    public void DownloadCheck() => StartRoutine(CheckDownload());

    /// <summary>The failure panel's way back: the content is thrown away and the title comes back.</summary>
    public void backEscapegames()
    {
        StartAssetBundleManager.Instance?.UnloadAssetBundle();
        FadeManager.Instance?.LoadScene(SceneNames.RX00_TitleScene, NextSceneInterval);
    }

    protected override void Start()
    {
        NGPanel?.SetActive(false);
        StartAnimation();
        DelayedCall(nameof(DownloadCheck), 1f);
    }

    private IEnumerable<Wait?> CheckDownload()
    {
        var manager = StartAssetBundleManager.Instance;
        if (manager is not null)
        {
            // Run by the manager, which outlives this scene.
            var chain = Engine.Scheduler.StartRoutine(manager, manager.LoadData());
            yield return Wait.Until(() => !chain.IsRunning);
        }
        if (manager is { isSoundLoad: true, isSpriteLoad: true, IsDestroyed: false } && FadeManager.Instance is { } fade)
        {
            fade.LoadScene(SceneName, NextSceneInterval);
        }
        else
        {
            NGPanel?.SetActive(true);
        }
    }

    private void StartAnimation()
    {
        if (ImgLoad00.Length == 0)
        {
            return;
        }
        var pick = ImgLoad00[_random.Next(ImgLoad00.Length)];
        foreach (var picture in ImgLoad00)
        {
            picture.SetActive(picture == pick);
        }
        Spinner = pick;
        pick.LocalPosition = RandomPosition();
        Engine.Tweens.Rotate(pick, new Vector3(0f, 0f, -360f), TurnSeconds, RotateMode.FastBeyond360)
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
        var glide = Engine.Tweens.Sequence();
        for (var i = 0; i < GlideStops; i++)
        {
            glide.Append(Engine.Tweens.LocalMove(pick, RandomPosition(), GlideSeconds));
        }
    }

    private Vector3 RandomPosition() =>
        new((float)((_random.NextDouble() * 2) - 1) * Range.X, (float)((_random.NextDouble() * 2) - 1) * Range.Y, 0f);
}
