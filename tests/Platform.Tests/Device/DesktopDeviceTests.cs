using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Platform.Tests.Device;

public class DesktopDeviceTests
{
    private readonly RecordingLog _log = new();
    private readonly RecordingStarter _starter = new();
    private readonly RecordingClipboard _clipboard = new();

    private DesktopDevice Make(DeviceSettings? settings = null, HostOs os = HostOs.Linux, IClipboard? clipboard = null, CultureInfo? culture = null) =>
        new(settings ?? new DeviceSettings(), _log, clipboard ?? _clipboard, _starter, TestEnvironment.Make(os, culture: culture));

    [Theory]
    [InlineData("")]
    [InlineData("example.com/store")]
    [InlineData("/etc/passwd")]
    [InlineData("-o/tmp/out")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/file")]
    [InlineData("javascript:alert(1)")]
    [InlineData("C:\\Windows\\System32\\calc.exe")]
    [InlineData("http://")]
    [InlineData("https://player:secret@example.com/")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\nrm -rf ~")]
    [InlineData("https://example.com/;reboot")]
    [InlineData("https://example.com/`id`")]
    [InlineData("https://example.com/$(id)")]
    [InlineData("https://example.com/|sh")]
    [InlineData("https://example.com/\"&calc")]
    [InlineData("https://example.com/'x'")]
    public void OpenUrl_refuses_anything_but_plain_web_and_mail_addresses(string url)
    {
        Assert.False(Make().OpenUrl(url));
        Assert.Empty(_starter.Started);
        Assert.Single(_log.Messages(LogLevel.Warning), m => m.StartsWith("refused to open", StringComparison.Ordinal));

        var fake = new FakeDevice();
        Assert.False(fake.OpenUrl(url));
        Assert.Empty(fake.OpenedUrls);
        Assert.Equal([url], fake.RefusedUrls);
    }

    [Fact]
    public void OpenUrl_refuses_an_overlong_address()
    {
        Assert.False(Make().OpenUrl("https://example.com/" + new string('a', 4000)));
        Assert.Empty(_starter.Started);
    }

    [Theory]
    [InlineData("Linux", "https://example.com/store?id=escape.hall&hl=ja", "xdg-open", "https://example.com/store?id=escape.hall&hl=ja")]
    [InlineData("Linux", "HTTP://Example.com/credits", "xdg-open", "http://example.com/credits")]
    [InlineData("Linux", "https://example.com/謎", "xdg-open", "https://example.com/%E8%AC%8E")]
    [InlineData("Linux", "mailto:team@example.com?subject=Escape%20Hall", "xdg-open", "mailto:team@example.com?subject=Escape%20Hall")]
    [InlineData("MacOS", "https://example.com/", "open", "https://example.com/")]
    [InlineData("Windows", "https://example.com/a,b", "rundll32.exe", "url.dll,FileProtocolHandler|https://example.com/a,b")]
    public void OpenUrl_hands_the_address_to_the_opener_as_one_argument_without_a_shell(string os, string url, string program, string arguments)
    {
        Assert.True(Make(os: Enum.Parse<HostOs>(os)).OpenUrl(url));

        var started = Assert.Single(_starter.Started);
        Assert.False(started.UseShellExecute);
        Assert.Equal(program, started.FileName);
        Assert.Equal(arguments.Split('|'), started.ArgumentList);
        Assert.Equal("", started.Arguments);
    }

    [Fact]
    public void OpenUrl_answers_false_when_no_opener_starts()
    {
        _starter.Failure = new Win32Exception(2, "No such file or directory");

        Assert.False(Make().OpenUrl("https://example.com/"));
        Assert.Single(_log.Messages(LogLevel.Warning), m => m.Contains("xdg-open", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("works", true)]
    [InlineData("fails", false)]
    [InlineData("none", false)]
    public void Share_copies_the_text_and_tells_the_player(string clipboard, bool noticed)
    {
        _clipboard.Works = clipboard == "works";
        var device = Make(clipboard: clipboard == "none" ? new NoClipboard(_log) : _clipboard);
        device.ShareNotice = "クリップボードにコピーしました";
        var notices = new List<string>();
        device.Notice += notices.Add;

        device.Share("I escaped the hall in 12 minutes!");

        Assert.Equal(noticed ? ["I escaped the hall in 12 minutes!"] : [], _clipboard.Texts);
        Assert.Equal(noticed ? ["クリップボードにコピーしました"] : [], notices);
        Assert.Equal(!noticed, _log.Messages(LogLevel.Warning).Any(m => m.Contains("not copied", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("https://example.com/store/escape-hall", true)]
    [InlineData(null, false)]
    [InlineData("", false)]
    public void RequestReview_opens_the_store_page_when_one_is_set(string? storePage, bool opens)
    {
        Make(new DeviceSettings { StorePageUrl = storePage }).RequestReview();

        Assert.Equal(opens ? [[storePage!]] : Array.Empty<string[]>(), _starter.Started.Select(s => s.ArgumentList.ToArray()));
        if (!opens)
        {
            Assert.Single(_log.Messages(LogLevel.Info), m => m.Contains("no store page", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData(null, "ja-JP", SystemLanguage.Japanese)]
    [InlineData(null, "zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData(SystemLanguage.Korean, "ja-JP", SystemLanguage.Korean)]
    [InlineData(null, "", SystemLanguage.Other)]
    public void Language_comes_from_the_settings_or_else_the_ui_culture(SystemLanguage? setting, string culture, SystemLanguage expected)
    {
        var device = Make(new DeviceSettings { Language = setting }, culture: CultureInfo.GetCultureInfo(culture));

        Assert.Equal(expected, device.Language);
    }

    [Fact]
    public void Folders_are_created_when_first_asked_for()
    {
        var root = Directory.CreateTempSubdirectory("escape-hall-device-").FullName;
        try
        {
            var data = Path.Combine(root, "data");
            var cache = Path.Combine(root, "cache");
            var device = Make(new DeviceSettings { DataFolder = data, CacheFolder = cache });
            Assert.Empty(Directory.GetFileSystemEntries(root));

            Assert.Equal(data, device.DataFolder);
            Assert.True(Directory.Exists(data));
            Assert.False(Directory.Exists(cache));

            Assert.Equal(cache, device.CacheFolder);
            Assert.Equal(Path.Combine(data, "logs"), device.StateFolder);
            Assert.True(Directory.Exists(cache));
            Assert.True(Directory.Exists(Path.Combine(data, "logs")));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void CollectGarbage_frees_what_nothing_references()
    {
        var unreachable = AllocateUnreachable();

        Make().CollectGarbage();

        Assert.False(unreachable.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference AllocateUnreachable() => new(new byte[1024 * 1024]);

    private sealed class RecordingStarter : IProcessStarter
    {
        public List<ProcessStartInfo> Started { get; } = [];

        public Exception? Failure { get; set; }

        public void Start(ProcessStartInfo startInfo)
        {
            if (Failure is not null)
            {
                throw Failure;
            }
            Started.Add(startInfo);
        }
    }

    private sealed class RecordingClipboard : IClipboard
    {
        public List<string> Texts { get; } = [];

        public bool Works { get; set; } = true;

        public bool SetText(string text)
        {
            if (Works)
            {
                Texts.Add(text);
            }
            return Works;
        }
    }
}
