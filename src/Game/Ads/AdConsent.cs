using EscapeHall.Game.Core;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Ads;

/// <summary>
/// How the player's answer to the consent dialog reaches the ad networks: primary requests ask for
/// non-personalised ads and the fallback network is switched to them when "npa" is 1. The ad
/// components read "npa" with 0 as the default, so an unanswered dialog does not restrict ads.
/// </summary>
public static class AdConsent
{
    /// <summary>"npa" before the player has answered.</summary>
    public const int Unanswered = -1;

    public const int Accepted = 0;

    public const int Declined = 1;

    /// <summary>The stored answer as the consent dialogs read it.</summary>
    public static int Answer(IPrefsStore store) => store.GetInt(SaveKeys.npa, Unanswered);

    /// <summary>The request every primary ad load uses.</summary>
    public static AdRequest Request(IPrefsStore store) => AdRequest.ForConsent(store.GetInt(SaveKeys.npa, Accepted));

    /// <summary>Writes the answer (saved with the store's next save) and hands it to the networks at once.</summary>
    public static void Store(Engine engine, int npa)
    {
        engine.Store.SetInt(SaveKeys.npa, npa);
        Apply(engine);
    }

    /// <summary>Hands the stored answer to the fallback network; hosts without ad networks are left alone.</summary>
    public static void Apply(Engine engine)
    {
        if (AdNetworks.Find(engine) is { } networks)
        {
            networks.Fallback.NonPersonalized = Request(engine.Store).NonPersonalized;
        }
    }
}
