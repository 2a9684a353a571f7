/*
 * Reads its start value in Begin, which the base class calls once, when the delay is over or
 * Complete comes first. Start and target then stay fixed. Apply blends them and writes the result
 * through the setter.
 */
namespace EscapeHall.Platform.Tweens;

/// <summary>Animates one value reached through a getter and a setter.</summary>
public sealed class PropertyTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly T _end;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T> _add;
    private readonly Func<T, T, T>? _resolveTarget;
    private T _start = default!;
    private T _target = default!;

    internal PropertyTween(
        object? target,
        Func<T> get,
        Action<T> set,
        T end,
        float duration,
        long createdFrame,
        Func<T, T, float, T> lerp,
        Func<T, T, T> add,
        Func<T, T, T>? resolveTarget = null)
        : base(target, duration, createdFrame)
    {
        _get = get;
        _set = set;
        _end = end;
        _lerp = lerp;
        _add = add;
        _resolveTarget = resolveTarget;
    }

    private protected override void Begin()
    {
        _start = _get();
        // From a start of 10, an end of 5 gives a target of 15 when relative, otherwise 5; the
        // resolver receives that result, not the offset.
        _target = IsRelative ? _add(_start, _end) : _end;
        if (_resolveTarget is not null)
        {
            _target = _resolveTarget(_start, _target);
        }
    }

    private protected override void Apply(float progress) => _set(_lerp(_start, _target, progress));
}
