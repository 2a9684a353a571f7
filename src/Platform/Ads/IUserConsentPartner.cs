namespace EscapeHall.Platform.Ads;

/// <summary>The first mediation partner's consent flags, sent before the network starts.</summary>
public interface IUserConsentPartner
{
    void SetHasUserConsent(bool hasConsent);

    void SetIsAgeRestrictedUser(bool isAgeRestricted);

    void SetDoNotSell(bool doNotSell);
}
