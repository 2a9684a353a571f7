namespace EscapeHall.Platform.Tweens;

/// <summary>
/// An animated change over time. A tween takes its start value when its delay is over, advances
/// in game time, and runs its completion callback when it ends. It first advances in the frame
/// after it was made, so even a 0-second tween completes in a following frame.
/// </summary>
public abstract class Tween
{
    private readonly List<Action> _onComplete = [];
    private bool _begun;

    private protected Tween(object? target, float duration, long createdFrame)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        CreatedFrame = createdFrame;
    }

    /// <summary>What the tween animates; destroying it ends the tween.</summary>
    public object? Target { get; }

    /// <summary>The node or component whose end ends the tween too, for tweens whose target is not one (a value, a sequence).</summary>
    public object? Link { get; private set; }

    public float Duration { get; private protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = TweenRunner.DefaultEase;

    /// <summary>How many times the tween plays; -1 for endlessly.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>The end value is an offset from the start value rather than a value of its own.</summary>
    public bool IsRelative { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + (Duration * Loops);

    internal long CreatedFrame { get; }

    internal bool IsInSequence { get; set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public virtual Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops is a positive count or -1 for endless.");
        }
        Loops = loops;
        LoopType = loopType;
        return this;
    }

    /// <summary>Ties the tween to a node or component: when that is destroyed, the tween ends with it.</summary>
    public Tween SetLink(object owner)
    {
        Link = owner;
        return this;
    }

    public Tween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    /// <summary>Adds a callback for the end of the tween; callbacks run in the order they were added.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete.Add(callback);
        return this;
    }

    /// <summary>Jumps to the end value now. Endless loops jump to the end of the loop they are in.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (!IsActive)
        {
            return;
        }
        EnsureBegun();
        JumpToEnd(withCallbacks);
        Finish(withCallbacks);
    }

    /// <summary>Stops the tween where it is; its callbacks never run.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Moves the tween to a point of its own timeline. Returns true once it has ended.</summary>
    internal virtual bool Goto(float elapsed, bool withCallbacks)
    {
        if (!IsActive)
        {
            return true;
        }
        Elapsed = elapsed;
        if (elapsed < Delay)
        {
            return false;
        }
        EnsureBegun();
        var local = elapsed - Delay;
        if (Duration <= 0f)
        {
            Apply(EndProgress());
            Finish(withCallbacks);
            return true;
        }
        var loop = (int)MathF.Floor(local / Duration);
        if (Loops > 0 && loop >= Loops)
        {
            Apply(EndProgress());
            Finish(withCallbacks);
            return true;
        }
        Apply(Progress(loop, (local - (loop * Duration)) / Duration));
        return false;
    }

    /// <summary>Takes the start value. Called once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the animated value for an eased progress (which can pass 1 on incremental loops).</summary>
    private protected abstract void Apply(float progress);

    private protected virtual void JumpToEnd(bool withCallbacks)
    {
        if (Loops > 0)
        {
            Apply(EndProgress());
            return;
        }
        var local = Math.Max(0f, Elapsed - Delay);
        var loop = Duration > 0f ? (int)MathF.Floor(local / Duration) : 0;
        Apply(Progress(loop, 1f));
    }

    private protected void Finish(bool withCallbacks)
    {
        IsComplete = true;
        if (!withCallbacks)
        {
            return;
        }
        foreach (var callback in _onComplete)
        {
            callback();
        }
    }

    private void EnsureBegun()
    {
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
    }

    private float EndProgress() => Progress(Math.Max(Loops, 1) - 1, 1f);

    private float Progress(int loop, float t) => LoopType switch
    {
        LoopType.Yoyo when loop % 2 == 1 => Eases.Evaluate(Ease, 1f - t),
        LoopType.Incremental => loop + Eases.Evaluate(Ease, t),
        _ => Eases.Evaluate(Ease, t),
    };
}
