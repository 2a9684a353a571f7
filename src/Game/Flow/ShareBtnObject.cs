using EscapeHall.Game.Core;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Flow;

/// <summary>The share button: hands the share text the title screen stored to the device.</summary>
public sealed class ShareBtnObject : Controller
{
    public void goShareBtn()
    {
        var text = Engine.Store.GetString(SaveKeys.TwitterText, "");
        if (text.Length > 0)
        {
            Engine.Device.Share(text);
        }
    }
}
