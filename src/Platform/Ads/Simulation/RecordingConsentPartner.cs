namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>A mediation partner that only writes down what it was told; there is no partner behind house ads.</summary>
internal sealed class RecordingConsentPartner(List<string> calls) : IUserConsentPartner, IPrivacyStatusPartner
{
    public void SetHasUserConsent(bool hasConsent) => calls.Add($"{nameof(SetHasUserConsent)}({hasConsent})");

    public void SetIsAgeRestrictedUser(bool isAgeRestricted) => calls.Add($"{nameof(SetIsAgeRestrictedUser)}({isAgeRestricted})");

    public void SetDoNotSell(bool doNotSell) => calls.Add($"{nameof(SetDoNotSell)}({doNotSell})");

    public void SetGdprStatus(bool consent, string consentVersion) => calls.Add($"{nameof(SetGdprStatus)}({consent}, {consentVersion})");

    public void SetCcpaStatus(bool optIn) => calls.Add($"{nameof(SetCcpaStatus)}({optIn})");
}
