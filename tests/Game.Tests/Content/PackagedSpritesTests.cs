using EscapeHall.Game.Content;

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
        Assert.Equal((byte)0x89, sprite.Encoded.Span[0]);
    }

    [Fact]
    public void The_app_icon_is_square()
    {
        var icon = PackagedSprites.Find(PackagedSprites.AppIcon)!;

        Assert.Equal(icon.Width, icon.Height);
    }
}
