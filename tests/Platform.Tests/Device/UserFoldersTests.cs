using EscapeHall.Platform.Device;

namespace EscapeHall.Platform.Tests.Device;

public class UserFoldersTests
{
    private const string AllXdg = "XDG_DATA_HOME=/xdg/data;XDG_CACHE_HOME=/xdg/cache;XDG_STATE_HOME=/xdg/state";

    [Theory]
    [InlineData("Linux", "", null, null,
        "/home/ada/.local/share/escape-hall", "/home/ada/.cache/escape-hall", "/home/ada/.local/state/escape-hall")]
    [InlineData("Linux", AllXdg, null, null,
        "/xdg/data/escape-hall", "/xdg/cache/escape-hall", "/xdg/state/escape-hall")]
    [InlineData("Linux", "XDG_DATA_HOME=;XDG_CACHE_HOME=relative/cache;XDG_STATE_HOME=/xdg/state", null, null,
        "/home/ada/.local/share/escape-hall", "/home/ada/.cache/escape-hall", "/xdg/state/escape-hall")]
    [InlineData("Linux", AllXdg, "/runs/one", null,
        "/runs/one", "/xdg/cache/escape-hall", "/runs/one/logs")]
    [InlineData("Linux", AllXdg, null, "/runs/cache",
        "/xdg/data/escape-hall", "/runs/cache", "/xdg/state/escape-hall")]
    [InlineData("MacOS", AllXdg, null, null,
        "/home/ada/Library/Application Support/escape-hall", "/home/ada/Library/Caches/escape-hall", "/home/ada/Library/Logs/escape-hall")]
    [InlineData("Windows", AllXdg, null, null,
        "/win/roaming/escape-hall", "/win/local/escape-hall/Cache", "/win/local/escape-hall/Logs")]
    [InlineData("Windows", "", "/runs/one", "/runs/cache",
        "/runs/one", "/runs/cache", "/runs/one/logs")]
    public void Folders_follow_the_platform_convention_and_the_overrides(
        string os, string variables, string? dataOverride, string? cacheOverride, string data, string cache, string state)
    {
        var settings = new DeviceSettings { DataFolder = dataOverride, CacheFolder = cacheOverride };

        var folders = UserFolders.Resolve(settings, TestEnvironment.Make(Enum.Parse<HostOs>(os), variables));

        Assert.Equal(new UserFolders(data, cache, state), folders);
    }

    [Theory]
    [InlineData(null, null, true)]
    [InlineData("/runs/one", null, true)]
    [InlineData("/runs/one", "/runs/cache", false)]
    public void Without_a_home_only_overrides_can_place_the_folders(string? dataOverride, string? cacheOverride, bool throws)
    {
        var settings = new DeviceSettings { DataFolder = dataOverride, CacheFolder = cacheOverride };
        var env = TestEnvironment.Make(HostOs.Linux, home: "");

        var resolve = () => UserFolders.Resolve(settings, env);

        if (throws)
        {
            Assert.Throws<InvalidOperationException>(resolve);
        }
        else
        {
            Assert.Equal(new UserFolders("/runs/one", "/runs/cache", "/runs/one/logs"), resolve());
        }
    }
}
