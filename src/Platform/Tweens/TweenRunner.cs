/*
 * Builds property tweens from a getter, a setter and a blend function, keeps them in one list with
 * the sequences, and moves that list forward on each Advance. The factory methods only register a
 * tween; its start value is read and new values are written when a later frame's Advance calls
 * Goto. Callbacks may create, kill or complete tweens during the pass, because entries leave the
 * list only in the sweep at its end. A tween that throws is killed and reported, and the rest go
 * on.
 */
using System.Numerics;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Timing;

namespace EscapeHall.Platform.Tweens;

/// <summary>Makes tweens and advances them once per frame in game time.</summary>
public sealed class TweenRunner
{
    /// <summary>The ease of every tween that sets none: slides, scalings and fades rely on it.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly GameTime _time;
    private readonly Action<string, Exception> _fault;
    /// <summary>
    /// Finished, killed and sequence-owned tweens stay listed until the sweep that ends Advance, so
    /// queries test IsActive as well.
    /// </summary>
    private readonly List<Tween> _tweens = [];

    internal TweenRunner(GameTime time, Action<string, Exception> fault)
    {
        _time = time;
        _fault = fault;
    }

    public int ActiveCount => _tweens.Count(t => t.IsActive);

    public PropertyTween<float> Fade(FadeGroup group, float alpha, float duration) =>
        Track(new PropertyTween<float>(group, () => group.Alpha, a => group.Alpha = a, alpha, duration, Frame, Lerp, Add));

    public PropertyTween<float> Fade(Image image, float alpha, float duration) =>
        Track(new PropertyTween<float>(image, () => image.Color.A, a => image.Color = image.Color.WithAlpha(a), alpha, duration, Frame, Lerp, Add));

    public PropertyTween<float> Fade(Text text, float alpha, float duration) =>
        Track(new PropertyTween<float>(text, () => text.Color.A, a => text.Color = text.Color.WithAlpha(a), alpha, duration, Frame, Lerp, Add));

    /// <summary>
    /// Writes the whole colour, alpha included, so with a Fade running on the same image the tween
    /// later in the list has the last word each frame.
    /// </summary>
    public PropertyTween<Color> Colorize(Image image, Color color, float duration) =>
        Track(new PropertyTween<Color>(image, () => image.Color, c => image.Color = c, color, duration, Frame, Color.Lerp, AddColor));

    /// <summary>Moves the node's pivot to a point of the design canvas.</summary>
    public PropertyTween<Vector3> Move(SceneObject node, Vector3 position, float duration) =>
        Track(new PropertyTween<Vector3>(node, () => node.Position, p => node.Position = p, position, duration, Frame, Vector3.Lerp, Vector3.Add));

    public PropertyTween<Vector3> LocalMove(SceneObject node, Vector3 position, float duration) =>
        Track(new PropertyTween<Vector3>(node, () => node.LocalPosition, p => node.LocalPosition = p, position, duration, Frame, Vector3.Lerp, Vector3.Add));

    /// <summary>
    /// Only X is replaced, on the position as it is at that moment, so a LocalMoveY can run on the
    /// same node at once.
    /// </summary>
    public PropertyTween<float> LocalMoveX(SceneObject node, float x, float duration) =>
        Track(new PropertyTween<float>(node, () => node.LocalPosition.X, v => node.LocalPosition = node.LocalPosition with { X = v }, x, duration, Frame, Lerp, Add));

    public PropertyTween<float> LocalMoveY(SceneObject node, float y, float duration) =>
        Track(new PropertyTween<float>(node, () => node.LocalPosition.Y, v => node.LocalPosition = node.LocalPosition with { Y = v }, y, duration, Frame, Lerp, Add));

    /// <summary>Turns the node to local angles in degrees.</summary>
    public PropertyTween<Vector3> Rotate(SceneObject node, Vector3 angles, float duration, RotateMode mode = RotateMode.Fast) =>
        Track(new PropertyTween<Vector3>(
            node,
            () => node.LocalEulerAngles,
            a => node.LocalEulerAngles = a,
            angles,
            duration,
            Frame,
            Vector3.Lerp,
            Vector3.Add,
            mode == RotateMode.Fast ? ShortestTurn : null));

    public PropertyTween<Vector3> Scale(SceneObject node, Vector3 scale, float duration) =>
        Track(new PropertyTween<Vector3>(node, () => node.LocalScale, s => node.LocalScale = s, scale, duration, Frame, Vector3.Lerp, Vector3.Add));

