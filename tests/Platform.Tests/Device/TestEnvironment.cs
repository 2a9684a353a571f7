using System.Globalization;
using EscapeHall.Platform.Device;

namespace EscapeHall.Platform.Tests.Device;

internal static class TestEnvironment
{
    /// <summary>An environment read from a "NAME=value;NAME=value" list instead of the process.</summary>
    public static HostEnvironment Make(HostOs os, string variables = "", string home = "/home/ada", CultureInfo? culture = null)
    {
        var table = variables.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return new HostEnvironment(
            os,
            name => table.GetValueOrDefault(name),
            home,
            folder => folder switch
            {
                Environment.SpecialFolder.ApplicationData => "/win/roaming",
                Environment.SpecialFolder.LocalApplicationData => "/win/local",
                _ => "",
            },
            culture ?? CultureInfo.InvariantCulture);
    }
}
