using System.Numerics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Input;

/// <summary>
/// Keyboard and pad play: one focused node, moved by <see cref="FocusRule"/>, tapped through the
/// host's tap queue like a pointer's tap, so every rule that refuses a tap refuses the press too.
/// Focus is kept by node; when that node no longer takes taps (the view changed), it goes to the
/// tappable node nearest to where the old one was; the first focus, and the first on a new scene,
/// goes to the node nearest the middle of the canvas. The ring is hidden
/// until a key is pressed (and again after the mouse is used); a move or confirm while it is hidden
/// only shows it, so the player sees where focus is before anything happens.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>How far Left or Right moves a focused slider.</summary>
    public const float SliderStep = 0.1f;

    private readonly NavigationTargets _targets;
    private SceneObject? _focused;
    private SceneObject? _lastFocused;
    private Vector2 _lastCentre;

    public FocusNavigator(NavigationTargets targets) => _targets = targets;

    public bool RingShown { get; private set; }

    /// <summary>The reveal as a script holds it: <see cref="InputAction.Reveal"/> toggles it.</summary>
    public bool RevealLatched { get; private set; }

    /// <summary>Bumped whenever the focus or the ring changes, so a window knows to redraw.</summary>
    public int Version { get; private set; }

    /// <summary>The mouse was used: the ring goes until the next key.</summary>
    public void HideRing()
    {
        if (RingShown)
        {
            RingShown = false;
            Version++;
        }
    }

    /// <summary>
    /// The node that has focus as things stand: the focused one while it takes taps, else the one a
    /// press would move focus to. Only a press moves focus for good, so drawing the ring (every frame
    /// in a window, never headless) cannot make a window's play differ from a headless one.
    /// </summary>
    public SceneObject? Peek(IEnumerable<Scene> scenesInDrawOrder)
    {
        var scenes = scenesInDrawOrder as IReadOnlyCollection<Scene> ?? scenesInDrawOrder.ToArray();
        if (_focused is { } kept && HitTesting.IsTappable(scenes, kept))
        {
            return kept;
        }
        // Nothing focused yet, or its scene gone (a new screen): the node nearest the middle of the
        // screen, where the room is, rather than a bar or a banner.
        var sameScreen = _lastFocused?.Scene is { } scene && !_lastFocused.IsDestroyed && scenes.Contains(scene);
        return FocusRule.Nearest(FocusRule.Focusable(scenes), sameScreen ? _lastCentre : Vector2.Zero);
    }

    private SceneObject? Current(Scene[] scenes)
    {
        var node = Peek(scenes);
        MoveTo(node);
        return node;
    }

    /// <summary>Carries out one action on the host's loaded scenes. A tap is queued, not delivered: the next frame does that.</summary>
    public FocusPress Perform(InputAction action, GameHost host)
    {
        var scenes = host.LoadedScenes.ToArray();
        var wasShown = RingShown;
        if (!RingShown)
        {
            RingShown = true;
            Version++;
        }
        switch (action)
        {
            case InputAction.FocusUp or InputAction.FocusDown or InputAction.FocusLeft or InputAction.FocusRight:
                {
                    if (Current(scenes) is not { } from)
                    {
                        return FocusPress.Refused("no node on screen takes taps");
                    }
                    if (!wasShown)
                    {
                        return FocusPress.Done;
                    }
                    if (from.Slider is { } slider && action is InputAction.FocusLeft or InputAction.FocusRight)
                    {
                        // Sideways on a slider moves its value a tenth, by a tap where the value would be, as a finger would.
                        host.QueueTap(SliderPoint(slider, slider.Value + (action == InputAction.FocusRight ? SliderStep : -SliderStep)));
                        return FocusPress.Tap;
                    }
                    if (FocusRule.Next(FocusRule.Focusable(scenes), from, action) is not { } to)
                    {
                        return FocusPress.Refused($"no node that takes taps lies {DirectionName(action)} {from.Name}");
                    }
                    MoveTo(to);
                    return FocusPress.Done;
                }
            case InputAction.Confirm:
                {
                    if (Current(scenes) is not { } focused)
                    {
                        return FocusPress.Refused("no node on screen takes taps");
                    }
                    if (!wasShown)
                    {
                        return FocusPress.Done;
                    }
                    // A slider is tapped where its value is, which leaves it as it is; anything else at its centre.
                    host.QueueTap(focused.Slider is { } held ? SliderPoint(held, held.Value) : HitTesting.CenterOf(focused));
                    return FocusPress.Tap;
                }
            case InputAction.Back:
                return PressFirst(host, scenes, _targets.Back, "back");
            case InputAction.TurnLeft:
                return PressFirst(host, scenes, [_targets.TurnLeft], "turning left");
            case InputAction.TurnRight:
                return PressFirst(host, scenes, [_targets.TurnRight], "turning right");
            case InputAction.Menu:
                return PressFirst(host, scenes, [_targets.Menu], "the menu");
            case InputAction.NextItem:
                return NextItem(scenes);
            case InputAction.Reveal:
                RevealLatched = !RevealLatched;
                Version++;
                return FocusPress.Done;
            default:
                return FocusPress.Refused($"{action} is no action");
        }
    }

    private FocusPress NextItem(Scene[] scenes)
    {
        if (_targets.ItemSlotPrefix.Length == 0)
        {
            return FocusPress.Refused("this game has no item bar");
        }
        var slots = FocusRule.Focusable(scenes).Where(n => n.Name.StartsWith(_targets.ItemSlotPrefix, StringComparison.Ordinal)).ToArray();
        if (slots.Length == 0)
        {
            return FocusPress.Refused("no item in the item bar takes taps now");
        }
        var at = _focused is null ? -1 : Array.IndexOf(slots, _focused);
        MoveTo(slots[(at + 1) % slots.Length]);
        return FocusPress.Done;
    }

    // The first of the named buttons that takes a tap now. Refused, the reason given is that of the
    // first one on screen (a missing one says less about why nothing happened).
    private static FocusPress PressFirst(GameHost host, Scene[] scenes, IReadOnlyList<string> names, string what)
    {
        string? missing = null, refused = null;
        foreach (var name in names.Where(n => n.Length > 0))
        {
            if (host.Engine.Scenes.Find(name) is not { } node)
            {
                missing ??= $"no node named \"{name}\" in the loaded scenes";
                continue;
            }
            if (HitTesting.WhyNotTappable(scenes, node) is { } why)
            {
                refused ??= why;
                continue;
            }
            host.QueueTap(HitTesting.CenterOf(node));
            return FocusPress.Tap;
        }
        return (refused ?? missing) is { } reason
            ? FocusPress.Refused($"nothing to press for {what}: {reason}")
            : FocusPress.Refused($"no button is bound to {what}");
    }

    private static Vector2 SliderPoint(Slider slider, float value)
    {
        // Where the handle's centre lies for that value, the point whose tap gives it back; always inside the slider.
        var rect = slider.Owner.WorldBounds;
        return new Vector2(Slider.HandleCentreX(rect, value), rect.CenterY);
    }

    private void MoveTo(SceneObject? node)
    {
        if (node != _focused)
        {
            _focused = node;
            Version++;
        }
        if (node is not null)
        {
            _lastFocused = node;
            _lastCentre = HitTesting.CenterOf(node);
        }
    }

    private static string DirectionName(InputAction direction) => direction switch
    {
        InputAction.FocusUp => "above",
        InputAction.FocusDown => "below",
        InputAction.FocusLeft => "left of",
        _ => "right of",
    };
}
