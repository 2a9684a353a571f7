namespace EscapeHall.Platform.Ads;

/// <summary>Which ad answered a request, for the log.</summary>
public sealed record AdResponseInfo(string ResponseId, string Source)
{
    public override string ToString() => $"response {ResponseId} from {Source}";
}
