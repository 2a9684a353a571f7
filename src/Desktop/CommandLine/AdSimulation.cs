namespace EscapeHall.Desktop.CommandLine;

/// <summary>How the simulated ad networks behave on the desktop.</summary>
public enum AdSimulation
{
    /// <summary>House ads from local content, both networks filling.</summary>
    House,

    /// <summary>The primary network fails, so every flow falls back to the second.</summary>
    FailPrimary,

    /// <summary>Both networks fail.</summary>
    FailAll,

    /// <summary>The primary network's full-screen ads load but fail when shown; the fallback fills.</summary>
    FailShow,

    /// <summary>The primary network fails and the fallback's videos fail when played.</summary>
    FailPlay,

    /// <summary>No ads at all.</summary>
    Off,
}
