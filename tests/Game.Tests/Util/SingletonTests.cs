/*
 * Covers the ways the game finds its single managers: the Instance and Existing accessors of a
 * singleton, the ManagerInstance lookups with a caller's cache or an engine, and the keeper that
 * outlives scene changes. Each test starts its own host first, then looks up managers and compares
 * the result with the component on a named node. The error log is part of the contract, as some
 * lookups must report a failure and others must stay silent.
 */
using EscapeHall.Game.Tests.Support;
using EscapeHall.Game.Util;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Game.Tests.Util;

public class SingletonTests
{
    [Fact]
    public void A_second_singleton_is_reported_as_duplicated_and_kept_and_init_runs_once()
    {
        var host = TestHost.Start("""
            { "name": "One", "components": [ { "kind": "CountingSingleton" } ] },
            { "name": "Two", "components": [ { "kind": "CountingSingleton" } ] }
            """);
        var first = host.Node("One").GetComponent<CountingSingleton>()!;

        // Repeated reads show that neither Init nor the duplicate error recurs: the log below must
        // hold exactly one entry.
        for (var i = 0; i < 5; i++)
        {
            Assert.Same(first, CountingSingleton.Instance);
        }

        Assert.Equal(1, first.InitCount);
        Assert.Equal(0, host.Node("Two").GetComponent<CountingSingleton>()!.InitCount);
        Assert.Equal(["CountingSingleton is duplicated"], host.Log.Messages(LogLevel.Error));
        Assert.False(host.Node("Two").IsDestroyed);
    }

    [Fact]
    public void Without_an_instance_the_accessors_log_and_answer_nothing()
    {
        var host = TestHost.Start("""{ "name": "Empty" }""");
        SoundManagerStandIn? cache = null;

        Assert.Null(CountingSingleton.Instance);
        Assert.Null(ManagerInstance.Find(ref cache, "SoundManager"));

        // The whole list is compared, so each accessor must log once. The second message carries
        // the name passed to Find, not the type name SoundManagerStandIn.
        Assert.Equal(["CountingSingleton is nothing", "SoundManager Instance Error"], host.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_quiet_lookups_answer_nothing_without_a_word_and_find_the_manager_once_it_lives()
    {
        var host = TestHost.Start("""{ "name": "Empty" }""", otherScene: """
            { "name": "Managers", "components": [ { "kind": "SoundManagerStandIn" }, { "kind": "CountingSingleton" } ] }
            """);
        SoundManagerStandIn? cache = null;

        // The empty results must not stick: the same cache variable is used again after the second
        // scene has loaded and must then yield the manager.
        Assert.Null(CountingSingleton.Existing);
        Assert.Null(ManagerInstance.Existing(ref cache));
        Assert.Null(ManagerInstance.Existing<SoundManagerStandIn>(host.Engine));
        Assert.Empty(host.Log.Messages(LogLevel.Error));

        host.Engine.Scenes.LoadScene("Second");
        host.Frame();
        var sound = host.Node("Managers").GetComponent<SoundManagerStandIn>()!;
        var single = host.Node("Managers").GetComponent<CountingSingleton>()!;

        Assert.Same(sound, ManagerInstance.Existing(ref cache));
        Assert.Same(sound, ManagerInstance.Existing<SoundManagerStandIn>(host.Engine));
        Assert.Same(single, CountingSingleton.Existing);
        Assert.Same(single, CountingSingleton.Instance);
        // Existing and Instance have both been read by now, and together they may have led to only
        // one Init.
        Assert.Equal(1, single.InitCount);
    }

    [Fact]
    public void A_cached_manager_whose_node_was_destroyed_counts_as_absent()
    {
        var host = TestHost.Start("""
            { "name": "Old", "components": [ { "kind": "SoundManagerStandIn" } ] },
            { "name": "New", "components": [ { "kind": "SoundManagerStandIn" } ] }
            """);
        SoundManagerStandIn? cache = null;

        Assert.Same(host.Node("Old").GetComponent<SoundManagerStandIn>(), ManagerInstance.Find(ref cache, "SoundManager"));
        // The cache still holds a non-null reference to the component on Old, so a plain null
        // check would return it. Find has to notice the destroyed node and search again, which
        // leads to New without an error.
        host.Node("Old").Destroy();

        Assert.Same(host.Node("New").GetComponent<SoundManagerStandIn>(), ManagerInstance.Find(ref cache, "SoundManager"));
        Assert.Empty(host.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_first_keeper_survives_scene_changes_and_a_later_copy_destroys_its_own_node()
    {
        var keeper = """{ "name": "Keeper", "components": [ { "kind": "DontDestroyOnLoad" } ] }""";
        // Only the node name contains "Keeper", so the replacement changes nothing else and the
        // two nodes can be told apart by name.
        var host = TestHost.Start(keeper, otherScene: keeper.Replace("Keeper", "Copy"));
        var first = host.Node("Keeper");

        host.Engine.Scenes.LoadScene("Second");
        host.Frame();

        Assert.Equal("Second", host.Engine.Scenes.ActiveScene!.Name);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, host.Engine.Scenes.Find("Keeper"));
        // The copy gives way as a whole node, unlike a duplicate CountingSingleton, whose node
        // stays.
        Assert.Null(host.Engine.Scenes.Find("Copy"));
        Assert.Same(first.GetComponent<DontDestroyOnLoad>(), DontDestroyOnLoad.Instance);
    }
}
