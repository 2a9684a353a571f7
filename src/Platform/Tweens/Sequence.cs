/*
 * Drives child tweens and callbacks from a list of entries, each with a start time on the
 * sequence's own timeline. Adding a tween takes it over from the runner and stretches Duration
 * where needed. Goto passes the elapsed time, less the delay and the entry's start, to entries
 * that are due, and the base class ends the sequence at Duration. Begin and Apply are empty
 * because a sequence has no value of its own.
 */
namespace EscapeHall.Platform.Tweens;

/// <summary>Tweens and callbacks on one timeline: appended ones follow each other, joined ones run together.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    /// <summary>
    /// Start time that Join uses. Append, AppendInterval and AppendCallback move it; the public
    /// Insert does not.
    /// </summary>
    private float _lastStart;

    internal Sequence(long createdFrame)
        : base(null, 0f, createdFrame)
    {
    }

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween, startsGroup: true);

    /// <summary>Plays the tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween, startsGroup: false);

    public Sequence Insert(float at, Tween tween) => Insert(at, tween, startsGroup: false);

    /// <summary>
    /// After a 2-second tween, an interval of 1 puts the next Append at 3, while a Join right after
    /// the interval starts at 2.
    /// </summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        _lastStart = Duration;
        _entries.Add(new Entry(Duration, null, callback));
        return this;
    }

    /// <summary>
    /// Whether every tween of the sequence animates something that is gone, so the sequence can no
    /// longer change anything (a sequence of callbacks alone is never gone this way).
    /// </summary>
    internal bool AllTargetsGone(Func<Tween, bool> isGone)
    {
        var any = false;
        foreach (var entry in _entries)
        {
            if (entry.Tween is not { } tween)
            {
                continue;
            }
            if (!isGone(tween))
            {
                return false;
            }
            any = true;
        }
        return any;
    }

    /// <summary>
    /// Entries stay Done once played, so a second loop would have nothing left to play.
    /// </summary>
    public override Tween SetLoops(int loops, LoopType loopType = LoopType.Restart) =>
        loops == 1 ? base.SetLoops(loops, loopType) : throw new NotSupportedException("Sequences play once; loop their tweens instead.");

    internal override bool Goto(float elapsed, bool withCallbacks)
    {
        if (!IsActive)
        {
            return true;
        }
        var local = elapsed - Delay;
        // Entries run in the order they were added, not by start time, which matters when one
        // large step makes several due.
        foreach (var entry in _entries)
        {
            if (local < entry.Start || entry.Done)
            {
                continue;
            }
            if (entry.Tween is { } tween)
            {
                entry.Done = tween.Goto(local - entry.Start, withCallbacks);
            }
            else
            {
                // Set before the call, so a callback that leads back into Goto is not run again.
                entry.Done = true;
                if (withCallbacks)
                {
                    entry.Callback!();
                }
            }
        }
        return base.Goto(elapsed, withCallbacks);
    }

    private protected override void Begin()
    {
    }

    private protected override void Apply(float progress)
    {
    }

    private protected override void JumpToEnd(bool withCallbacks) => Goto(TotalDuration, withCallbacks);

    private Sequence Insert(float at, Tween tween, bool startsGroup)
    {
        if (tween.Loops < 0)
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        }
        if (tween.IsInSequence)
        {
            throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        }
        tween.IsInSequence = true;
        at = Math.Max(0f, at);
        if (startsGroup)
        {
            _lastStart = at;
        }
        _entries.Add(new Entry(at, tween, null));
        // The tween's total is read only here, so set its delay and loops before adding it.
        // Starting at 2 with a total of 4, it raises a Duration of 3 to 6.
        Duration = Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    private sealed class Entry(float start, Tween? tween, Action? callback)
    {
        public float Start { get; } = start;

        public Tween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;

        public bool Done { get; set; }
    }
}
