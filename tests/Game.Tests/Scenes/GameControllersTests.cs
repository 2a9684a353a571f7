/*
 * Compares the controller list in GameScenes with the concrete, non-generic Controller subclasses
 * that reflection finds with a public parameterless constructor, so a controller added without
 * being listed, or listed twice, fails.
 */
using EscapeHall.Game.Scenes;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Tests.Scenes;

public class GameControllersTests
{
    [Fact]
    public void The_catalogue_lists_every_controller_class_of_the_game_so_a_trimmed_build_keeps_them_all()
    {
        var classes = typeof(GameScenes).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Controller)) && !t.IsAbstract && !t.ContainsGenericParameters && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => t.FullName)
            .Order();

        Assert.Equal(classes, GameScenes.Controllers.Types.Select(t => t.FullName).Order());
    }
}
