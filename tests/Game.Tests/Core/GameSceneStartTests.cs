using EscapeHall.Game.Core;
using EscapeHall.Game.Tests.Support;

namespace EscapeHall.Game.Tests.Core;

public class GameSceneStartTests
{
    [Fact]
    public void Smoke()
    {
        var scene = GameSceneHost.Ready();
        Assert.True(scene.Shown(ViewNames.Room00));
    }
}
