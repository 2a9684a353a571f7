using EscapeHall.Game.Flow;

namespace EscapeHall.Game.Tests.Support;

/// <summary>A release that sets every link, with addresses of its own, so a test sees which one a button opens.</summary>
public static class ExampleRelease
{
    public const string OtherGames = "https://example.com/games";
    public const string WebSite = "https://example.com/";
    public const string MessagingAccount = "https://example.com/messages";
    public const string AndroidReview = "https://example.com/review/android";
    public const string IosReview = "https://example.com/review/ios";
    public const string DesktopReview = "https://example.com/review/desktop";
    public const string ShareText = "I got out of the example hall";

    public static ReleaseLinks All { get; } = new()
    {
        OtherGames = OtherGames,
        WebSite = WebSite,
        MessagingAccount = MessagingAccount,
        AndroidReview = AndroidReview,
        IosReview = IosReview,
        DesktopReview = DesktopReview,
        ShareText = ShareText,
    };
}
