using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Core;

/// <summary>The room's buttons, bars and views, as the puzzles ask for them.</summary>
public interface IRoomControls
{
    /// <summary>Turn, back and menu buttons as the zoom level allows.</summary>
    void ShowButtons();

    /// <summary>Every room button away, while something plays out.</summary>
    void HideButtons();

    /// <summary>The back button away before the rest, so a solved lock cannot be left mid-way.</summary>
    void HideBackButton();

    /// <summary>Header and footer away and no input, as for a cutscene.</summary>
    void PutBarsAway();

    /// <summary>Header and footer back as they were.</summary>
    void BringBarsBack();

    void OpenView(SceneObject view, string label);

    /// <summary>The movie layer up, with the bars away.</summary>
    void ShowMoviePanel();

    void HideMoviePanel();

    /// <summary>A room whose large item was taken or placed shows its changed picture.</summary>
    void ShowChangedRoom(int room);

    /// <summary>Close-ups whose key is set show their changed picture.</summary>
    void ShowChangedViews();
}
