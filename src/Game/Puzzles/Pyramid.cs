using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// The pyramid of room 1: each time its face is opened in the main game, its four lights flash the
/// answer of the door to room 2, one after the other, glowing up and fading without a pause. Once a
/// show has ended, the face's replay button plays it again.
/// </summary>
public sealed class Pyramid
{
    public const float PyramidFadeTime = 0.6f;

    private readonly GameContext _game;
    private SceneObject[] _lights = [];
    private SceneObject? _lightShowView;
    private SceneObject? _replay;

    public Pyramid(GameContext game)
    {
        _game = game;
        game.Handlers.Register(nameof(Script_Btn_R01_Pyramid00_02), Script_Btn_R01_Pyramid00_02);
        game.Handlers.Register(nameof(R01_LightPyramid), R01_LightPyramid);
        game.Handlers.Register(nameof(fadePyramid), fadePyramid);
        game.Handlers.Register(nameof(fadeOutPyramid), fadeOutPyramid);
        game.Handlers.Register(nameof(nextPyramid), nextPyramid);
        game.Handlers.Register(nameof(setComplatePyramid), setComplatePyramid);
        game.Handlers.Register(nameof(Btn_R01_ReplayPyramid), Btn_R01_ReplayPyramid);
    }

    /// <summary>The order in which the lights flash; the same values as the door lock's answer.</summary>
    public int[] intPyramidAarray { get; } = [2, 3, 0, 1, 0, 3];

    /// <summary>A light show is running.</summary>
    public bool isPyramid { get; private set; }

    /// <summary>The replay button on the lit face, named like its handler.</summary>
    public const string ReplayButton = nameof(Btn_R01_ReplayPyramid);

    /// <summary>The four lights, as the scene binds them, and the replay button, away until a show has ended.</summary>
    public void Attach(SceneObject[] lights, SceneObject replay)
    {
        _lights = lights;
        _replay = replay;
        replay.SetActive(false);
    }

    public void Script_Btn_R01_Pyramid00_02()
    {
        var label = FadeLabels.ZOOM03;
        if (_game.Engine.Store.GetInt(SaveKeys.BonusGame) != 1)
        {
            isPyramid = true;
            label = FadeLabels.Anime_Light00;
            _replay?.SetActive(false);
        }
        _game.Room.OpenView(_game.Lookups.View(ViewNames.R01_Pyramid00_02), label);
    }

    /// <summary>The same show again, watched like the first: the buttons away until it ends, then back.</summary>
    public void Btn_R01_ReplayPyramid()
    {
        if (isPyramid || _game.Engine.Store.GetInt(SaveKeys.BonusGame) == 1)
        {
            return;
        }
        _game.Sound?.Play(SoundEffects.decisionAudio);
        isPyramid = true;
        _replay?.SetActive(false);
        _game.Room.HideButtons();
        StartLightShowLock(_game.Lookups.View(ViewNames.R01_Pyramid00_02));
        R01_LightPyramid();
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
            _game.Engine.Tweens.Fade(LightOf(n), 1f, PyramidFadeTime).OnComplete(() => fadeOutPyramid(n));
            return;
        }
        setComplatePyramid();
        _game.Room.ShowButtons();
        _replay?.SetActive(true);
    }

    public void fadeOutPyramid(int n)
    {
        if (!isPyramid)
        {
            setComplatePyramid();
            return;
        }
        _game.Engine.Tweens.Fade(LightOf(n), 0f, PyramidFadeTime).OnComplete(() => nextPyramid(n));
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

    /// <summary>The show is watched like a cutscene: header, footer and the view's own buttons take no taps until it ends.</summary>
    public void StartLightShowLock(SceneObject view)
    {
        _game.Room.PutBarsAway();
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
        _game.Room.BringBarsBack();
    }

    private FadeGroup LightOf(int n) => FadeGroupOf(_lights[intPyramidAarray[n]]);

    // A running fade ends where it is, without its completion, so no later step follows it.
    private void DarkenLights()
    {
        foreach (var light in _lights)
        {
            var group = FadeGroupOf(light);
            _game.Engine.Tweens.Kill(group);
            group.Alpha = 0f;
        }
    }

    private static FadeGroup FadeGroupOf(SceneObject node) =>
        node.FadeGroup ?? throw new InvalidOperationException($"{node.Name} has no FadeGroup.");
}
