/*
 * Checks that FrameFingerprint.Of gives a new value when the visible scene changes and the same
 * value when it does not. Each test starts a small scene on a headless host, takes a fingerprint,
 * alters the scene and takes another. No window or drawing is involved.
 */
using System.Numerics;
using EscapeHall.Desktop.Rendering;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Desktop.Tests;

public class FrameFingerprintTests
{
    /// <summary>
    /// Panel holds two siblings, so fading and reordering can be tried; Hidden is inactive, so
    /// Inside exists but is not shown.
    /// </summary>
    private const string SceneJson = """
        { "nodes": [
            { "name": "Panel", "components": [ { "kind": "FadeGroup" } ], "children": [
                { "name": "Picture", "components": [ { "kind": "Image", "color": "#FFFFFF" } ] },
                { "name": "Label", "components": [ { "kind": "Text", "text": "hello" } ] } ] },
            { "name": "Hidden", "active": false, "children": [ { "name": "Inside", "components": [ { "kind": "Image" } ] } ] }
        ] }
        """;

    /// <summary>
    /// One small change per case, each applied to a newly started scene so that none builds on
    /// another. The name is used as the failure message.
    /// </summary>
    public static TheoryData<string, Action<SceneManager>> VisibleChanges => new()
    {
        { "move", s => s.Find("Picture")!.AnchoredPosition = new Vector2(3, 0) },
        { "scale", s => s.Find("Picture")!.LocalScale = new Vector3(2, 2, 1) },
        { "turn", s => s.Find("Picture")!.LocalEulerAngles = new Vector3(0, 0, 10) },
        { "resize", s => s.Find("Picture")!.SizeDelta = new Vector2(50, 50) },
        { "fade", s => s.Find("Panel")!.FadeGroup!.Alpha = 0.5f },
        { "tint", s => s.Find("Picture")!.Image!.Color = new Color(1, 0, 0) },
        { "picture", s => s.Find("Picture")!.Image!.Sprite = new Sprite("p", 1, 1) },
        { "text", s => s.Find("Label")!.Text!.Value = "bye" },
        { "hide", s => s.Find("Label")!.SetActive(false) },
        { "show", s => s.Find("Hidden")!.SetActive(true) },
        { "reorder", s => s.Find("Picture")!.SetAsLastSibling() },
    };

    [Theory]
    [MemberData(nameof(VisibleChanges))]
    public void Changes_whenever_something_on_screen_does(string what, Action<SceneManager> change)
    {
        var host = HeadlessHost.Create(new MemorySceneSource().Add("S", SceneJson), new ControllerCatalog());
        host.Start("S");
        var before = FrameFingerprint.Of(host.LoadedScenes);

        change(host.Engine.Scenes);

        Assert.True(before != FrameFingerprint.Of(host.LoadedScenes), what);
    }

    [Fact]
    public void Stays_the_same_while_nothing_visible_changes()
    {
        var host = HeadlessHost.Create(new MemorySceneSource().Add("S", SceneJson), new ControllerCatalog());
        host.Start("S");
        var before = FrameFingerprint.Of(host.LoadedScenes);

        // Two things must leave the fingerprint alone: a second of passing time, and moving a node
        // whose parent is inactive.
        host.Advance(1f);
        host.Engine.Scenes.Find("Inside")!.AnchoredPosition = new Vector2(5, 5);

        Assert.Equal(before, FrameFingerprint.Of(host.LoadedScenes));
    }
}
