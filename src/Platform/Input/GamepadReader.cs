namespace EscapeHall.Platform.Input;

/// <summary>
/// Turns a pad's state, read once a frame, into actions: a button acts when it goes down; a
/// direction (d-pad, or the left stick past the dead zone along its larger axis) acts when it goes
/// down and, held, again after <see cref="RepeatDelay"/> and then every <see cref="RepeatInterval"/>.
/// Y is the reveal, held while it is down.
/// </summary>
public sealed class GamepadReader
{
    public const float DeadZone = 0.5f;
    public const double RepeatDelay = 0.4;
    public const double RepeatInterval = 0.12;

    private static readonly PadButton[] Presses = [PadButton.A, PadButton.B, PadButton.X, PadButton.Start, PadButton.LB, PadButton.RB];
    private static readonly PadButton[] Directions = [PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right];

    private readonly IGamepad _pad;
    private readonly HashSet<PadButton> _wasDown = [];
    private PadButton? _direction;
    private double _nextRepeat;

    public GamepadReader(IGamepad pad) => _pad = pad;

    public bool RevealHeld { get; private set; }

    /// <summary>The actions since the last poll; <paramref name="now"/> is real time in seconds.</summary>
    public IReadOnlyList<InputAction> Poll(double now)
    {
        if (!_pad.IsConnected)
        {
            _wasDown.Clear();
            _direction = null;
            RevealHeld = false;
            return [];
        }
        var actions = new List<InputAction>();
        foreach (var button in Presses)
        {
            var down = _pad.IsDown(button);
            if (down && !_wasDown.Contains(button))
            {
                actions.Add(PadButtons.ActionOf(button));
            }
            if (down)
            {
                _wasDown.Add(button);
            }
            else
            {
                _wasDown.Remove(button);
            }
        }
        RevealHeld = _pad.IsDown(PadButton.Y);
        var direction = HeldDirection();
        if (direction != _direction)
        {
            _direction = direction;
            if (direction is { } pressed)
            {
                actions.Add(PadButtons.ActionOf(pressed));
                _nextRepeat = now + RepeatDelay;
            }
        }
        else if (direction is { } held && now >= _nextRepeat)
        {
            actions.Add(PadButtons.ActionOf(held));
            _nextRepeat = now + RepeatInterval;
        }
        return actions;
    }

    private PadButton? HeldDirection()
    {
        foreach (var button in Directions)
        {
            if (_pad.IsDown(button))
            {
                return button;
            }
        }
        var stick = _pad.LeftStick;
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < DeadZone)
        {
            return null;
        }
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y)
            ? (stick.X > 0 ? PadButton.Right : PadButton.Left)
            : (stick.Y > 0 ? PadButton.Up : PadButton.Down);
    }
}
