using EscapeHall.Platform.Ads;

namespace EscapeHall.Game.Ads;

/// <summary>The release's fixed flags for the two mediation partners, sent before the primary network starts.</summary>
internal static class MediationConsent
{
    public static void Send(AdNetworks networks)
    {
        var values = networks.Release.Mediation;
        var first = networks.Primary.ConsentPartner;
        first.SetHasUserConsent(values.HasUserConsent);
        first.SetIsAgeRestrictedUser(values.IsAgeRestrictedUser);
        first.SetDoNotSell(values.DoNotSell);
        var second = networks.Primary.PrivacyPartner;
        second.SetGdprStatus(values.GdprConsent, values.GdprConsentVersion);
        second.SetCcpaStatus(values.CcpaOptIn);
    }
}
