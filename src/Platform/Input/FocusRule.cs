using System.Numerics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Input;

/// <summary>
/// Which node takes focus. The focusable nodes are exactly those a tap could reach now
/// (<see cref="HitTesting.IsTappable"/>) apart from ads' own surfaces (<see cref="Button.TakesFocus"/>), in reading order: top to bottom by their centres, then left
/// to right. A move from the focused node looks at the nodes whose centre is ahead of its centre and
/// whose nearest point lies in the 90-degree cone of the direction from it (no further than it is
/// ahead), and takes the one with the lowest score: the gap between the two rects along the
/// direction plus twice the gap across it (a gap is 0 where the rects overlap on that axis). Equal
/// scores go to the nearer centre, then to the earlier node in reading order. Nothing in the cone:
/// focus stays.
/// </summary>
public static class FocusRule
{
    /// <summary>How much a step across the direction counts against a step along it.</summary>
    public const float AcrossWeight = 2f;

    // Centres closer than this in height count as one line of reading.
    private const float LineTolerance = 1f;

    /// <summary>Every node a tap could reach now, but an ad's surface, in reading order.</summary>
    public static IReadOnlyList<SceneObject> Focusable(IEnumerable<Scene> scenesInDrawOrder)
    {
        var scenes = scenesInDrawOrder.ToArray();
        var nodes = new List<(SceneObject Node, Vector2 Centre, int Order)>();
        foreach (var node in HitTesting.TappableNodes(scenes))
        {
            if (node.Button is not { TakesFocus: false })
            {
                nodes.Add((node, HitTesting.CenterOf(node), nodes.Count));
            }
        }
        nodes.Sort(static (a, b) =>
        {
            if (MathF.Abs(a.Centre.Y - b.Centre.Y) > LineTolerance)
            {
                return b.Centre.Y.CompareTo(a.Centre.Y);
            }
            var byX = a.Centre.X.CompareTo(b.Centre.X);
            return byX != 0 ? byX : a.Order.CompareTo(b.Order);
        });
        return nodes.ConvertAll(n => n.Node);
    }

    /// <summary>The node a move from <paramref name="from"/> goes to, or null when nothing lies that way.</summary>
    public static SceneObject? Next(IReadOnlyList<SceneObject> focusable, SceneObject from, InputAction direction)
    {
        var way = direction switch
        {
            InputAction.FocusUp => Vector2.UnitY,
            InputAction.FocusDown => -Vector2.UnitY,
            InputAction.FocusLeft => -Vector2.UnitX,
            InputAction.FocusRight => Vector2.UnitX,
            _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "not a direction"),
        };
        var start = HitTesting.CenterOf(from);
        var source = from.WorldBounds;
        SceneObject? best = null;
        var bestScore = (Gap: float.PositiveInfinity, Distance: float.PositiveInfinity);
        foreach (var node in focusable)
        {
            if (node == from)
            {
                continue;
            }
            var bounds = node.WorldBounds;
            var offset = HitTesting.CenterOf(node) - start;
            if (Vector2.Dot(offset, way) < LineTolerance)
            {
                continue;
            }
            // The cone is tested on the candidate's nearest point, so a wide node such as a banner
            // above the header lies above the header's buttons, not beside them.
            var nearest = new Vector2(Math.Clamp(start.X, bounds.X, bounds.XMax), Math.Clamp(start.Y, bounds.Y, bounds.YMax)) - start;
            var along = Vector2.Dot(nearest, way);
            var across = MathF.Abs((nearest.X * way.Y) - (nearest.Y * way.X));
            if (along <= 0f || across > along)
            {
                continue;
            }
            var (alongGap, acrossGap) = Gaps(source, bounds, way);
            var score = (Gap: alongGap + (AcrossWeight * acrossGap), Distance: offset.LengthSquared());
            if (score.Gap < bestScore.Gap || (score.Gap == bestScore.Gap && score.Distance < bestScore.Distance))
            {
                (best, bestScore) = (node, score);
            }
        }
        return best;
    }

    // The empty space between the two rects along the move and across it, none where they overlap.
    private static (float Along, float Across) Gaps(RectArea from, RectArea to, Vector2 way)
    {
        var xGap = MathF.Max(0f, MathF.Max(to.X - from.XMax, from.X - to.XMax));
        var yGap = MathF.Max(0f, MathF.Max(to.Y - from.YMax, from.Y - to.YMax));
        return way.X != 0 ? (xGap, yGap) : (yGap, xGap);
    }

    /// <summary>The node whose centre is nearest the point (the earlier in reading order on a tie), or null when there is none.</summary>
    public static SceneObject? Nearest(IReadOnlyList<SceneObject> focusable, Vector2 point)
    {
        SceneObject? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var node in focusable)
        {
            var distance = Vector2.DistanceSquared(HitTesting.CenterOf(node), point);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (node, distance);
            }
        }
        return best;
    }
}