    public PropertyTween<Vector3> Scale(SceneObject node, float scale, float duration) => Scale(node, new Vector3(scale), duration);

    public PropertyTween<Vector2> AnchorPosition(SceneObject node, Vector2 position, float duration) =>
        Track(new PropertyTween<Vector2>(node, () => node.AnchoredPosition, p => node.AnchoredPosition = p, position, duration, Frame, Vector2.Lerp, Vector2.Add));

    public PropertyTween<Vector2> Size(SceneObject node, Vector2 size, float duration) =>
        Track(new PropertyTween<Vector2>(node, () => node.SizeDelta, s => node.SizeDelta = s, size, duration, Frame, Vector2.Lerp, Vector2.Add));

    /// <summary>Animates any float, for values that are not a node's.</summary>
    public PropertyTween<float> Value(Func<float> get, Action<float> set, float end, float duration, object? target = null) =>
        Track(new PropertyTween<float>(target, get, set, end, duration, Frame, Lerp, Add));

    /// <summary>
    /// An empty sequence lasts 0 seconds and ends at its first Advance, so fill it in the frame
    /// that made it.
    /// </summary>
    public Sequence Sequence() => Track(new Sequence(Frame));

    /// <summary>Ends every tween of a target, jumping to the end first when asked.</summary>
    public int Kill(object target, bool complete = false)
    {
        var count = 0;
        // Iterates over a copy, since Complete runs callbacks that may add tweens to the list. A
        // sequence has a null target, so it is not matched by what its tweens animate.
        foreach (var tween in _tweens.ToArray())
        {
            if (tween.IsActive && Equals(tween.Target, target))
            {
                if (complete)
                {
                    tween.Complete();
                }
                else
                {
                    tween.Kill();
                }
                count++;
            }
        }
        return count;
    }

    public bool IsTweening(object target) => _tweens.Exists(t => t.IsActive && Equals(t.Target, target));

    internal void Advance()
    {
        var delta = _time.DeltaTime;
        var frame = _time.FrameCount;
        // Tweens added by callbacks during this pass lie beyond this count and wait for a later
        // frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            // A tween made in frame 10 first moves in frame 11. One inside a sequence gets its
            // time from that sequence, and moving it here too would set its Elapsed from two
            // sources.
            if (!tween.IsActive || tween.IsInSequence || tween.CreatedFrame >= frame)
            {
                continue;
            }
            // Checked before Goto, so a tween found gone makes no further write and runs no
            // completion callback.
            if (IsGone(tween))
            {
                tween.Kill();
                continue;
            }
            try
            {
                tween.Goto(tween.Elapsed + delta, withCallbacks: true);
            }
            catch (Exception e)
            {
                tween.Kill();
                _fault($"tween of {tween.Target ?? "a value"}", e);
            }
        }
        _tweens.RemoveAll(t => !t.IsActive || t.IsInSequence);
    }

    private long Frame => _time.FrameCount;

    private T Track<T>(T tween)
        where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>A tween ends with what it animates or is linked to; a sequence of tweens with all theirs.</summary>
    private static bool IsGone(Tween tween) =>
        tween.Link is { } link ? IsGone(link)
        : tween.Target is { } target ? IsGone(target)
        : tween is Sequence sequence && sequence.AllTargetsGone(IsGone);

    /// <summary>
    /// A component counts as gone once detached, even if its node lives on. Objects of other kinds
    /// never do, so a Value tween targeting one runs until it ends or is killed.
    /// </summary>
    private static bool IsGone(object target) => target switch
    {
        SceneObject node => node.IsDestroyed,
        Component component => !component.IsAttached || component.Owner.IsDestroyed,
        _ => false,
    };

    /// <summary>
    /// Not clamped, because incremental loops pass progress above 1: from 0 to 90, a progress of
    /// 2.5 gives 225.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static float Add(float a, float b) => a + b;

    private static Color AddColor(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>
    /// From 10 to 350 the difference of 340 wraps to -20, so the target becomes -10 and the blend
    /// takes the short way round.
    /// </summary>
    private static Vector3 ShortestTurn(Vector3 start, Vector3 end) =>
        new(start.X + Wrap(end.X - start.X), start.Y + Wrap(end.Y - start.Y), start.Z + Wrap(end.Z - start.Z));

    /// <summary>
    /// Brings an angle into the range above -180 up to and including 180. The remainder keeps the
    /// sign of its input, hence a correction on either side; -180 itself becomes 180.
    /// </summary>
    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d <= -180f)
        {
            d += 360f;
        }
        return d;
    }
}
