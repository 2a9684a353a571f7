/*
 * Works out the data, cache and state paths from the settings, falling back to each system's
 * customary places. Resolve takes the overrides first and asks Defaults only for what they leave
 * open. An empty override counts as none, and a default that cannot be determined throws.
 */
namespace EscapeHall.Platform.Device;

/// <summary>Where the game keeps its files for this user. Resolving touches no disk.</summary>
internal sealed record UserFolders(string Data, string Cache, string State)
{
    public const string AppFolderName = "escape-hall";

    public static UserFolders Resolve(DeviceSettings settings, HostEnvironment env)
    {
        // Lazy, so a run with both folders overridden needs no home folder. If either is missing,
        // all three defaults are computed together, and any one of them can throw.
        var defaults = new Lazy<UserFolders>(() => Defaults(env));
        // A relative override is fixed against the current directory now, so a later change of
        // directory does not move the files.
        var data = settings.DataFolder is { Length: > 0 } dataOverride ? Path.GetFullPath(dataOverride) : defaults.Value.Data;
        var state = settings.DataFolder is { Length: > 0 } ? Path.Combine(data, "logs") : defaults.Value.State;
        var cache = settings.CacheFolder is { Length: > 0 } cacheOverride ? Path.GetFullPath(cacheOverride) : defaults.Value.Cache;
        return new UserFolders(data, cache, state);
    }

    /// <summary>
    /// On Windows the data goes to the roaming profile, while cache and logs stay in the local one.
    /// </summary>
    private static UserFolders Defaults(HostEnvironment env) => env.Os switch
    {
        HostOs.Windows => new(
            Path.Combine(Special(env, Environment.SpecialFolder.ApplicationData), AppFolderName),
            Path.Combine(Special(env, Environment.SpecialFolder.LocalApplicationData), AppFolderName, "Cache"),
            Path.Combine(Special(env, Environment.SpecialFolder.LocalApplicationData), AppFolderName, "Logs")),
        HostOs.MacOS => new(
            Path.Combine(Home(env), "Library", "Application Support", AppFolderName),
            Path.Combine(Home(env), "Library", "Caches", AppFolderName),
            Path.Combine(Home(env), "Library", "Logs", AppFolderName)),
        _ => new(
            Xdg(env, "XDG_DATA_HOME", ".local", "share"),
            Xdg(env, "XDG_CACHE_HOME", ".cache"),
            Xdg(env, "XDG_STATE_HOME", ".local", "state")),
    };

    /// <summary>
    /// With home /home/player and XDG_DATA_HOME unset, data goes to
    /// /home/player/.local/share/escape-hall; with the variable at /srv/data it goes to
    /// /srv/data/escape-hall.
    /// </summary>
    private static string Xdg(HostEnvironment env, string variable, params string[] fallbackUnderHome)
    {
        // XDG base directories: a variable that is empty or not absolute counts as unset.
        var value = env.Variable(variable);
        var root = !string.IsNullOrEmpty(value) && Path.IsPathRooted(value)
            ? value
            : Path.Combine([Home(env), .. fallbackUnderHome]);
        return Path.Combine(root, AppFolderName);
    }

    private static string Home(HostEnvironment env) =>
        env.Home is { Length: > 0 } home
            ? home
            : throw new InvalidOperationException("There is no home folder to keep the game's files in; set HOME or give a data folder.");

    /// <summary>
    /// The system reports an unknown folder as an empty string. Combining that would give a path
    /// relative to the current directory, so it throws instead.
    /// </summary>
    private static string Special(HostEnvironment env, Environment.SpecialFolder folder) =>
        env.SpecialFolder(folder) is { Length: > 0 } path
            ? path
            : throw new InvalidOperationException($"The system has no {folder} folder; give a data folder.");
}
