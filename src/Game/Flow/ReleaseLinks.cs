using System.Runtime.CompilerServices;
using System.Text.Json;
using EscapeHall.Game.Core;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;

namespace EscapeHall.Game.Flow;

/// <summary>
/// The addresses and texts that belong to a release rather than to the code: the maker's pages, the
/// store pages and the share text, read from the release's one settings file beside the game. A link
/// the release leaves unset hides its button, so no button opens nothing; an address that could only
/// fail (not absolute http, https or mailto, or a reserved ".invalid" host) counts as unset.
/// </summary>
public sealed record ReleaseLinks
{
    /// <summary>The release settings file, beside the program.</summary>
    public const string FileName = "release.json";

    private static readonly ConditionalWeakTable<Engine, ReleaseLinks> Registered = new();

    // The settings' names in the file, each written once.
    private const string OtherGamesSetting = "otherGames";
    private const string WebSiteSetting = "webSite";
    private const string MessagingAccountSetting = "messagingAccount";
    private const string AndroidReviewSetting = "androidReview";
    private const string IosReviewSetting = "iosReview";
    private const string DesktopReviewSetting = "desktopReview";
    private const string ShareTextSetting = "shareText";

    private static readonly string[] Keys = [OtherGamesSetting, WebSiteSetting, MessagingAccountSetting, AndroidReviewSetting, IosReviewSetting, DesktopReviewSetting, ShareTextSetting];

    /// <summary>No links at all: what an engine without a registered release sees.</summary>
    public static ReleaseLinks None { get; } = new();

    /// <summary>The maker's other games (the title's "More games").</summary>
    public string? OtherGames { get; init; }

    /// <summary>The maker's web site (the credits' link button).</summary>
    public string? WebSite { get; init; }

    /// <summary>The maker's account in a messaging app ("Messages").</summary>
    public string? MessagingAccount { get; init; }

    public string? AndroidReview { get; init; }

    public string? IosReview { get; init; }

    /// <summary>The desktop build's store page, where a player reviews it.</summary>
    public string? DesktopReview { get; init; }

    public string? ShareText { get; init; }

    public static ReleaseLinks Of(Engine engine) => Registered.TryGetValue(engine, out var links) ? links : None;

    public void Register(Engine engine) => Registered.AddOrUpdate(engine, this);

    /// <summary>The page a review button opens on this platform, or null when the release has none.</summary>
    public string? ReviewPage(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.Android => AndroidReview,
        RuntimePlatform.IPhone => IosReview,
        _ => DesktopReview,
    };

    /// <summary>
    /// The review page a review button opens here: on a phone the one the title stored for it, else the
    /// release's page for the platform; null when there is none, and the button is then hidden.
    /// </summary>
    public static string? ReviewPageFor(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var platform = engine.Device.Platform;
        var key = platform switch
        {
            RuntimePlatform.Android => SaveKeys.Android_Review,
            RuntimePlatform.IPhone => SaveKeys.iOS_Review,
            _ => null,
        };
        var stored = key is null ? "" : engine.Store.GetString(key, "");
        return stored.Length > 0 ? stored : Of(engine).ReviewPage(platform);
    }

    /// <summary>The text a share button hands on: the one the title stored, else the release's; null when there is none.</summary>
    public static string? ShareTextFor(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var stored = engine.Store.GetString(SaveKeys.TwitterText, "");
        return stored.Length > 0 ? stored : Of(engine).ShareText;
    }

    /// <summary>Reads the release file; a missing or unreadable one leaves every link unset and says why.</summary>
    public static ReleaseLinks Load(string path, ILog log)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"release settings {path} could not be read ({e.Message}); every link button is hidden");
            return None;
        }
        var links = Parse(json, problem => log.Warning($"release settings {path}: {problem}"));
        log.Info($"release settings from {path}: {links.Describe()}");
        return links;
    }

    /// <summary>Reads the settings' JSON object; each problem is reported and leaves its value unset.</summary>
    public static ReleaseLinks Parse(string json, Action<string> problem)
    {
        ArgumentNullException.ThrowIfNull(problem);
        var values = new Dictionary<string, string?>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem("not a JSON object; every link is unset");
                return None;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!Keys.Contains(property.Name, StringComparer.Ordinal))
                {
                    problem($"unknown setting \"{UrlPolicy.ForLog(property.Name)}\" is ignored");
                }
                else if (property.Value.ValueKind == JsonValueKind.String)
                {
                    values[property.Name] = property.Value.GetString();
                }
                else if (property.Value.ValueKind != JsonValueKind.Null)
                {
                    problem($"{property.Name} is not a string; it is unset");
                }
            }
        }
        catch (JsonException e)
        {
            problem($"not valid JSON ({e.Message}); every link is unset");
            return None;
        }
        string? Link(string key) => Address(key, values.GetValueOrDefault(key), problem);
        var share = values.GetValueOrDefault(ShareTextSetting)?.Trim();
        return new ReleaseLinks
        {
            OtherGames = Link(OtherGamesSetting),
            WebSite = Link(WebSiteSetting),
            MessagingAccount = Link(MessagingAccountSetting),
            AndroidReview = Link(AndroidReviewSetting),
            IosReview = Link(IosReviewSetting),
            DesktopReview = Link(DesktopReviewSetting),
            ShareText = share is { Length: > 0 } ? share : null,
        };
    }

    /// <summary>Which links are set, for the log.</summary>
    public string Describe()
    {
        var set = new[]
        {
            (OtherGamesSetting, OtherGames), (WebSiteSetting, WebSite), (MessagingAccountSetting, MessagingAccount),
            (AndroidReviewSetting, AndroidReview), (IosReviewSetting, IosReview), (DesktopReviewSetting, DesktopReview), (ShareTextSetting, ShareText),
        }.Where(p => p.Item2 is not null).Select(p => p.Item1).ToArray();
        return set.Length == 0 ? "no links set" : "set: " + string.Join(", ", set);
    }

    private static string? Address(string key, string? value, Action<string> problem)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }
        // The rule the device opens addresses by, so a link that passes here is one it will open.
        if (!UrlPolicy.TryAccept(value, out var uri, out var reason))
        {
            problem($"{key} \"{UrlPolicy.ForLog(value)}\" is refused ({reason}); it is unset");
            return null;
        }
        // Reserved for names that never resolve: a button with such an address could only fail.
        if (uri.Host.EndsWith(".invalid", StringComparison.OrdinalIgnoreCase) || uri.Host.Equals("invalid", StringComparison.OrdinalIgnoreCase))
        {
            problem($"{key} \"{UrlPolicy.ForLog(value)}\" names a host that never resolves; it is unset");
            return null;
        }
        return value;
    }
}
