using EscapeHall.Game.Core;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Flow;

/// <summary>The review button: opens the store page the title screen stored for this platform.</summary>
public sealed class ReviewBtnObject : Controller
{
    public void goReviewBtn()
    {
        var key = Engine.Device.Platform switch
        {
            RuntimePlatform.Android => SaveKeys.Android_Review,
            RuntimePlatform.IPhone => SaveKeys.iOS_Review,
            _ => null,
        };
        if (key is not null)
        {
            Engine.Device.OpenUrl(Engine.Store.GetString(key, ""));
        }
    }
}
