namespace EscapeHall.Game.Flow;

/// <summary>
/// The addresses and texts that belong to a release rather than to the code: the maker's pages,
/// the store pages and the share text. Scenes may override each one; the device checks every
/// address before it opens it.
/// </summary>
public static class ReleaseLinks
{
    public const string PrivacyPolicy = "https://escape-hall.invalid/privacy";

    public const string OtherGames = "https://escape-hall.invalid/games";

    public const string WebSite = "https://escape-hall.invalid/";

    public const string MessagingAccount = "https://escape-hall.invalid/messages";

    public const string IosReview = "https://apps.apple.com/app/id0000000000?action=write-review";

    public const string AndroidReview = "https://play.google.com/store/apps/details?id=invalid.escapehall";

    public const string ShareText = "I escaped from Escape Hall! Can you? https://escape-hall.invalid/";
}
