using EscapeHall.Game.Util;

namespace EscapeHall.Game.Flow;

/// <summary>The in-app review request: the Android store's page of the app.</summary>
public sealed class ReviewManager : SingletonBase<ReviewManager>
{
    public string packageId = "com.escapehall.game";

    public void RequestReview() =>
        Engine.Device.OpenUrl("https://play.google.com/store/apps/details?id=" + Uri.EscapeDataString(packageId));
}
