using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Tests.Scenes;

public class SliderTests
{
    // An 800 x 60 track from x -400 to 400; its handle is 39 in radius (0.65 of the track's height),
    // so its centre travels from -361 to 361 and the whole handle stays on the track.
    [Theory]
    [InlineData(0f, -361f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 361f)]
    [InlineData(1.5f, 361f)]
    public void The_handle_travels_inside_the_track_ends(float value, float centre)
    {
        var track = new RectArea(-400f, -30f, 800f, 60f);

        Assert.Equal(centre, Slider.HandleCentreX(track, value), 3);
    }

    [Theory]
    [InlineData(-500f, 0f)]
    [InlineData(-361f, 0f)]
    [InlineData(-180.5f, 0.25f)]
    [InlineData(361f, 1f)]
    [InlineData(400f, 1f)]
    public void A_tap_gives_the_value_whose_handle_lies_under_it(float x, float value)
    {
        var track = new RectArea(-400f, -30f, 800f, 60f);

        Assert.Equal(value, Slider.ValueAt(track, x), 3);
    }
}
