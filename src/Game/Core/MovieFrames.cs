namespace EscapeHall.Game.Core;

/// <summary>
/// The cutscene frames in picture-table order, and what each frame schedules once it is shown: the next
/// frame's step, or the cutscene's end step after its last frame. The handle's frame _01 runs the handle
/// animation first.
/// </summary>
public static class MovieFrames
{
    public const string Movie_Panel = nameof(Movie_Panel);

    public const string Anime_Handle00_00 = nameof(Anime_Handle00_00);

    public const string delayAnimeHandlet00_00 = nameof(delayAnimeHandlet00_00);

    /// <summary>The handle's last frame, shown once the handle has turned.</summary>
    public const string AfterHandleTurn = "movie_Movie_Handle00_02";

    /// <summary>Frame name and the step it schedules after float_movieT seconds.</summary>
    public static readonly IReadOnlyList<(string Frame, string NextStep)> Chain =
    [
        ("Movie_Ceiling00_00", "movie_Movie_Ceiling00_01"),
        ("Movie_Ceiling00_01", "end_Movie_Ceiling00_00"),
        ("Movie_DigitalCaliper00_00", "movie_Movie_DigitalCaliper00_01"),
        ("Movie_DigitalCaliper00_01", "end_Movie_DigitalCaliper00_00"),
        ("Movie_Dog00_00", "movie_Movie_Dog00_01"),
        ("Movie_Dog00_01", "movie_Movie_Dog00_02"),
        ("Movie_Dog00_02", "end_Movie_Dog00_00"),
        ("Movie_Dog01_00", "movie_Movie_Dog01_01"),
        ("Movie_Dog01_01", "movie_Movie_Dog01_02"),
        ("Movie_Dog01_02", "end_Movie_Dog01_00"),
        ("Movie_Dog02_00", "movie_Movie_Dog02_01"),
        ("Movie_Dog02_01", "movie_Movie_Dog02_02"),
        ("Movie_Dog02_02", "end_Movie_Dog02_00"),
        ("Movie_Door00_00", "movie_Movie_Door00_01"),
        ("Movie_Door00_01", "end_Movie_Door00_00"),
        ("Movie_Driver00_00", "movie_Movie_Driver00_01"),
        ("Movie_Driver00_01", "end_Movie_Driver00_00"),
        ("Movie_Handle00_00", "movie_Movie_Handle00_01"),
        ("Movie_Handle00_01", delayAnimeHandlet00_00),
        ("Movie_Handle00_02", "end_Movie_Handle00_00"),
        ("Movie_Jar00_00", "movie_Movie_Jar00_01"),
        ("Movie_Jar00_01", "end_Movie_Jar00_00"),
        ("Movie_Necklace00_00", "movie_Movie_Necklace00_01"),
        ("Movie_Necklace00_01", "end_Movie_Necklace00_00"),
        ("Movie_NosePliers00_00", "movie_Movie_NosePliers00_01"),
        ("Movie_NosePliers00_01", "end_Movie_NosePliers00_00"),
        ("Movie_Pencil00_00", "movie_Movie_Pencil00_01"),
        ("Movie_Pencil00_01", "end_Movie_Pencil00_00"),
        ("Movie_RosettaStone00_00", "movie_Movie_RosettaStone00_01"),
        ("Movie_RosettaStone00_01", "end_Movie_RosettaStone00_00"),
        ("Movie_SmallKey00_00", "movie_Movie_SmallKey00_01"),
        ("Movie_SmallKey00_01", "end_Movie_SmallKey00_00"),
        ("Movie_Statue00_00", "movie_Movie_Statue00_01"),
        ("Movie_Statue00_01", "end_Movie_Statue00_00"),
        ("Movie_Sword00_00", "movie_Movie_Sword00_01"),
        ("Movie_Sword00_01", "end_Movie_Sword00_00"),
    ];

    public static IEnumerable<string> All => Chain.Select(c => c.Frame);
}
