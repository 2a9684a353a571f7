/*
 * Gathers the system, variables, folders and UI culture from which DesktopDevice and UserFolders
 * derive language, browser command and paths.
 */
using System.Globalization;

namespace EscapeHall.Platform.Device;

/// <summary>What the device reads from the process, gathered so tests can hand in their own.</summary>
internal sealed record HostEnvironment(
    HostOs Os,
    Func<string, string?> Variable,
    string Home,
    Func<Environment.SpecialFolder, string> SpecialFolder,
    CultureInfo UiCulture)
{
    /// <summary>
    /// Whatever is neither Windows nor macOS counts as Linux. DoNotVerify yields a path even where
    /// the folder does not exist yet.
    /// </summary>
    public static HostEnvironment Current() => new(
        OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOS : HostOs.Linux,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
        folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify),
        CultureInfo.CurrentUICulture);
}
