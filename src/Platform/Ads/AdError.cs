namespace EscapeHall.Platform.Ads;

/// <summary>Why a load or a show failed, as the network reports it.</summary>
public sealed record AdError(int Code, string Message, string Domain)
{
    /// <summary>The network had no ad for the request.</summary>
    public const int NoFillCode = 3;

    public const int NetworkErrorCode = 2;

    /// <summary>The ad was already shown, destroyed, or another full-screen ad is up.</summary>
    public const int CannotShowCode = 4;

    public override string ToString() => $"{Message} (code {Code}, {Domain})";
}
