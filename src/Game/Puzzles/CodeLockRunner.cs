/*
 * Registers the tap and enter handlers of the code locks, then drives each lock from button press
 * to opened view. The constructor builds one CodeLock per rule and binds it into its handlers;
 * SetLockFaces must then run before a tap, since it fills the node arrays the tap methods index.
 * Taps change the shared CodeLock's entry and its picture together. Enter compares the entry with
 * the answer and either opens the lock, through a delayed chain of handlers called by name, or
 * resets and refuses it.
 */
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// The code locks: one handler per dial, key or tile button (it passes its index), one enter handler
/// per lock, and one check for all thirteen. Rows of the lock, success and reset tables.
/// </summary>
public sealed class CodeLockRunner
{
    private readonly GameContext _game;
    private readonly ActionFeedback _feedback;
    private readonly Dictionary<string, CodeLock> _locks = [];

    /// <summary>The locks by name, as the lock table lists them.</summary>
    public IReadOnlyDictionary<string, CodeLock> Locks => _locks;

    public CodeLockRunner(GameContext game, ActionFeedback feedback)
    {
        _game = game;
        _feedback = feedback;
        foreach (var rule in CodeLocks.Rows)
        {
            // The handlers below capture this one instance, the same that Locks exposes, so a
            // reset has to change it in place; a new CodeLock in the dictionary would leave the
            // buttons working on the old one.
            var codeLock = new CodeLock(rule);
            _locks[rule.Name] = codeLock;
            Action<int> tap = rule.Family switch
            {
                LockFamily.Dial => i => TapDial(codeLock, i),
                LockFamily.TapSequence => k => TapKey(codeLock, k),
                _ => i => TapTile(codeLock, i),
            };
            _game.Handlers.Register(rule.TapHandler, tap);
            _game.Handlers.Register(rule.EnterHandler, () => EnterLock(codeLock));
        }
        foreach (var success in LockSuccesses.Rows)
        {
            if (success.Then is { } then)
            {
                // Only a success with a follow-up gets its first step here: it plays the opening
                // sound and schedules the second step. Open starts this chain by scheduling First.
                _game.Handlers.Register(success.First, () =>
                {
                    _game.Sound?.Play(SoundEffects.coverOpenAudio);
                    _game.DelayedCall(then, success.ThenDelay);
                });
            }
        }
    }

    /// <summary>Finds the lock faces' nodes and shows every entry as it stands: zeros after a restart.</summary>
    public void SetLockFaces()
    {
        var assets = StartAssetBundleManager.Instance;
        foreach (var codeLock in _locks.Values)
        {
            var rule = codeLock.Rule;
            // One node per position of the answer, not per button: a tap lock with 9 keys and a
            // 4-value answer has 4 markers here but 9 marks below.
            codeLock.Images = [.. Enumerable.Range(0, rule.Length).Select(i => _game.Find(rule.Image(i)))];
            switch (rule.Family)
            {
                case LockFamily.Dial:
                    // Symbols have to be loaded before the loop, because ShowSymbol leaves the
                    // picture alone when it finds none for a value.
                    codeLock.Symbols = SymbolsOf(rule.Symbols!, assets);
                    for (var i = 0; i < rule.Length; i++)
                    {
                        ShowSymbol(codeLock, i, codeLock.Entry[i]);
                    }
                    break;
                case LockFamily.TapSequence:
                    codeLock.Marks = [.. Enumerable.Range(0, rule.Values).Select(v => assets?.GetRoomSprite(CodeLocks.MarkPicture(rule.Name, v)))];
                    for (var k = 0; k < codeLock.Images.Length; k++)
                    {
                        codeLock.Images[k].SetActive(k < codeLock.Count);
                    }
                    break;
            }
        }
    }

    /// <summary>Steps a dial to its next symbol, wrapping round after the last, and shows it.</summary>
    public int StepDial(CodeLock codeLock, int dial, int value)
    {
        // With 3 values the steps run 0, 1, 2, 0: from 2, 3 > 2 gives 0. The method only shows the
        // result; the caller must store it in Entry.
        var next = value + 1 > codeLock.Rule.Values - 1 ? 0 : value + 1;
        ShowSymbol(codeLock, dial, next);
        return next;
    }

    /// <summary>
    /// Reads the lock's saved key rather than its entry, so a solved lock ignores taps and enter
    /// even though its entry is back to zeros after a restart.
    /// </summary>
    private bool Solved(CodeLock codeLock) => _game.IsSet(LockSuccesses.Of(codeLock.Rule.Name).Key);

    private void TapDial(CodeLock codeLock, int dial)
    {
        if (Solved(codeLock) || dial < 0 || dial >= codeLock.Rule.Length)
        {
            return;
        }
        _game.Sound?.Play(SoundEffects.pushButtonAudio);
        codeLock.Entry[dial] = StepDial(codeLock, dial, codeLock.Entry[dial]);
    }

