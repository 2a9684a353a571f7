using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Util;

/// <summary>Answers the platform's low-memory notice: log it, collect garbage, let go of unused assets.</summary>
public sealed class MemoryWarningReciever : Controller
{
    public void DidReceiveMemoryWarning(string message)
    {
        Engine.Log.Warning(message);
        Engine.Device.CollectGarbage();
        Engine.ReleaseUnusedAssets();
    }

    protected override void OnLowMemory(string message) => DidReceiveMemoryWarning(message);
}
