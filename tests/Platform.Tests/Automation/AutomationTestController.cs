using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Hosting.Automation;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Tests.Automation;

/// <summary>Counts taps and frames in the store, plays a sound per tap, and stands in for the inventory.</summary>
public sealed class AutomationTestController : Controller, IItemSlots
{
    private IAudioChannel? _channel;

    public Dictionary<string, string>? Slots { get; set; } = [];

    public bool FailOnNextTap { get; set; }

    public string? SlotButtonOf(string itemName) => Slots is { } slots && slots.TryGetValue(itemName, out var button) ? button : null;

    public void Count()
    {
        if (FailOnNextTap)
        {
            FailOnNextTap = false;
            throw new InvalidOperationException("broken on purpose");
        }
        Engine.Store.SetInt("Taps", Engine.Store.GetInt("Taps") + 1);
        _channel!.Play();
    }

    /// <summary>Notes which button was tapped, for tests that must tell buttons apart.</summary>
    public void Tapped(string node) => Engine.Store.SetString("Tapped", (Engine.Store.GetString("Tapped") + " " + node).Trim());

    protected override void Awake()
    {
        _channel = Engine.Audio.CreateChannel("se");
        _channel.Clip = new AudioClip("tick", new byte[] { 1 });
    }

    protected override void Update() => Engine.Store.SetInt("Frames", (int)Engine.Time.FrameCount);
}
