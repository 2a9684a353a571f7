namespace EscapeHall.Game.Ads;

/// <summary>Stands in for the banner controller until one is in the scene: records each call by name.</summary>
public sealed class SimulatedBanners : IBanners
{
    public List<string> Calls { get; } = [];

    public void ShowBanner01() => Calls.Add(nameof(ShowBanner01));

    public void ShowBanner() => Calls.Add(nameof(ShowBanner));

    public void BannaerInvisible() => Calls.Add(nameof(BannaerInvisible));

    public void BannaerInvisibleBottom() => Calls.Add(nameof(BannaerInvisibleBottom));
}
