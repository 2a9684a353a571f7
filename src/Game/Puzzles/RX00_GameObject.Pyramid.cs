using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Core;

// The pyramid of room 1: each time its face is opened in the main game, its four lights flash the
// answer of the door to room 2, one after the other, glowing up and fading without a pause.
public sealed partial class RX00_GameObject
{
    public const float PyramidFadeTime = 0.6f;

    /// <summary>The order in which the lights flash; the same values as the door lock's answer.</summary>
    public int[] intPyramidAarray = [2, 3, 0, 1, 0, 3];

    /// <summary>A light show is running.</summary>
    public bool isPyramid;

    public void Script_Btn_R01_Pyramid00_02()
    {
        var label = FadeLabels.ZOOM03;
        if (Engine.Store.GetInt(SaveKeys.BonusGame) != 1)
        {
            isPyramid = true;
            label = FadeLabels.Anime_Light00;
        }
        fadeInModule00(R01_Pyramid00_02, label);
    }

    public void R01_LightPyramid()
    {
        DarkenLights();
        fadePyramid(0);
    }

    public void fadePyramid(int n)
    {
        if (!isPyramid)
        {
            setComplatePyramid();
            return;
        }
        if (n < intPyramidAarray.Length)
        {
            Engine.Tweens.Fade(LightOf(n), 1f, PyramidFadeTime).OnComplete(() => fadeOutPyramid(n));
            return;
        }
        setComplatePyramid();
        visibleBtn();
    }

    public void fadeOutPyramid(int n)
    {
        if (!isPyramid)
        {
            setComplatePyramid();
            return;
        }
        Engine.Tweens.Fade(LightOf(n), 0f, PyramidFadeTime).OnComplete(() => nextPyramid(n));
    }

    public void nextPyramid(int n)
    {
        if (n < intPyramidAarray.Length)
        {
            fadePyramid(n + 1);
        }
    }

    public void setComplatePyramid()
    {
        isPyramid = false;
        DarkenLights();
        EndLightShowLock();
    }

    private SceneObject? _lightShowView;

    // The show is watched like a cutscene: header, footer and the view's own buttons take no taps until it ends.
    private void StartLightShowLock(SceneObject view)
    {
        PutBarsAway();
        _lightShowView = view;
        FadeGroupOf(view).Interactable = false;
    }

    private void EndLightShowLock()
    {
        if (_lightShowView is not { } view)
        {
            return;
        }
        _lightShowView = null;
        FadeGroupOf(view).Interactable = true;
        BringBarsBack();
    }

    private FadeGroup LightOf(int n) => FadeGroupOf(Anime_Light00[intPyramidAarray[n]]);

    // A running fade ends where it is, without its completion, so no later step follows it.
    private void DarkenLights()
    {
        foreach (var light in Anime_Light00)
        {
            var group = FadeGroupOf(light);
            Engine.Tweens.Kill(group);
            group.Alpha = 0f;
        }
    }
}
