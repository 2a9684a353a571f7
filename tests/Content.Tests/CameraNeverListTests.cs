using EscapeHall.Content.Tests.Support;

namespace EscapeHall.Content.Tests;

/// <summary>
/// On the built content, whose pictures carry the archive's lower-cased names, the hint camera offers
/// no photo of a wall or a puzzle face of its never-list, and does offer one of a plain close-up.
/// </summary>
public sealed class CameraNeverListTests
{
    private const string CameraOpen = """
        set RX00_isCameraList int 1
        set RX00_intCameraList int 10
        """;

    /// <summary>Taps from the hall, then whether the camera's button shows on the view they lead to.</summary>
    public static TheoryData<string, bool> Views => new()
    {
        { "Btn_R00_R00Wall01_00", false },
        { "Btn_R00_R00Wall00_00", false },
        { "turnRBtn Btn_R01_R01Wall00_00", false },
        { "turnRBtn Btn_R01_R01Wall01_00 Btn_R01_Pyramid00_01 Btn_R01_Pyramid00_02", false },
        { "Btn_R00_R00Wall01_00 Btn_R00_Armor00_01", true },
        { "Btn_R00_R00Wall00_00 Btn_R00_Room02Door00_01", true },
        { "turnRBtn Btn_R01_R01Wall01_00 Btn_R01_Pyramid00_01", true },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_camera_offers_a_photo_only_of_a_view_off_its_never_list(string taps, bool offered)
    {
        using var game = BuiltGame.Play(CameraOpen);

        game.Run(string.Join('\n', taps.Split(' ').Select(t => $"tap {t}\nwait {(t == "turnRBtn" ? 0.8 : 0.5)}")));
        game.Run("wait 10");

        Assert.Equal(offered, game.Host.IsShown("BtnCameraObject00"));
    }
}
