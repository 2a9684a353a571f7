/*
 * Tries one source after another and returns the first that yields a path: the data folder, the
 * environment variable, the desktop's user-dirs.dirs file, then Pictures under home. It only works
 * out the path and creates no folder.
 */
namespace EscapeHall.Desktop.Window;

/// <summary>Where F12 puts screenshots: the data folder when one was given, else the user's pictures folder.</summary>
public static class PicturesFolder
{
    public static string Resolve(string? dataDirectory, Func<string, string?> variable, string home)
    {
        if (dataDirectory is { Length: > 0 })
        {
            return Path.Combine(Path.GetFullPath(dataDirectory), "screenshots");
        }
        if (variable("XDG_PICTURES_DIR") is { } set && Path.IsPathRooted(set))
        {
            return set;
        }
        if (FromUserDirs(variable, home) is { } configured)
        {
            return configured;
        }
        return Path.Combine(home, "Pictures");
    }

    // The desktop's own choice of folders, in lines like XDG_PICTURES_DIR="$HOME/Bilder".
    private static string? FromUserDirs(Func<string, string?> variable, string home)
    {
        // An unset or relative XDG_CONFIG_HOME falls back to .config under home.
        var config = variable("XDG_CONFIG_HOME") is { } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
        var file = Path.Combine(config, "user-dirs.dirs");
        if (!File.Exists(file))
        {
            return null;
        }
        foreach (var raw in File.ReadLines(file))
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
            {
                continue;
            }
            // With home /home/u, "$HOME/Bilder" becomes /home/u/Bilder. The first matching line
            // decides: if its path is still relative, the search ends with null and Resolve falls
            // back to Pictures.
            var value = line["XDG_PICTURES_DIR=".Length..].Trim('"').Replace("$HOME", home, StringComparison.Ordinal);
            return Path.IsPathRooted(value) ? value : null;
        }
        return null;
    }
}