    private void TapKey(CodeLock codeLock, int key)
    {
        if (Solved(codeLock) || !codeLock.Accepting || codeLock.Count >= codeLock.Rule.Length)
        {
            return;
        }
        // Count is the next free position, so entry and marker both use it before it is raised.
        // Once it equals the answer's length, further taps are dropped until a reset.
        codeLock.Entry[codeLock.Count] = key;
        var marker = codeLock.Images[codeLock.Count];
        // The marker shows the key that was pressed; without its picture it stays a plain dot.
        if (marker.Image is { } image && key < codeLock.Marks.Length && codeLock.Marks[key] is { } mark)
        {
            image.Sprite = mark;
        }
        marker.SetActive(true);
        codeLock.Count++;
        _game.Sound?.Play(SoundEffects.pushButtonAudio);
    }

    private void TapTile(CodeLock codeLock, int tile)
    {
        if (Solved(codeLock) || tile < 0 || tile >= codeLock.Rule.Length)
        {
            return;
        }
        // The value counts turns from the start position, wrapping like a dial, and the node turns
        // by one TileStep below; both must change together or the tile would show something other
        // than its entry.
        codeLock.Entry[tile] = codeLock.Entry[tile] + 1 > codeLock.Rule.Values - 1 ? 0 : codeLock.Entry[tile] + 1;
        _game.Sound?.Play(SoundEffects.pushButtonAudio);
        var node = codeLock.Images[tile];
        node.LocalEulerAngles = new(0f, 0f, node.LocalEulerAngles.Z - CodeLocks.TileStep);
    }

    private void EnterLock(CodeLock codeLock)
    {
        if (Solved(codeLock))
        {
            return;
        }
        _game.Sound?.Play(SoundEffects.pushButtonAudio);
        var rule = codeLock.Rule;
        // Positions not yet tapped hold 0, so an answer ending in 0 needs every tap made.
        var correct = CodeLock.Matches(codeLock.Entry, rule.Answer)
            && (rule.Family != LockFamily.TapSequence || codeLock.Count == rule.Length);
        if (correct)
        {
            var success = LockSuccesses.Of(rule.Name);
            // Glow uses 90% of the time it is given, so it is over before the last step of the
            // chain. With delays of 0.5 and 0.5 it rises for 0.3 s, fades for 0.6 s and ends at
            // 0.9 s.
            _feedback.Glow(success.FirstDelay + success.ThenDelay);
            Open(success);
        }
        else
        {
            if (!rule.KeepsWrongEntry || !MistakeFeedback.IsOn(_game.Engine))
            {
                Reset(codeLock, LockResets.Of(rule.Family));
            }
            _feedback.Refuse(_game.Lookups.View(rule.Face));
        }
    }

    private void Open(LockSuccess success)
    {
        // The key is set before any delay starts, so another press of enter while the opening
        // plays finds the lock solved and cannot schedule it twice.
        _game.Set(success.Key, true);
        if (success.HidesBackFirst)
        {
            _game.Room.HideBackButton();
        }
        _game.Room.HideButtons();
        if (success.Stage is { } stage)
        {
            _game.SetHintStage(stage);
        }
        _game.DelayedCall(success.First, success.FirstDelay);
    }

    private void Reset(CodeLock codeLock, LockReset reset)
    {
        // The entry is zeroed for every family; the flags decide which visible state follows it.
        // Clearing the tap count matters as much as the entry, since a full count would block
        // every new tap.
        codeLock.Entry = new int[codeLock.Rule.Length];
        if (reset.DialsToFirstSymbol)
        {
            for (var i = 0; i < codeLock.Rule.Length; i++)
            {
                ShowSymbol(codeLock, i, 0);
            }
        }
        if (reset.HidesMarkers)
        {
            foreach (var marker in codeLock.Images)
            {
                marker.SetActive(false);
            }
        }
        if (reset.ClearsTapCount)
        {
            codeLock.Count = 0;
        }
        if (reset.TilesToStart)
        {
            foreach (var tile in codeLock.Images)
            {
                tile.LocalEulerAngles = System.Numerics.Vector3.Zero;
            }
        }
    }

    private void ShowSymbol(CodeLock codeLock, int dial, int value)
    {
        // A dial without an image or a symbol for the value keeps its old picture, while its entry
        // still steps.
        if (codeLock.Images[dial].Image is not { } image || value >= codeLock.Symbols.Length)
        {
            return;
        }
        image.Sprite = codeLock.Symbols[value];
        if (codeLock.Rule.NativeSize)
        {
            // Must follow the sprite change, because the size is taken from the sprite now shown.
            image.SetNativeSize();
        }
    }

    // Digits and letters come from the asset manager's sheet; some dials replace every entry with a downloaded picture.
    private static Sprite?[] SymbolsOf(DialSymbols symbols, StartAssetBundleManager? assets)
    {
        if (assets is null)
        {
            return [];
        }
        var sheet = assets.DialSprites;
        // Letters win over digits, and pictures count only when digits are given. A picture that
        // cannot be found leaves the sheet's digit in its place, and surplus pictures are ignored.
        if (symbols.Letters is { } letters)
        {
            return sheet.GetAlphaSpriteArray(letters);
        }
        if (symbols.Digits is not { } digits)
        {
            return sheet.GetNumSpriteArray();
        }
        var set = sheet.GetNumSpriteArray(digits);
        if (symbols.Pictures is { } pictures)
        {
            for (var i = 0; i < set.Length && i < pictures.Count; i++)
            {
                set[i] = assets.GetRoomSprite(pictures[i]) ?? set[i];
            }
        }
        return set;
    }
}
