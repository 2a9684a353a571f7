/*
 * Builds the fixture that the ad tests run on: a headless host whose scene is one canvas-sized
 * button, with the simulated networks installed on its engine. Load, Watch, Show and Utility wire
 * ad callbacks to Note, which appends a name and the current game time to Events, the list the
 * tests then read. The clock is the engine's, so a test has to step frames, through AdvanceUntil
 * or the host itself, before a delayed answer can arrive. Both networks write to the same list,
 * and both use the name "closed".
 */
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Tests.Support;

namespace EscapeHall.Platform.Tests.Ads;

/// <summary>A headless game with a full-canvas button "Beneath" and the simulated networks, noting events with their game time.</summary>
internal sealed class AdBed
{
    public AdBed(AdSimulationPreset preset)
        : this(AdSimulationSettings.For(preset))
    {
    }

    public AdBed(AdSimulationSettings settings, AdReleaseSettings? release = null)
    {
        // The host comes first because Install needs its engine.
        Host = TestScenes.Host(TestScenes.Button("Beneath", 0, 0, 1080, 1920));
        Network = SimulatedAdNetwork.Install(Host.Engine, settings, release);
    }

    public HeadlessHost Host { get; }

    public SimulatedAdNetwork Network { get; }

    public List<(string Name, double Time)> Events { get; } = [];

    public double Now => Host.Engine.Time.Time;

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    public static double Frame => HeadlessHost.FrameTime;

    public void Note(string name) => Events.Add((name, Now));

    /// <summary>
    /// Takes the first event of that name and throws when there is none, so wait for the event
    /// before asking.
    /// </summary>
    public double TimeOf(string name) => Events.First(e => e.Name == name).Time;

    public bool Saw(string name) => Events.Exists(e => e.Name == name);

    /// <summary>Steps frames until the event has been noted; fails past the limit.</summary>
    public void AdvanceUntil(string name, float maxSeconds = 30f)
    {
        // The limit counts game time, not real time. An event already in the list ends the wait
        // without a frame, so clear Events before waiting for a second one of the same name.
        var end = Now + maxSeconds;
        while (!Saw(name))
        {
            Assert.True(Now < end, $"no {name} within {maxSeconds} s; saw {string.Join(", ", Names)}");
            Host.Frame();
        }
    }

    /// <summary>Loads a full-screen ad of the primary network, noting "loaded" or "load failed".</summary>
    public Func<IFullScreenAd?> Load(AdFormat format, AdRequest? request = null, string unitId = "unit")
    {
        IFullScreenAd? loaded = null;
        void Done(IFullScreenAd? ad, AdError? error)
        {
            loaded = ad;
            Note(ad is not null && error is null ? "loaded" : "load failed");
        }
        var primary = Network.Networks.Primary;
        request ??= AdRequest.Plain;
        switch (format)
        {
            case AdFormat.Interstitial: primary.LoadInterstitial(unitId, request, Done); break;
            case AdFormat.Rewarded: primary.LoadRewarded(unitId, request, Done); break;
            case AdFormat.AppOpen: primary.LoadAppOpen(unitId, request, Done); break;
            default: throw new ArgumentOutOfRangeException(nameof(format));
        }
        // Hands back a getter because the ad arrives in a later callback; until Done has run it
        // yields null.
        return () => loaded;
    }

    /// <summary>
    /// Clearing the list lets a second call wait for its own "loaded". A failed load notes "load
    /// failed" instead, so the wait runs out and the test fails.
    /// </summary>
    public IFullScreenAd LoadNow(AdFormat format)
    {
        var ad = Load(format);
        AdvanceUntil("loaded");
        Events.Clear();
        return ad()!;
    }

    /// <summary>
    /// Call once per ad and before Show: the handlers are added, so a second call would note each
    /// event twice.
    /// </summary>
    public void Watch(IFullScreenAd ad)
    {
        ad.FullScreenContentOpened += () => Note("opened");
        ad.ImpressionRecorded += () => Note("impression");
        ad.Paid += _ => Note("paid");
        ad.FullScreenContentClosed += () => Note("closed");
        ad.FullScreenContentFailed += e => Note($"failed: {e.Message}");
    }

    public void Show(IFullScreenAd ad)
    {
        switch (ad)
        {
            // The reward comes through this argument, not an event, so "reward" is noted even
            // without Watch.
            case IRewardedAd rewarded: rewarded.Show(_ => Note("reward")); break;
            case IInterstitialAd interstitial: interstitial.Show(); break;
            case IAppOpenAd appOpen: appOpen.Show(); break;
        }
    }

    /// <summary>The fallback unit on its node, with all six handlers noting their event.</summary>
    public IFallbackAdUtility Utility(string nodeName)
    {
        var utility = Network.FindUtility(nodeName)!;
        // These are assignments, so another call for the same node replaces the handlers and does
        // not double the notes.
        utility.PrepareSuccess = (_, _) => Note("prepared");
        utility.PrepareFailure = (_, _, message, errors) => Note($"prepare failure: {message} ({(errors is null ? "no list" : string.Join(";", errors))})");
        utility.StartPlaying = (_, _) => Note("start");
        utility.FinishPlaying = (_, _) => Note("finish");
        utility.FailedPlaying = (_, _, _) => Note("failed playing");
        utility.Closed = (_, _) => Note("closed");
        return utility;
    }

    public string? CountdownText => Host.Engine.Scenes.Find(SimulatedAdNetwork.CountdownNode)?.Text?.Value;

    public bool OverlayShown => Host.Engine.Scenes.Find(SimulatedAdNetwork.OverlayNode) is { IsShown: true };
}
