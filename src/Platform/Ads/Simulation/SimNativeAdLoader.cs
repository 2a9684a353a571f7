/*
 * Loads native ads for one unit, recording each request and raising Loaded or LoadFailed when the
 * network answers. Calls may overlap: two loads give two answers.
 */
namespace EscapeHall.Platform.Ads.Simulation;

internal sealed class SimNativeAdLoader(SimulatedAdNetwork network, string unitId) : INativeAdLoader
{
    public string UnitId { get; } = unitId;

    public event Action<INativeAd>? Loaded;

    public event Action<AdError>? LoadFailed;

    public void LoadAd(AdRequest request)
    {
        network.Record(AdNetworkRole.Primary, AdFormat.Native, UnitId, request.NonPersonalized);
        network.AnswerLoad(
            AdNetworkRole.Primary,
            AdFormat.Native,
            error => network.Raise("native ad load failed", () => LoadFailed?.Invoke(error)),
            () =>
            {
                // Made before the event is raised, so the rotation advances even with no listener.
                var ad = new SimNativeAd(network, network.NextHouseAd());
                network.Raise("native ad loaded", () => Loaded?.Invoke(ad));
            });
    }
}
