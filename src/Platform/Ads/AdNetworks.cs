using System.Runtime.CompilerServices;
using EscapeHall.Platform.Hosting;

namespace EscapeHall.Platform.Ads;

/// <summary>
/// The two ad networks an engine runs with and the release's ad settings. The host registers one
/// holder per engine; game code reaches it through <see cref="Of"/>.
/// </summary>
public sealed class AdNetworks
{
    private static readonly ConditionalWeakTable<Engine, AdNetworks> Registered = new();

    public AdNetworks(IPrimaryAdNetwork primary, IFallbackAdNetwork fallback, AdReleaseSettings release)
    {
        Primary = primary;
        Fallback = fallback;
        Release = release;
    }

    public IPrimaryAdNetwork Primary { get; }

    public IFallbackAdNetwork Fallback { get; }

    public AdReleaseSettings Release { get; }

    /// <summary>The networks registered for the engine.</summary>
    /// <exception cref="InvalidOperationException">The host registered none.</exception>
    public static AdNetworks Of(Engine engine) =>
        Find(engine) ?? throw new InvalidOperationException("No ad networks are registered for this engine; the host installs them at start.");

    public static AdNetworks? Find(Engine engine) => Registered.TryGetValue(engine, out var networks) ? networks : null;

    /// <summary>Makes this holder the engine's, replacing one registered before.</summary>
    public void Register(Engine engine) => Registered.AddOrUpdate(engine, this);
}
