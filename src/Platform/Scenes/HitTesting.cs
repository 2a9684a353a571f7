using System.Numerics;

namespace EscapeHall.Platform.Scenes;

/// <summary>
/// The one place that decides which node a tap reaches. Later siblings draw above earlier ones
/// and later scenes above earlier scenes; the topmost shown node that catches input takes the tap
/// and hands it to the nearest button or slider at or above it.
/// </summary>
public static class HitTesting
{
    public static TapTarget HitTest(IEnumerable<Scene> scenesInDrawOrder, Vector2 point)
    {
        foreach (var scene in scenesInDrawOrder.Reverse())
        {
            if (TopmostAt(scene.Root, point) is { } hit)
            {
                return ReceiverOf(hit);
            }
        }
        return TapTarget.Nothing;
    }

    /// <summary>The centre of a node's rect on the design canvas, where a tap on it lands.</summary>
    public static Vector2 CenterOf(SceneObject node)
    {
        var c = node.WorldCorners();
        return (c[0] + c[1] + c[2] + c[3]) / 4f;
    }

    /// <summary>Every node of the scenes a tap could reach now, in drawing order.</summary>
    public static IEnumerable<SceneObject> TappableNodes(IReadOnlyList<Scene> scenesInDrawOrder)
    {
        foreach (var scene in scenesInDrawOrder)
        {
            foreach (var node in scene.Root.SelfAndDescendants())
            {
                if (IsTappable(scenesInDrawOrder, node))
                {
                    yield return node;
                }
            }
        }
    }

    /// <summary>Whether a tap at the node's centre would reach the node's own button or slider.</summary>
    public static bool IsTappable(IEnumerable<Scene> scenesInDrawOrder, SceneObject node)
    {
        if (node.Button is null && node.Slider is null)
        {
            return false;
        }
        var target = HitTest(scenesInDrawOrder, CenterOf(node));
        return target.Reaches && target.ReceiverNode == node;
    }

    /// <summary>Why a tap at the node's centre would not reach the node's own button, or null when it would.</summary>
    public static string? WhyNotTappable(IEnumerable<Scene> scenes, SceneObject node)
    {
        if (node.Button is null && node.Slider is null)
        {
            return $"{node.Name} is not a button";
        }
        if (!node.ActiveInHierarchy)
        {
            return $"{node.Name} is not active, so nothing there would receive the tap";
        }
        if (!node.IsShown)
        {
            return $"{node.Name} is faded out, so it does not take taps now";
        }
        var target = HitTesting.HitTest(scenes, HitTesting.CenterOf(node));
        if (target.ReceiverNode == node)
        {
            return target.Reaches ? null : $"{node.Name} does not take taps now (not shown or not interactable, or inside a panel that is not)";
        }
        if (target.ReceiverNode is { } other)
        {
            return $"a tap on {node.Name} would go to {other.Name}{(target.Reaches ? "" : ", which does not take taps now")}";
        }
        if (target.Hit is { } cover)
        {
            return $"a tap on {node.Name} would be caught by {cover.Name}, which is no button";
        }
        return $"nothing would receive a tap on {node.Name}";
    }

    public static bool CatchesInput(SceneObject node) =>
        node.Button is not null || node.Slider is not null
        || node.Image is { RaycastTarget: true } || node.Text is { RaycastTarget: true };

    private static SceneObject? TopmostAt(SceneObject node, Vector2 point)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return null;
        }
        if (node.FadeGroup is { } group && (group.Alpha <= 0f || !group.BlocksInput))
        {
            return null;
        }
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (TopmostAt(children[i], point) is { } hit)
            {
                return hit;
            }
        }
        return CatchesInput(node) && node.ContainsPoint(point) ? node : null;
    }

    private static TapTarget ReceiverOf(SceneObject hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            Component? receiver = node.Button is not null ? node.Button : node.Slider;
            if (receiver is null)
            {
                continue;
            }
            var interactable = receiver switch
            {
                Button button => button.Interactable,
                Slider slider => slider.Interactable,
                _ => false,
            };
            return new TapTarget(hit, receiver, interactable && GroupsAllowInput(node) && node.IsShown);
        }
        return new TapTarget(hit, null, false);
    }

    private static bool GroupsAllowInput(SceneObject node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.FadeGroup is { Interactable: false })
            {
                return false;
            }
        }
        return true;
    }
}
