namespace EscapeHall.Platform.Ads;

/// <summary>The second mediation partner's data-protection and consumer-privacy statuses.</summary>
public interface IPrivacyStatusPartner
{
    void SetGdprStatus(bool consent, string consentVersion);

    void SetCcpaStatus(bool optIn);
}
