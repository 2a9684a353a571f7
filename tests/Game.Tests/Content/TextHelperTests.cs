/*
 * Tests two text components on small scenes written inline as JSON. The mbLocalize test checks
 * which of two texts a device language selects. The TextController test follows one dialogue
 * through typing, the blinking mark and the taps that move it on, reading the host's clock to
 * check each duration.
 */
using EscapeHall.Game.Content;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Tests.Content;

public sealed class TextHelperTests
{
    [Theory]
    [InlineData(SystemLanguage.Japanese, "はじめる")]
    [InlineData(SystemLanguage.English, "Start")]
    [InlineData(SystemLanguage.Other, "Start")]
    [InlineData(SystemLanguage.Korean, "Start")]
    public void A_label_is_japanese_on_a_japanese_device_and_english_everywhere_else(SystemLanguage language, string expected)
    {
        // The Plain node has mbLocalize but no Text, so the scene also shows that the component
        // copes without a text to fill.
        var host = HeadlessHost.Create(new MemorySceneSource().Add("S", """
            { "nodes": [ { "name": "Label", "components": [ { "kind": "Text", "text": "?" }, { "kind": "mbLocalize", "m_text_jp": "はじめる", "m_text_en": "Start" } ] },
                         { "name": "Plain", "components": [ { "kind": "mbLocalize", "m_text_jp": "x", "m_text_en": "y" } ] } ] }
            """), TestHost.Catalog, device: new FakeDevice { Language = language });
        host.Start("S");
        host.Frame();

        Assert.Equal(expected, host.Node("Label").Text!.Value);
    }

    [Fact]
    public void A_line_types_out_in_its_time_the_mark_follows_and_taps_only_move_on_when_it_is_whole()
    {
        // The line is 20 characters long and must take one second, so about 10 should show after
        // half a second.
        const string line = "twenty characters!!!";
        var host = TestHost.Start($$"""
            { "name": "StartCanvas", "children": [
                { "name": "Box", "components": [ { "kind": "Image" }, { "kind": "Button", "onTap": "nextBtn" },
                    { "kind": "TextController", "StartCanvas": "StartCanvas", "uiText": "Line", "blinkObject": "Mark", "scenarios": [ "{{line}}", "ok" ] } ] },
                { "name": "Line", "components": [ { "kind": "Text" } ] },
                { "name": "Mark", "active": false, "components": [ { "kind": "Image", "raycastTarget": false } ] } ] }
            """);
        var controller = host.Engine.Scenes.FindComponent<TextController>()!;
        var text = host.Node("Line").Text!;
        var started = host.Engine.Time.Time;

        host.Advance(0.5f);
        Assert.InRange(text.Value.Length, 8, 12);
        // currentLine is already 1 while the first line types, so a tap that skipped ahead would
        // change it.
        host.Tap("Box");
        Assert.Equal(1, controller.currentLine);

        while (text.Value.Length < line.Length)
        {
            host.Frame();
        }
        // The leeway is upwards only, 2/24 or about 0.083 s, because a frame loop can notice the
        // end late but not early.
        Assert.InRange(host.Engine.Time.Time - started, 1.0, 1.0 + (2.0 / 24));
        var whole = host.Engine.Time.Time;
        while (!host.Node("Mark").ActiveSelf)
        {
            host.Frame();
        }
        Assert.InRange(host.Engine.Time.Time - whole, 0.3, 0.3 + (2.0 / 24));
        // ToList runs the 30 frames once. Without it, Max and Min would each advance the host
        // again and measure different frames.
        var alphas = Enumerable.Range(0, 30).Select(_ =>
        {
            host.Frame();
            return host.Node("Mark").Image!.Color.A;
        }).ToList();
        Assert.InRange(alphas.Max() - alphas.Min(), 0.5f, 1.2f);

        // With the line whole, the tap moves on to "ok". Half a second later that is typed out
        // too, and the next tap finishes the dialogue and hides its canvas.
        host.Tap("Box");
        Assert.Equal("ok", controller.currentText);
        host.Advance(0.5f);
        host.Tap("Box");

        Assert.True(controller.isComplete());
        Assert.False(host.Node("StartCanvas").ActiveSelf);
    }
}
