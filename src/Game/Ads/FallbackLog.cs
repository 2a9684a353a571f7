/*
 * Gives the fallback network's failures one shape in the error log. InterstitialScene passes its
 * prepare and play failures here, and both paths put the per-network lines between headline and
 * summary.
 */
using System.Globalization;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Game.Ads;

/// <summary>The fallback network's failure lines, the same for every unit: a headline, one line per network, the handler's summary.</summary>
internal static class FallbackLog
{
    public static void NetworkErrors(ILog log, IReadOnlyList<FallbackNetworkError>? errors)
    {
        // A null list counts as empty, so the headline and the summary are still written.
        foreach (var e in errors ?? [])
        {
            // The invariant culture keeps the number's form independent of the device's language.
            log.Error($"Adnetwork Error Information : AdnetworkKey({e.NetworkKey}) errorCode({e.ErrorCode.ToString(CultureInfo.InvariantCulture)}) errorMessage({e.ErrorMessage})");
        }
    }

    /// <summary>
    /// The caller words the headline itself; the remaining lines are built here.
    /// </summary>
    public static void PrepareFailure(ILog log, string firstLine, IFallbackAdUtility utility, string appId, int code, string message, IReadOnlyList<FallbackNetworkError>? errors)
    {
        log.Error(firstLine);
        NetworkErrors(log, errors);
        log.Error($"{utility.Name} - HandlePrepareFailure appId={appId}, errorCode={code.ToString(CultureInfo.InvariantCulture)}, errorMessage={message}");
    }

    public static void FailedPlaying(ILog log, IFallbackAdUtility utility, string appId, string networkKey, IReadOnlyList<FallbackNetworkError>? errors)
    {
        log.Error($"{appId}: 再生失敗({networkKey})");
        NetworkErrors(log, errors);
        log.Error($"{utility.Name} - HandleFailedPlaying appId={appId}, adNetworkKey={networkKey}");
    }
}
