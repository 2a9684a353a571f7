using System.Numerics;
using EscapeHall.Game.Core;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Flow;

/// <summary>
/// The share button: hands the share text to the device and shows what the device says back (the
/// desktop copies it to the clipboard), so the tap is seen to do something. With no share text the
/// button is not shown.
/// </summary>
public sealed class ShareBtnObject : Controller
{
    public const string NoticeNode = "ShareBtnNotice";

    /// <summary>How long the device's notice stays.</summary>
    public const float NoticeSeconds = 3f;

    private SceneObject? _notice;

    public void goShareBtn()
    {
        if (ReleaseLinks.ShareTextFor(Engine) is { } text)
        {
            Engine.Device.Share(text);
        }
    }

    public void HideNotice() => _notice?.SetActive(false);

    protected override void Start()
    {
        Engine.Scenes.Find(nameof(RX00_CreditObject.Color_ShareButton))?.SetActive(ReleaseLinks.ShareTextFor(Engine) is not null);
        Engine.Device.Notice += ShowNotice;
    }

    protected override void OnDestroy() => Engine.Device.Notice -= ShowNotice;

    private void ShowNotice(string message)
    {
        if (_notice is null || _notice.IsDestroyed)
        {
            var root = Engine.Scenes.ActiveScene?.Root ?? Owner;
            _notice = new SceneObject(NoticeNode);
            _notice.SetParent(root);
            _notice.SizeDelta = new Vector2(800f, 90f);
            _notice.AnchoredPosition = new Vector2(0f, -600f);
            _notice.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.75f), RaycastTarget = false });
            _notice.AddComponent(new Text { Color = Color.White, FontSize = 38f });
        }
        _notice.Text!.Value = message;
        _notice.SetActive(true);
        DelayedCall(nameof(HideNotice), NoticeSeconds);
    }
}
