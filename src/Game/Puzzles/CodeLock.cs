using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// A code lock while the game scene lives: the entry so far, the tap count and accept flag of a tap
/// lock, and the nodes and symbols it shows them with. Only the lock's key is stored; an unsolved
/// lock starts from zeros after a restart.
/// </summary>
public sealed class CodeLock(CodeLockRule rule)
{
    public CodeLockRule Rule { get; } = rule;

    /// <summary>One value per dial, per tap or per tile.</summary>
    public int[] Entry { get; set; } = new int[rule.Length];

    /// <summary>Taps recorded so far (tap locks).</summary>
    public int Count { get; set; }

    /// <summary>Taps are taken only while this holds (tap locks).</summary>
    public bool Accepting { get; set; } = true;

    /// <summary>The dial images, the tap markers or the tiles, by index.</summary>
    public SceneObject[] Images { get; set; } = [];

    /// <summary>What a tap lock's marker shows for each key: a small copy of the key.</summary>
    public Sprite?[] Marks { get; set; } = [];

    /// <summary>What a dial shows for each value.</summary>
    public Sprite?[] Symbols { get; set; } = [];

    /// <summary>
    /// True when every entered value equals the answer at its index; all are compared. An entry
    /// beyond the answer's length counts as wrong instead of failing.
    /// </summary>
    public static bool Matches(int[] entered, int[] answer)
    {
        var same = true;
        for (var i = 0; i < entered.Length; i++)
        {
            same &= i < answer.Length && entered[i] == answer[i];
        }
        return same;
    }
}
