using System.Numerics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Input;

/// <summary>
/// Which node takes focus. The focusable nodes are exactly those a tap could reach now
/// (<see cref="HitTesting.IsTappable"/>), in reading order: top to bottom by their centres, then left
/// to right. A move looks at the nodes whose centre lies in the 90-degree cone of the direction from
/// the focused node's centre (when the cone is empty, at all those whose centre is ahead at all) and
/// takes the one with the lowest score: the gap between the two rects along the direction plus
/// twice the gap across it (a gap is 0 where the rects overlap on that axis). Equal scores go to the
/// nearer centre, then to the earlier node in reading order.
/// </summary>
public static class FocusRule
{
    /// <summary>How much a step across the direction counts against a step along it.</summary>
    public const float AcrossWeight = 2f;

    // Centres closer than this in height count as one line of reading.
    private const float LineTolerance = 1f;

    /// <summary>Every node a tap could reach now, in reading order.</summary>
    public static IReadOnlyList<SceneObject> Focusable(IEnumerable<Scene> scenesInDrawOrder)
    {
        var scenes = scenesInDrawOrder.ToArray();
        var nodes = new List<(SceneObject Node, Vector2 Centre, int Order)>();
        foreach (var scene in scenes)
        {
            foreach (var node in scene.Root.SelfAndDescendants())
            {
                if (HitTesting.IsTappable(scenes, node))
                {
                    nodes.Add((node, HitTesting.CenterOf(node), nodes.Count));
                }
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
        var bestInCone = false;
        var bestScore = (Gap: float.PositiveInfinity, Distance: float.PositiveInfinity);
        foreach (var node in focusable)
        {
            if (node == from)
            {
                continue;
            }
            var offset = HitTesting.CenterOf(node) - start;
            var along = Vector2.Dot(offset, way);
            if (along < LineTolerance)
            {
                continue;
            }
            var across = MathF.Abs((offset.X * way.Y) - (offset.Y * way.X));
            var inCone = across <= along;
            var (alongGap, acrossGap) = Gaps(source, node.WorldBounds, way);
            var score = (Gap: alongGap + (AcrossWeight * acrossGap), Distance: offset.LengthSquared());
            var better = score.Gap < bestScore.Gap || (score.Gap == bestScore.Gap && score.Distance < bestScore.Distance);
            if ((inCone && !bestInCone) || (inCone == bestInCone && better))
            {
                (best, bestInCone, bestScore) = (node, inCone, score);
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
