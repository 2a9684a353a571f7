using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Bench;

/// <summary>A controller with a little per-frame work, as the game's controllers poll their flags.</summary>
public sealed class BenchController : Controller
{
    public int Ticks { get; private set; }

    public void Tick() => Ticks++;

    protected override void Update() => Ticks += Engine.Time.FrameCount % 2 == 0 ? 1 : 0;
}
