/*
 * Replays a script against a running game and collects an equivalent script without taps.
 * Translate executes each command as it goes, so every later line is planned from the state the
 * earlier presses left. Taps go through TapByKeys and item choices through SelectByKeys, and both
 * send their presses through Press, which executes, checks and records them. The line counter, pad
 * flag and output list belong to the instance and carry on into a further Translate call. A
 * refused step throws TranslationException, so no list is returned.
 */
using EscapeHall.Desktop.Window;
using EscapeHall.Platform.Hosting.Automation;
using EscapeHall.Platform.Input;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Tools.KeyScript;

/// <summary>Plays a tap script line by line and writes each tap as the presses that do it.</summary>
public sealed class Translator
{
    /// <summary>
    /// The order breaks ties: of several equally short paths, the search keeps the one it finds
    /// first, so reordering these can change the written script.
    /// </summary>
    private static readonly InputAction[] Moves = [InputAction.FocusUp, InputAction.FocusDown, InputAction.FocusLeft, InputAction.FocusRight];

    private readonly IAutomationDriver _driver;
    private readonly AutomationRunner _runner;
    private readonly (string From, string To)? _padStage;
    private readonly List<string> _output = [];
    private bool _pad;
    private int _line;

    public Translator(IAutomationDriver driver, (string From, string To)? padStage)
    {
        _driver = driver;
        _runner = new AutomationRunner(driver);
        _padStage = padStage;
    }

    public int Presses { get; private set; }

