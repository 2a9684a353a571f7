namespace EscapeHall.Platform.Ads;

/// <summary>One ad request. A plain request carries nothing; the consent choice adds "non-personalised".</summary>
public sealed record AdRequest
{
    public static AdRequest Plain { get; } = new();

    public static AdRequest NonPersonalizedRequest { get; } = new() { NonPersonalized = true };

    /// <summary>Ask only for ads that do not use the player's profile.</summary>
    public bool NonPersonalized { get; init; }

    /// <summary>The request for a stored consent answer: 1 means the player declined personalised ads.</summary>
    public static AdRequest ForConsent(int npa) => npa == 1 ? NonPersonalizedRequest : Plain;
}
