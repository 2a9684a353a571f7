using System.Numerics;

namespace EscapeHall.Platform.Input;

/// <summary>A pad that tests and scripts hold down and let go of by hand.</summary>
public sealed class ManualGamepad : IGamepad
{
    private readonly HashSet<PadButton> _down = [];

    public bool IsConnected { get; set; } = true;

    public Vector2 LeftStick { get; set; }

    public bool IsDown(PadButton button) => _down.Contains(button);

    public void Press(PadButton button) => _down.Add(button);

    public void Release(PadButton button) => _down.Remove(button);
}
