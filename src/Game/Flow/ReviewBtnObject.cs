using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Flow;

/// <summary>
/// The review button: opens the store page the title screen stored for this phone, or the release's
/// page for the platform. Where there is none the button is not shown, rather than doing nothing.
/// </summary>
public sealed class ReviewBtnObject : Controller
{
    public void goReviewBtn()
    {
        if (ReleaseLinks.ReviewPageFor(Engine) is { } page)
        {
            Engine.Device.OpenUrl(page);
        }
    }

    protected override void Start() => Owner.SetActive(ReleaseLinks.ReviewPageFor(Engine) is not null);
}
