using System.Numerics;
using EscapeHall.Game.Content;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Desktop.Storage;

/// <summary>
/// Tells the player once that progress could not be saved: a strip at the top of the canvas, in
/// the scene of kept objects so it outlives scene changes, shown at the first failing save after
/// a good one and hidden after a few seconds. It takes no taps, so the game goes on beneath it.
/// </summary>
public sealed class SaveFailureNotice : Controller
{
    public const string NodeName = "SaveFailedNotice";
    public const string Message = "Progress could not be saved";
    public const float ShownSeconds = 4f;

    private SceneObject _notice = null!;
    private bool _failing;

    public static SaveFailureNotice Install(Engine engine)
    {
        var root = engine.Scenes.Persistent.Root;
        var holder = new SceneObject(nameof(SaveFailureNotice));
        holder.SetParent(root);
        var notice = holder.AddComponent(new SaveFailureNotice());
        notice._notice = BuildStrip(holder, LabelTable.Text("notice.saveFailed", engine.Device.Language));
        engine.Store.SaveFailed += _ => notice.OnSaveFailed();
        engine.Store.Saved += _ => notice._failing = false;
        return notice;
    }

    public void Hide() => _notice.SetActive(false);

    private void OnSaveFailed()
    {
        if (_failing)
        {
            return;
        }
        _failing = true;
        _notice.SetActive(true);
        _notice.SetAsLastSibling();
        DelayedCall(nameof(Hide), ShownSeconds);
    }

    private static SceneObject BuildStrip(SceneObject parent, string message)
    {
        var strip = new SceneObject(NodeName);
        strip.SetParent(parent);
        strip.SizeDelta = new Vector2(900f, 120f);
        strip.AnchoredPosition = new Vector2(0f, 700f);
        strip.AddComponent(new Image { Color = new Color(0.12f, 0.12f, 0.14f, 0.9f), RaycastTarget = false });
        strip.AddComponent(new Text { Value = message, Color = Color.White, FontSize = 48f });
        strip.SetActive(false);
        return strip;
    }
}
