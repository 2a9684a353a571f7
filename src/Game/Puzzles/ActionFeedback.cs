using System.Numerics;
using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Tweens;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// What the player sees and hears for an action beyond its rule: a taken item flying into its slot
/// with a short card naming it, a solved lock's glow, a wrong entry's shake and buzz (only with
/// <see cref="MistakeFeedback"/> on, since the rules give a mistake no sound). None of it
/// changes a timing of the rules: the glow ends before the opened view shows, and nothing here
/// takes a tap.
/// </summary>
public sealed class ActionFeedback
{
    public const string GotItemFlyer = "GotItemFlyer";
    public const string GotItemCard = "GotItemCard";
    public const string GotItemCardPicture = "GotItemCardPicture";
    public const string GotItemCardName = "GotItemCardName";
    public const string LockGlow = "LockGlow";

    /// <summary>The card's heading, a row of the label table.</summary>
    public const string GotItemHeading = "item.got";

    public const float FlightTime = 0.5f;
    public const float CardInTime = 0.15f;
    public const float CardHoldTime = 1.2f;
    public const float CardOutTime = 0.35f;
    public const float GlowPeak = 1f;

    // Offsets of the shake, right and left, dying away; each step takes ShakeStep.
    private static readonly float[] ShakeOffsets = [22f, -22f, 16f, -10f, 4f, 0f];
    private const float ShakeStep = 0.05f;

    private readonly GameContext _game;
    private readonly Dictionary<SceneObject, (float X, Sequence? Shake)> _shakes = [];
    private SceneObject? _flyer;
    private SceneObject? _card;
    private Sequence? _cardShow;
    private Sequence? _flight;
    private Sequence? _glow;

    public ActionFeedback(GameContext game) => _game = game;

    private TweenRunner Tweens => _game.Engine.Tweens;

    /// <summary>Finds the flyer, the card and the glow; a scene without them gets no feedback.</summary>
    public void Attach()
    {
        _flyer = _game.Engine.Scenes.Find(GotItemFlyer);
        _card = _game.Engine.Scenes.Find(GotItemCard);
        foreach (var node in new[] { _flyer, _card, _game.Engine.Scenes.Find(LockGlow) })
        {
            node?.SetActive(false);
        }
    }

    /// <summary>A wrong entry: the decision-fail buzz, and the lock's node shakes from side to side; nothing unless the player asked for feedback on mistakes.</summary>
    public void Refuse(SceneObject lockNode)
    {
        if (!MistakeFeedback.IsOn(_game.Engine))
        {
            return;
        }
        _game.Sound?.Play(SoundEffects.donotopen2);
        // A second wrong entry mid-shake starts again from rest.
        var rest = _shakes.TryGetValue(lockNode, out var before) ? before.X : lockNode.LocalPosition.X;
        before.Shake?.Kill();
        lockNode.LocalPosition = lockNode.LocalPosition with { X = rest };
        var shake = Tweens.Sequence();
        _shakes[lockNode] = (rest, shake);
        foreach (var offset in ShakeOffsets)
        {
            shake.Append(Tweens.LocalMoveX(lockNode, rest + offset, ShakeStep));
        }
        shake.OnComplete(() => lockNode.LocalPosition = lockNode.LocalPosition with { X = rest });
    }

    /// <summary>A solved lock glows up and fades within <paramref name="seconds"/>, before its opened view cuts in.</summary>
    public void Glow(float seconds)
    {
        if (_game.Engine.Scenes.Find(LockGlow) is not { Image: { } image } glow)
        {
            return;
        }
        _glow?.Kill();
        image.Color = image.Color.WithAlpha(0f);
        glow.SetActive(true);
        var rise = seconds * 0.3f;
        var fall = (seconds * 0.9f) - rise;
        glow.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        _glow = Tweens.Sequence();
        _glow.Append(Tweens.Fade(image, GlowPeak, rise));
        _glow.Append(Tweens.Fade(image, 0f, fall));
        _glow.Insert(0f, Tweens.Scale(glow, new Vector3(1.1f, 1.1f, 1f), rise + fall));
        _glow.OnComplete(() =>
        {
            glow.SetActive(false);
            glow.LocalScale = Vector3.One;
        });
    }

    /// <summary>
    /// A copy of the item's picture flies from where it was taken into its slot, and the card shows
    /// the item's picture and name for a moment.
    /// </summary>
    public void GotItem(Sprite? picture, string? name, SceneObject? from, SceneObject? slot)
    {
        ShowCard(picture, name);
        if (_flyer is not { Image: { } image } flyer || slot is null || picture is null)
        {
            return;
        }
        _flight?.Kill();
        image.Sprite = picture;
        image.Color = Color.White;
        var start = from?.Position ?? Vector3.Zero;
        var startScale = from is null ? 2.5f : Math.Max(from.Size.X, from.Size.Y) / Math.Max(1f, slot.Size.X);
        flyer.Size = slot.Size;
        flyer.Position = start;
        flyer.LocalScale = new Vector3(startScale, startScale, 1f);
        flyer.SetActive(true);
        _flight = Tweens.Sequence();
        _flight.Append(Tweens.Move(flyer, slot.Position, FlightTime).SetEase(Ease.InOutQuad));
        _flight.Join(Tweens.Scale(flyer, Vector3.One, FlightTime));
        _flight.OnComplete(() =>
        {
            flyer.SetActive(false);
            flyer.LocalScale = Vector3.One;
            var pop = Tweens.Sequence();
            pop.Append(Tweens.Scale(slot, new Vector3(1.2f, 1.2f, 1f), 0.08f));
            pop.Append(Tweens.Scale(slot, Vector3.One, 0.12f));
        });
    }

    private void ShowCard(Sprite? picture, string? name)
    {
        if (_card is not { } card || card.GetComponent<FadeGroup>() is not { } group)
        {
            return;
        }
        if (_game.Engine.Scenes.Find(GotItemCardPicture)?.Image is { } image)
        {
            image.Sprite = picture;
        }
        if (_game.Engine.Scenes.Find(GotItemCardName)?.Text is { } text)
        {
            text.Value = name ?? "";
        }
        _cardShow?.Kill();
        group.Alpha = 0f;
        card.SetActive(true);
        _cardShow = Tweens.Sequence();
        _cardShow.Append(Tweens.Fade(group, 1f, CardInTime));
        _cardShow.AppendInterval(CardHoldTime);
        _cardShow.Append(Tweens.Fade(group, 0f, CardOutTime));
        _cardShow.OnComplete(() => card.SetActive(false));
    }
}
