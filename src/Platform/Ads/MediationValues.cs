/*
 * Carries one set of privacy answers, immutable once built, whose values line up with the setters
 * of IUserConsentPartner and IPrivacyStatusPartner.
 */
namespace EscapeHall.Platform.Ads;

/// <summary>What the game sends the two mediation partners before the primary network starts.</summary>
public sealed record MediationValues
{
    public bool HasUserConsent { get; init; } = true;

    public bool IsAgeRestrictedUser { get; init; } = true;

    public bool DoNotSell { get; init; } = true;

    public bool GdprConsent { get; init; } = true;

    /// <summary>
    /// Goes with GdprConsent: SetGdprStatus takes the flag and this version in one call.
    /// </summary>
    public string GdprConsentVersion { get; init; } = "v1.0.0";

    public bool CcpaOptIn { get; init; } = true;

    public override string ToString() =>
        $"first partner consent {HasUserConsent}, age restricted {IsAgeRestrictedUser}, do not sell {DoNotSell}; "
        + $"second partner GDPR {GdprConsent} ({GdprConsentVersion}), CCPA {CcpaOptIn}";
}