    public IReadOnlyList<string> Translate(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            _line++;
            // The flag changes before the line is translated, so the line starting with From
            // already uses pad buttons and the one starting with To is back on keys. The stage can
            // begin again at a later From line.
            if (_padStage is { } stage)
            {
                if (line.StartsWith(stage.From, StringComparison.Ordinal))
                {
                    _pad = true;
                }
                else if (line.StartsWith(stage.To, StringComparison.Ordinal))
                {
                    _pad = false;
                }
            }
            if (!AutomationCommand.TryParse(line, out var command, out var error))
            {
                throw new TranslationException($"line {_line}: {error}");
            }
            switch (command?.Verb)
            {
                case AutomationCommand.Tap:
                    TapByKeys(command.Argument!);
                    break;
                case AutomationCommand.SelectItem:
                    SelectByKeys(command.Argument!);
                    break;
                default:
                    _output.Add(line);
                    // A line may parse without yielding a command; it is copied and nothing is
                    // executed.
                    if (command is not null)
                    {
                        Check(_runner.Execute(command), line);
                    }
                    break;
            }
        }
        return _output;
    }

    private void TapByKeys(string name)
    {
        var scenes = _driver.Host.LoadedScenes.ToArray();
        var targets = KeyBindings.Targets;
        // Back stands for the first of its targets that is present and tappable right now. A tap
        // on a later Back target is therefore not turned into Back while an earlier one is
        // tappable, and goes on to the other bindings or the focus path.
        var bound = targets.Back.FirstOrDefault(b => _driver.Host.Engine.Scenes.Find(b) is { } n && HitTesting.IsTappable(scenes, n)) == name ? InputAction.Back
            : name == targets.TurnLeft ? InputAction.TurnLeft
            : name == targets.TurnRight ? InputAction.TurnRight
            : name == targets.Menu ? InputAction.Menu
            : (InputAction?)null;
        if (bound is { } action)
        {
            Press(action);
            return;
        }
        FocusOn(name);
        Press(InputAction.Confirm);
    }

    private void SelectByKeys(string item)
    {
        var slots = _driver.Host.Engine.Scenes.FindComponents<IItemSlots>().FirstOrDefault()
            ?? throw new TranslationException($"line {_line}: no inventory to select {item} in");
        var slot = slots.SlotButtonOf(item) ?? throw new TranslationException($"line {_line}: no slot holds {item}");
        // Makes at most six NextItem presses and stops once the slot has focus. If the slot is
        // reached on the second press, two are recorded before Confirm; if it already has focus,
        // none are.
        for (var i = 0; i <= 5 && Focused() != slot; i++)
        {
            Press(InputAction.NextItem);
        }
        if (Focused() != slot)
        {
            throw new TranslationException($"line {_line}: tab never reaches {slot}");
        }
        Press(InputAction.Confirm);
    }

    private void FocusOn(string name)
    {
        // The press that comes before the ring is shown may itself settle the focus, so the start
        // is read only after it.
        if (!_driver.Focus.RingShown)
        {
            Press(InputAction.FocusDown);
        }
        var scenes = _driver.Host.LoadedScenes.ToArray();
        var focusable = FocusRule.Focusable(scenes);
        var start = _driver.Focus.Peek(scenes) ?? throw new TranslationException($"line {_line}: nothing takes focus");
        var target = focusable.FirstOrDefault(n => n.Name == name)
            ?? throw new TranslationException($"line {_line}: {name} cannot take focus (focusable: {string.Join(", ", focusable.Select(n => n.Name))})");
        // Breadth first over the moves the rule gives, so the path is a shortest one.
        var cameFrom = new Dictionary<SceneObject, (SceneObject From, InputAction Move)>();
        var queue = new Queue<SceneObject>([start]);
        var seen = new HashSet<SceneObject> { start };
        // Ends as soon as the target is seen. Each node enters the queue once, so the search also
        // ends when no moves lead there.
        while (queue.Count > 0 && !seen.Contains(target))
        {
            var node = queue.Dequeue();
            foreach (var move in Moves)
            {
                if (FocusRule.Next(focusable, node, move) is { } next && seen.Add(next))
                {
                    cameFrom[next] = (node, move);
                    queue.Enqueue(next);
                }
            }
        }
        if (!seen.Contains(target))
        {
            throw new TranslationException($"line {_line}: no moves lead from {start.Name} to {name}");
        }
        var path = new List<InputAction>();
        // Walks back from the target, so the moves come out in reverse. With Right from A to B and
        // Down from B to C, the list is Down, Right until it is reversed. When the start is the
        // target the path is empty.
        for (var node = target; node != start; node = cameFrom[node].From)
        {
            path.Add(cameFrom[node].Move);
        }
        path.Reverse();
        foreach (var move in path)
        {
            Press(move);
        }
        // The path was planned on one snapshot of the scenes, while the presses run in the live
        // game, so the end point is checked before Confirm is pressed.
        if (Focused() != name)
        {
            throw new TranslationException($"line {_line}: the moves to {name} ended on {Focused()}");
        }
    }

    private string? Focused() => _driver.Focus.Peek(_driver.Host.LoadedScenes)?.Name;

    /// <summary>
    /// Builds the press as a script line and parses it like any input line, so what is recorded is
    /// exactly what was executed. Recording comes after the check. Presses counts only these, not
    /// key lines copied from the input.
    /// </summary>
    private void Press(InputAction action)
    {
        var line = _pad ? $"pad {PadName(action)}" : $"key {KeyName(action)}";
        if (!AutomationCommand.TryParse(line, out var command, out var error) || command is null)
        {
            throw new TranslationException($"{line}: {error}");
        }
        Check(_runner.Execute(command), line);
        _output.Add(line);
        Presses++;
    }

    private void Check(AutomationReply reply, string line)
    {
        if (!reply.Ok)
        {
            throw new TranslationException($"line {_line}: {line}: {reply.Error}");
        }
    }

    /// <summary>
    /// The first key listed for the action is used; First throws when the table has none.
    /// </summary>
    private static string KeyName(InputAction action) => KeyNames.Actions.First(a => a.Value == action).Key;

    private static string PadName(InputAction action) =>
        PadButtons.Names.First(b => PadButtons.ActionOf(b.Value) == action).Key;
}
