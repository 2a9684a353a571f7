using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>Gives the simulated networks their frame step, so their answers arrive on the frame thread.</summary>
internal sealed class AdSimulationDriver : Controller
{
    private readonly SimulatedAdNetwork _network;

    public AdSimulationDriver(SimulatedAdNetwork network) => _network = network;

    protected override void Update() => _network.Tick();
}
