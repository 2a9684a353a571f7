/*
 * Covers what happens around the edges of play: the boot scene with its consent question, the
 * review button, the review request and the version check. Most tests build a tiny scene from
 * JSON, start it on a headless host and advance its clock by hand, so waits take no real time.
 * Stored preferences and a fake device stand in for the player's earlier answers and the platform.
 * The version check is the exception, as it fetches its text from a local content server.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Flow;

public sealed class BootAndReviewTests
{
    /// <summary>
    /// In the table -1 means that no answer is stored, while 0 and 1 are the two stored answers,
    /// neither of which brings up the question again.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void The_boot_scene_asks_for_consent_first_and_changes_scene_only_after_two_seconds_of_running_time(int npa, bool asks)
    {
        var store = new MemoryPrefsStore();
        // For -1 the key is left out altogether, which is the state of a first start.
        if (npa != -1)
        {
            store.SetInt(SaveKeys.npa, npa);
        }
        // The next scene is a stub with one node; the boot scene is read from its real file, so
        // its popup and buttons are the real ones.
        var source = new MemorySceneSource()
            .Add("First", """{ "nodes": [ { "name": "FirstScene" } ] }""")
            .Add(Loading.SceneName, SceneFiles.Read(Loading.SceneName));
        var host = HeadlessHost.Create(source, TestHost.Catalog, store);
        host.Start(Loading.SceneName);

        host.Advance(1.1f);
        Assert.Equal(asks, host.IsShown("GDPR_Popup"));
        // Far more than the two seconds needed. With a stored answer the scene changes in that
        // time; with the question open it must not, so these five seconds don't count towards the
        // wait.
        host.Advance(5f);
        Assert.Equal(asks ? Loading.SceneName : "First", host.Engine.Scenes.ActiveScene!.Name);
        if (!asks)
        {
            return;
        }

        host.Tap("OnUserClickAccept");
        // The default of -1 makes a missing key fail here, since it can't be mistaken for the
        // stored 0.
        Assert.Equal(0, store.GetInt(SaveKeys.npa, -1));
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        // The 1.1 seconds before the question and these 1.1 after the answer make 2.2, just past
        // the two that the boot scene waits.
        host.Advance(1.1f);
        Assert.Equal("First", host.Engine.Scenes.ActiveScene!.Name);
    }

    /// <summary>
    /// Android and iPhone use the page stored for them, with or without a release. Desktop has no
    /// stored page and depends on the release links: null in the last column means that there is no
    /// page and the button is hidden.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, true, "https://play.google.com/store/apps/details?id=android")]
    [InlineData(RuntimePlatform.IPhone, true, "https://apps.apple.com/app/id1")]
    [InlineData(RuntimePlatform.Desktop, true, ExampleRelease.DesktopReview)]
    [InlineData(RuntimePlatform.Android, false, "https://play.google.com/store/apps/details?id=android")]
    [InlineData(RuntimePlatform.Desktop, false, null)]
    public void The_review_button_opens_the_stored_page_of_its_platform_or_the_releases_and_is_hidden_without_one(RuntimePlatform platform, bool release, string? opened)
    {
        // Both store pages are saved in every row, so the one that opens is picked by the platform
        // and not by which key happens to exist.
        var device = new FakeDevice { Platform = platform };
        var store = new MemoryPrefsStore();
        store.SetString(SaveKeys.Android_Review, "https://play.google.com/store/apps/details?id=android");
        store.SetString(SaveKeys.iOS_Review, "https://apps.apple.com/app/id1");
        var host = HeadlessHost.Create(new MemorySceneSource().Add("S", """
            { "nodes": [ { "name": "goReviewBtn", "components": [ { "kind": "ReviewBtnObject" }, { "kind": "Image" }, { "kind": "Button", "onTap": "goReviewBtn" } ] } ] }
            """), TestHost.Catalog, store, device);
        (release ? ExampleRelease.All : ReleaseLinks.None).Register(host.Engine);
        // The links are registered with the engine before the scene starts, so they are in place
        // when the button decides whether to show itself.
        host.Start("S");
        host.Frame();

        if (opened is null)
        {
            // A hidden button must also refuse the tap, so nothing can be opened by way of it.
            Assert.False(host.IsShown("goReviewBtn"));
            Assert.Throws<TapRefusedException>(() => host.Tap("goReviewBtn"));
            return;
        }
        host.Tap("goReviewBtn");

        Assert.Equal([opened], device.OpenedUrls);
    }

    /// <summary>
    /// No page is stored here: the address is built from the packageId set on the component.
    /// </summary>
    [Fact]
    public void The_review_request_opens_the_store_page_of_the_package()
    {
        var device = new FakeDevice();
        var host = HeadlessHost.Create(new MemorySceneSource().Add("S", """
            { "nodes": [ { "name": "Review", "components": [ { "kind": "ReviewManager", "packageId": "com.example.hall" } ] } ] }
            """), TestHost.Catalog, device: device);
        host.Start("S");
        host.Frame();

        ReviewManager.Instance!.RequestReview();

        Assert.Equal(["https://play.google.com/store/apps/details?id=com.example.hall"], device.OpenedUrls);
    }

    /// <summary>
    /// Line breaks and spaces around the served text don't count as a difference. With null nothing
    /// is served, and the failed fetch leaves a warning in the log but shows the player no notice.
    /// </summary>
    [Theory]
    [InlineData("1.2.0\n", false)]
    [InlineData("  1.2.0  ", false)]
    [InlineData("1.2.1", true)]
    [InlineData(null, false)]
    public async Task The_version_check_shows_its_notice_only_when_the_trimmed_text_differs(string? served, bool notice)
    {
        await using var server = new ContentServer();
        if (served is not null)
        {
            server.Files["/version.txt"] = System.Text.Encoding.UTF8.GetBytes(served);
        }
        // With two dollar signs the doubled braces insert a value, while the single braces stay
        // literal JSON. The component's hoge field names the node it switches on, which starts
        // inactive.
        var host = TestHost.Start($$"""
            { "name": "Check", "components": [ { "kind": "VersionCheck", "checkUrl": "{{server.BaseUrl}}version.txt", "checkText": "1.2.0", "hoge": "hoge" } ] },
            { "name": "hoge", "active": false }
            """);
        var check = host.Engine.Scenes.FindComponent<VersionCheck>()!;
        // Started by hand so that the test holds the routine and can wait for its end. The reply
        // comes over a real connection, so frames are run until it finishes instead of advancing
        // by a fixed time.
        var routine = host.Engine.Scheduler.StartRoutine(check, check.GetText());

        LoadingRun.FramesUntil(host, () => !routine.IsRunning);

        Assert.Equal(notice, host.Node("hoge").ActiveSelf);
        Assert.Equal(served is null, host.Log.Messages(LogLevel.Warning).Any(m => m.Contains("version check", StringComparison.Ordinal)));
    }
}
