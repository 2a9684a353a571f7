using EscapeHall.Game.Sound;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// One cutscene: its frames, the sound of one frame, and what its end hands out, changes, plays and
/// shows. <see cref="ChangesRoomFirst"/>: the room changes before the buttons come back;
/// <see cref="StageAfterItem"/>: the stage is set after the item is handed out.
/// </summary>
public sealed record CutsceneRule(
    string Name, int Frames, int SoundFrame, SoundEffect? FrameSound, bool CrossFade,
    int? Stage, string? Item, int? ChangedRoom, SoundEffect? EndSound, string? View, string? Label,
    bool StopsEffects = false, bool ChangesRoomFirst = false, bool StageAfterItem = false)
{
    public string Frame(int k) => $"Movie_{Name}_0{k}";

    public string FrameStep(int k) => "movie_" + Frame(k);

    public string EndStep => $"end_Movie_{Name}_00";
}
