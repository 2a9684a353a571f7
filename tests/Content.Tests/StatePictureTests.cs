using EscapeHall.Content.Tests.Support;

namespace EscapeHall.Content.Tests;

/// <summary>
/// Views draw what the store says is there: continued with the chest opened and the pot's tag key taken,
/// the built game shows the open chest on its wall and in its room, and the pot's mouth empty.
/// </summary>
public sealed class StatePictureTests
{
    /// <summary>Progress key, the node, and the archive picture it shows once the key is set, by the player's view of it.</summary>
    public static TheoryData<string, string, string> Changes => new()
    {
        { "RX00_Set_Item_Sword02_00", "R04_R04Wall01_00", "r04_r04wall01_01" },
        { "RX00_Set_Item_Sword02_00", "Room04", "room04_01" },
        { "RX00_Item_TagKey02_00", "R06_Pot00_03", "r06_pot00_03_01" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_continued_game_shows_the_changed_picture(string key, string node, string picture)
    {
        using var game = BuiltGame.Play();
        var before = game.Host.Node(node).Image!.Sprite!.Name;

        game.Run($"set {key} int 1\n{BuiltGame.ContinueFromTitle}");

        Assert.NotEqual(picture, before);
        Assert.Equal(picture, game.Host.Node(node).Image!.Sprite!.Name);
    }
}
