/*
 * Builds the headless world the ad tests run in: an in-memory scene source, a host with a fake
 * device, and a simulated ad network installed on the host's engine. The constructor does the
 * whole set-up in a fixed order, loads "First" and steps one frame. Tests then reach the
 * controllers through the properties, move time on with the host or with Until, and read the
 * outcome from the network's request list and the error log.
 */
using EscapeHall.Game.Ads;
using EscapeHall.Game.Sound;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Tests.Ads;

/// <summary>
/// A headless scene holding the ad controllers and the sound manager, on the simulated networks;
/// "Second" holds another copy of the kept ones, as a later scene would.
/// </summary>
internal sealed class AdsBed
{
    /// <summary>
    /// Only the node list; the constructor puts the scene's outer braces around it. The two
    /// fallback banners share one component kind and are told apart by node name and by isFootter.
    /// </summary>
    private const string Nodes = """
        { "name": "SoundManager", "components": [ { "kind": "RX00_SoundManager" } ] },
        { "name": "AdUnitIdManager", "components": [ { "kind": "AdUnitIdManager" } ] },
        { "name": "AdMobReward", "components": [ { "kind": "AdMobReward" } ] },
        { "name": "RewardScene", "components": [ { "kind": "RewardScene" } ] },
        { "name": "InterstitialScene", "components": [ { "kind": "InterstitialScene" } ] },
        { "name": "GoogleMobileAdsBanner", "components": [ { "kind": "GoogleMobileAdsBanner" } ] },
        { "name": "AdfuriTop", "components": [ { "kind": "AdfuriBannerObject", "isFootter": false } ] },
        { "name": "AdfuriBottom", "components": [ { "kind": "AdfuriBannerObject", "isFootter": true } ] }
        """;

    /// <summary>
    /// Repeats two names and kinds from the first scene, so loading it makes the kept objects meet
    /// their duplicates.
    /// </summary>
    private const string Later = """
        { "name": "AdUnitIdManager", "components": [ { "kind": "AdUnitIdManager" } ] },
        { "name": "AdMobReward", "components": [ { "kind": "AdMobReward" } ] }
        """;

    public AdsBed(AdSimulationSettings settings, RuntimePlatform platform = RuntimePlatform.Desktop)
    {
        // In these raw strings with two dollar signs, single braces are plain JSON and double ones
        // insert the node list.
        var source = new MemorySceneSource()
            .Add("First", $$"""{ "nodes": [ {{Nodes}} ] }""")
            .Add("Second", $$"""{ "nodes": [ {{Later}} ] }""");
        Host = HeadlessHost.Create(source, TestHost.Catalog, device: new FakeDevice { Platform = platform });
        // Installed before the scene starts, so the network is already in place when the
        // controllers first run.
        Network = SimulatedAdNetwork.Install(Host.Engine, settings);
        Host.Start("First");
        // One frame lets the components take their first step before a test touches them.
        Host.Frame();
    }

    public AdsBed(AdSimulationPreset preset = AdSimulationPreset.House, RuntimePlatform platform = RuntimePlatform.Desktop)
        : this(AdSimulationSettings.For(preset), platform)
    {
    }

    public HeadlessHost Host { get; }

    public SimulatedAdNetwork Network { get; }

    /// <summary>
    /// Looked up on each access and not stored, so after a scene change this gives the component
    /// found at that moment.
    /// </summary>
    public AdMobReward Broker => Component<AdMobReward>();

    public RewardScene Reward => Component<RewardScene>();

    public InterstitialScene Interstitial => Component<InterstitialScene>();

    public GoogleMobileAdsBanner Banners => Component<GoogleMobileAdsBanner>();

    /// <summary>
    /// Two nodes carry this component, so a search by type could return either; the node's name
    /// picks the right one.
    /// </summary>
    public AdfuriBannerObject Fallback(bool footer) => Host.Node(footer ? "AdfuriBottom" : "AdfuriTop").GetComponent<AdfuriBannerObject>()!;

    public RX00_SoundManager Sound => Component<RX00_SoundManager>();

    public IEnumerable<string> Errors => Host.Log.Messages(LogLevel.Error);

    /// <summary>
    /// Counts all requests since the bed was made, whether filled or not. Tests that care about one
    /// step compare the count before and after it.
    /// </summary>
    public int RequestsOf(AdFormat format, AdNetworkRole role = AdNetworkRole.Primary) =>
        Network.Requests.Count(r => r.Format == format && r.Network == role);

    /// <summary>
    /// The exclamation mark only quiets the compiler: if no loaded scene has the component, the
    /// result is null and the test fails where it is used.
    /// </summary>
    public T Component<T>()
        where T : class => Host.Engine.Scenes.FindComponent<T>()!;

    /// <summary>Steps frames until a full-screen ad's overlay is on screen, so its close button can be tapped.</summary>
    public void UntilOverlay() => Until(() => Host.Engine.Scenes.Find(SimulatedAdNetwork.OverlayNode) is { IsShown: true }, "full-screen ad on screen");

    /// <summary>Steps frames until the condition holds; fails past the limit.</summary>
    public void Until(Func<bool> condition, string what, float maxSeconds = 30f)
    {
        // The limit runs in the engine's time, not the clock's, so a slow machine does not make a
        // test fail. A condition that already holds steps no frame at all.
        var end = Host.Engine.Time.Time + maxSeconds;
        while (!condition())
        {
            Assert.True(Host.Engine.Time.Time < end, $"no {what} within {maxSeconds} s");
            Host.Frame();
        }
    }
}
