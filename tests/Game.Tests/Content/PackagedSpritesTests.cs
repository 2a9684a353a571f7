/*
 * Checks that the pictures needed before any download can be found in the game itself. Some tests
 * look up named pictures with PackagedSprites.Find, while another reads a scene file as JSON,
 * collects its sprite names with Sprites and looks each one up.
 */
using System.Text.Json.Nodes;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Scenes;

namespace EscapeHall.Game.Tests.Content;

public class PackagedSpritesTests
{
    [Theory]
    [InlineData(PackagedSprites.AppIcon)]
    [InlineData("Title_Image")]
    public void The_pictures_shown_before_any_download_travel_in_the_game_as_pngs(string name)
    {
        var sprite = PackagedSprites.Find(name);

        Assert.NotNull(sprite);
        Assert.True(sprite.Width >= 128 && sprite.Height >= 128, $"{name} is {sprite.Width} x {sprite.Height}");
        // Every PNG file starts with the byte 0x89.
        Assert.Equal((byte)0x89, sprite.Encoded.Span[0]);
    }

    [Theory]
    [InlineData(Loading.SceneName)]
    [InlineData(SceneNames.RX00_TitleScene)]
    [InlineData(SceneNames.LoadOstrelScene)]
    public void Every_picture_of_a_scene_shown_before_the_download_is_packaged(string scene)
    {
        var missing = Sprites(JsonNode.Parse(SceneFiles.Read(scene))!).Where(name => PackagedSprites.Find(name) is null).ToList();

        Assert.True(missing.Count == 0, $"{scene} names pictures the game does not carry: {string.Join(", ", missing)}");
    }

    [Fact]
    public void The_app_icon_is_square()
    {
        var icon = PackagedSprites.Find(PackagedSprites.AppIcon)!;

        Assert.Equal(icon.Width, icon.Height);
    }

    /// <summary>
    /// Walks the tree depth first and yields each value stored under "sprite", repeats included.
    /// {"sprite":"A","children":[{"sprite":"B"}]} gives A, then B. JSON nulls are skipped, and a
    /// sprite value that is not a string makes GetValue throw.
    /// </summary>
    private static IEnumerable<string> Sprites(JsonNode node) => node switch
    {
        JsonObject o => o.SelectMany(p => p.Key == "sprite" && p.Value is JsonValue v ? [v.GetValue<string>()] : p.Value is null ? [] : Sprites(p.Value)),
        JsonArray a => a.Where(n => n is not null).SelectMany(n => Sprites(n!)),
        _ => [],
    };
}
