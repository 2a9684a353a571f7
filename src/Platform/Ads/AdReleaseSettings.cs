namespace EscapeHall.Platform.Ads;

/// <summary>The ad settings of a release: unit ids, mediation values, the fallback network's ids.</summary>
public sealed record AdReleaseSettings
{
    public PrimaryAdUnitIds PrimaryUnits { get; init; } = new();

    public MediationValues Mediation { get; init; } = new();

    public FallbackAdIds Fallback { get; init; } = new();
}
