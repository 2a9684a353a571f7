using EscapeHall.Content.Tests.Support;

namespace EscapeHall.Content.Tests;

/// <summary>The volume panel's "feedback on mistakes" switch: off on a new save, flipped by a tap, kept in its own key over a restart.</summary>
public sealed class MistakeFeedbackSettingTests
{
    [Fact]
    public void The_switch_starts_off_turns_on_with_a_tap_and_stays_on_after_a_restart()
    {
        var game = BuiltGame.Play();
        try
        {
            Assert.Equal("Mistake feedback: off", game.Host.Node("MistakeFeedbackBtnText").Text!.Value);
            Assert.Equal(0, game.Host.Engine.Store.GetInt("MistakeFeedback"));

            game.Run("tap MenuBtn\nwait 0.5\ntap openVolCanvas\nwait 0.3\ntap MistakeFeedbackBtn\nwait 0.3");

            Assert.Equal("Mistake feedback: on", game.Host.Node("MistakeFeedbackBtnText").Text!.Value);
            Assert.Equal("Colour symbols: off", game.Host.Node("ColourAssistBtnText").Text!.Value);

            game = game.Restart();

            Assert.Equal(1, game.Host.Engine.Store.GetInt("MistakeFeedback"));
            Assert.Equal("Mistake feedback: on", game.Host.Node("MistakeFeedbackBtnText").Text!.Value);
        }
        finally
        {
            game.Dispose();
        }
    }
}
