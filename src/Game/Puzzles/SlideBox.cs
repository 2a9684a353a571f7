using System.Numerics;
using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// The slide box of room 2: lift a tile from its slot, then put it back or swap it with another.
/// The arrangement is not stored; after a restart the tiles stand where the scene puts them.
/// </summary>
public sealed class SlideBox
{
    /// <summary>No tile or slot chosen.</summary>
    public const int NoBox01 = 99;

    public const float CaseDelay = 0.6f;
    public const float CaseOpenDelay = 1.2f;

    // Tile 3 in slot 0, tile 2 in slot 1, tile 0 in slot 2, tile 1 in slot 3.
    private static readonly int[] BtnBox01AnsPatarn = [3, 2, 0, 1];

    private readonly GameContext _game;
    private readonly ActionFeedback _feedback;
    private SceneObject[] _tiles = [];
    private SceneObject? _liftMarker;

    public SlideBox(GameContext game, ActionFeedback feedback)
    {
        _game = game;
        _feedback = feedback;
        game.Handlers.Register(nameof(Btn_R02_Box01Replace), Btn_R02_Box01Replace);
        game.Handlers.Register(nameof(Btn_R02_EnterBox01), Btn_R02_EnterBox01);
        game.Handlers.Register(nameof(delayCase), delayCase);
    }

    /// <summary>For each slot, the tile that stands in it now.</summary>
    public int[] btnBox01Patarn { get; } = [0, 1, 2, 3];

    public Box01State nowBox01 { get; private set; } = Box01State.NORMAL;

    public int selectBox01Num { get; private set; } = NoBox01;

    public int beforeBtnNum { get; private set; } = NoBox01;

    public float backPos { get; private set; }

    /// <summary>The tiles 0 to 3 and the marker whose height a lifted tile takes, as the scene binds them.</summary>
    public void Attach(SceneObject[] tiles, SceneObject liftMarker)
    {
        _tiles = tiles;
        _liftMarker = liftMarker;
    }

    public void Btn_R02_Box01Replace(int slot)
    {
        if (slot < 0 || slot >= btnBox01Patarn.Length || _liftMarker is null)
        {
            return;
        }
        var tile = _tiles[btnBox01Patarn[slot]];
        switch (nowBox01)
        {
            case Box01State.NORMAL:
                backPos = tile.Position.Y;
                tile.Position = new Vector3(tile.Position.X, _liftMarker.Position.Y, 0f);
                nowBox01 = Box01State.UP;
                selectBox01Num = btnBox01Patarn[slot];
                beforeBtnNum = slot;
                break;
            case Box01State.UP:
                _game.Sound?.Play(SoundEffects.Oku01);
                var lifted = _tiles[selectBox01Num];
                if (btnBox01Patarn[slot] == selectBox01Num)
                {
                    tile.Position = new Vector3(tile.Position.X, backPos, 0f);
                }
                else
                {
                    var there = tile.Position;
                    tile.Position = new Vector3(lifted.Position.X, backPos, 0f);
                    lifted.Position = there with { Z = 0f };
                    btnBox01Patarn[beforeBtnNum] = btnBox01Patarn[slot];
                    btnBox01Patarn[slot] = selectBox01Num;
                }
                nowBox01 = Box01State.NORMAL;
                selectBox01Num = NoBox01;
                beforeBtnNum = NoBox01;
                break;
        }
    }

    public void Btn_R02_EnterBox01()
    {
        if (_game.IsSet(SaveKeys.isBox01OK) || nowBox01 == Box01State.UP)
        {
            return;
        }
        _game.Sound?.Play(SoundEffects.pushButtonAudio);
        if (!CodeLock.Matches(btnBox01Patarn, BtnBox01AnsPatarn))
        {
            _feedback.Refuse(_game.Lookups.View(ViewNames.R02_Box01_03));
            return;
        }
        _feedback.Glow(CaseDelay + CaseOpenDelay);
        _game.Set(SaveKeys.isBox01OK, true);
        _game.Room.HideButtons();
        _game.DelayedCall(nameof(delayCase), CaseDelay);
    }

    public void delayCase()
    {
        _game.Sound?.Play(SoundEffects.coverOpenAudio);
        _game.DelayedCall(ViewNames.HotspotHandler(ViewNames.R02_Box01_04), CaseOpenDelay);
    }
}
