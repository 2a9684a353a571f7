/*
 * Checks what happens when the simulated networks are installed and started: the log lines
 * written, the lookup of networks by engine, and the completion of Initialize. The tests build an
 * AdBed, step its frames and read the host's log or the noted events. An engine takes a single
 * installation, and one without it has no networks to find.
 */
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Tests.Support;

namespace EscapeHall.Platform.Tests.Ads;

public class AdStartupTests
{
    [Fact]
    public void The_simulation_logs_the_release_unit_ids_and_mediation_values_once_at_start()
    {
        var release = new AdReleaseSettings
        {
            PrimaryUnits = new() { RewardedAndroid = "unit-r-a", BannerIos = "unit-b-i" },
            Mediation = new() { GdprConsentVersion = "v9.9.9" },
            Fallback = new() { RewardedVideoAppId = "app-r" },
        };
        var bed = new AdBed(AdSimulationSettings.For(AdSimulationPreset.FailPrimary), release);
        bed.Host.Advance(1f);

        var lines = bed.Host.Log.Messages(LogLevel.Info).Where(m => m.StartsWith("ads:", StringComparison.Ordinal)).ToList();
        foreach (var value in new[] { "fail-primary", "unit-r-a", "unit-b-i", "v9.9.9", "app-r" })
        {
            // Single fails on no match as well as on two, so a value that is missing and a value
            // logged twice are both caught.
            Assert.Single(lines, l => l.Contains(value, StringComparison.Ordinal));
        }
        Assert.Throws<InvalidOperationException>(() => SimulatedAdNetwork.Install(bed.Host.Engine, AdSimulationPreset.House));
    }

    [Fact]
    public void Game_code_reaches_the_networks_through_its_engine()
    {
        var bed = new AdBed(AdSimulationPreset.House);
        var bare = TestScenes.Host();

        Assert.Same(bed.Network, AdNetworks.Of(bed.Host.Engine).Primary);
        Assert.Same(bed.Network, AdNetworks.Of(bed.Host.Engine).Fallback);
        // Find answers null for an engine without networks, where Of throws.
        Assert.Null(AdNetworks.Find(bare.Engine));
        Assert.Throws<InvalidOperationException>(() => AdNetworks.Of(bare.Engine));
    }

    [Fact]
    public void Start_up_completes_in_a_later_frame_for_each_caller_and_the_partners_keep_what_they_were_told()
    {
        var bed = new AdBed(AdSimulationPreset.Off);
        var primary = bed.Network.Networks.Primary;
        primary.ConsentPartner.SetHasUserConsent(true);
        primary.PrivacyPartner.SetGdprStatus(true, "v1.0.0");
        primary.Initialize(_ => bed.Note("first"));
        primary.Initialize(_ => bed.Note("second"));
        // Neither call has completed yet: callbacks wait for a frame, so a caller can finish its
        // own set-up first.
        Assert.False(primary.IsInitialized);
        Assert.Empty(bed.Events);
        bed.Host.Frame();
        // Asked after a frame has passed, this caller must still get its own callback, behind the
        // earlier two.
        primary.Initialize(_ => bed.Note("third"));
        bed.Host.Advance(1f);

        Assert.True(primary.IsInitialized);
        Assert.Equal(["first", "second", "third"], bed.Names);
        // The calls are kept as text in the order made, arguments included.
        Assert.Equal(["SetHasUserConsent(True)", "SetGdprStatus(True, v1.0.0)"], bed.Network.ConsentCalls);
    }
}
