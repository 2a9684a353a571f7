using System.Numerics;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Core;

// The slide box of room 2: lift a tile from its slot, then put it back or swap it with another.
// The arrangement is not stored; after a restart the tiles stand where the scene puts them.
public sealed partial class RX00_GameObject
{
    /// <summary>No tile or slot chosen.</summary>
    public const int NoBox01 = 99;

    public const float CaseDelay = 0.6f;
    public const float CaseOpenDelay = 1.2f;

    /// <summary>The tiles 0 to 3.</summary>
    public SceneObject[] Box01Array = [];

    /// <summary>A lifted tile stands at this marker's height.</summary>
    public SceneObject upTarPosObj00 = null!;

    /// <summary>For each slot, the tile that stands in it now.</summary>
    public int[] btnBox01Patarn = [0, 1, 2, 3];

    public Box01State nowBox01 = Box01State.NORMAL;
    public int selectBox01Num = NoBox01;
    public int beforeBtnNum = NoBox01;
    public float backPos;

    // Tile 3 in slot 0, tile 2 in slot 1, tile 0 in slot 2, tile 1 in slot 3.
    private readonly int[] btnBox01AnsPatarn = [3, 2, 0, 1];

    public void Btn_R02_Box01Replace(int slot)
    {
        if (slot < 0 || slot >= btnBox01Patarn.Length)
        {
            return;
        }
        var tile = Box01Array[btnBox01Patarn[slot]];
        switch (nowBox01)
        {
            case Box01State.NORMAL:
                backPos = tile.Position.Y;
                tile.Position = new Vector3(tile.Position.X, upTarPosObj00.Position.Y, 0f);
                nowBox01 = Box01State.UP;
                selectBox01Num = btnBox01Patarn[slot];
                beforeBtnNum = slot;
                break;
            case Box01State.UP:
                Sound?.Play(SoundEffects.Oku01);
                var lifted = Box01Array[selectBox01Num];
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
        if (getBoolCheck(SaveKeys.isBox01OK) || nowBox01 == Box01State.UP)
        {
            return;
        }
        Sound?.Play(SoundEffects.pushButtonAudio);
        if (!checkArrayNum(btnBox01Patarn, btnBox01AnsPatarn))
        {
            return;
        }
        setBoolCheck(SaveKeys.isBox01OK, true);
        inVisibleBtn();
        DelayedCall(nameof(delayCase), CaseDelay);
    }

    public void delayCase()
    {
        Sound?.Play(SoundEffects.coverOpenAudio);
        DelayedCall(ViewNames.HotspotHandler(ViewNames.R02_Box01_04), CaseOpenDelay);
    }
}
