/*
 * Maps the command line's ad choice to a simulation preset, installs the simulated network on the
 * engine with it and gives that network its countdown text.
 */
using EscapeHall.Desktop.CommandLine;
using EscapeHall.Game.Content;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Hosting;

namespace EscapeHall.Desktop.Hosting;

/// <summary>No ad network's SDK runs in a window, so the desktop plays every ad flow on the simulated networks.</summary>
public static class AdsSetup
{
    /// <summary>
    /// House has no arm of its own: it and any unlisted value reach the default.
    /// </summary>
    public static AdSimulationPreset PresetFor(AdSimulation choice) => choice switch
    {
        AdSimulation.FailPrimary => AdSimulationPreset.FailPrimary,
        AdSimulation.FailAll => AdSimulationPreset.FailAll,
        AdSimulation.FailShow => AdSimulationPreset.FailShow,
        AdSimulation.FailPlay => AdSimulationPreset.FailPlay,
        AdSimulation.Off => AdSimulationPreset.Off,
        _ => AdSimulationPreset.House,
    };

    public static SimulatedAdNetwork Install(Engine engine, AdSimulation choice)
    {
        var network = SimulatedAdNetwork.Install(engine, PresetFor(choice));
        // Runs per call, so the device's language is read each time, not once at install.
        network.CountdownWords = (rewarded, seconds) => LabelTable.Format(rewarded ? "ads.rewardIn" : "ads.endsIn", engine.Device.Language, seconds);
        return network;
    }
}
