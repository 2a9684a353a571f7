using EscapeHall.Content.Tests.Support;
using EscapeHall.Game.Core;
using EscapeHall.Game.Puzzles;

namespace EscapeHall.Content.Tests;

/// <summary>
/// The hotspot reveal's marks at three points of the whole game (main-game.txt played headless up to
/// a stage's heading), each expected mark worked out by hand from what the player has done and holds
/// there; and an item tried where it does nothing, remembered after a restart and, with feedback on
/// mistakes on, said at once.
/// </summary>
public sealed class HotspotRevealTests
{
    private const string L = "left";
    private const string D = "done";

    /// <summary>
    /// Stage heading the play stops before, a node, its mark. At the start only the sword on the armour
    /// is left. At stage 12 the player holds the sword, the pliers and the eye bolt: the bolt fits the
    /// necklace, room 2 still has the second pencil by the ammonite, nothing else fits. At stage 24 ring 2
    /// sits in the green door and its letter lock waits; the player holds the sword and the screwdriver.
    /// </summary>
    public static TheoryData<string, string, string> Marks => new()
    {
        { "# Stage 1,", "Btn_R00_R00Wall01_00", L },
        { "# Stage 1,", "Btn_R00_Armor00_01", L },
        { "# Stage 1,", "Btn_R00_Get_Sword00_00", L },
        { "# Stage 1,", "Btn_R00_R00Wall00_00", D },
        { "# Stage 1,", "Btn_R00_Dog00_01", D },
        { "# Stage 1,", "Btn_R00_Door00_01", D },
        { "# Stage 1,", "Btn_R01_R01Wall00_00", D },
        { "# Stage 1,", "Btn_R01_R01Wall01_00", D },
        { "# Stage 1,", "Btn_R01_Pyramid00_01", D },

        { "# Stage 13,", "Btn_R00_R00Wall00_00", L },
        { "# Stage 13,", "Btn_R00_Necklace00_01", L },
        { "# Stage 13,", "Btn_R00_Room02Door00_01", L },
        { "# Stage 13,", "Btn_R00_Room03Door00_01", D },
        { "# Stage 13,", "Btn_R00_R00Wall01_00", D },
        { "# Stage 13,", "Btn_R00_Armor00_01", D },
        { "# Stage 13,", "Btn_R01_R01Wall00_00", D },
        { "# Stage 13,", "Btn_R02_R02Wall01_00", L },
        { "# Stage 13,", "Btn_R02_Get_SharpenedPencil01_00", L },
        { "# Stage 13,", "Btn_R02_Device00_01", D },

        { "# Stage 25:", "Btn_R01_R01Wall00_00", L },
        { "# Stage 25:", "Btn_R01_Room04Door00_01", L },
        { "# Stage 25:", "Btn_R01_Box00_01", D },
        { "# Stage 25:", "Btn_R01_R01Wall01_00", D },
        { "# Stage 25:", "Btn_R00_Room02Door00_01", L },
        { "# Stage 25:", "Btn_R00_Room03Door00_01", D },
        { "# Stage 25:", "Btn_R00_Necklace00_01", D },
        { "# Stage 25:", "Btn_R03_ShelfAll00_01", D },
        { "# Stage 25:", "Btn_R02_Drawer00_01", D },
    };

    /// <summary>
    /// Stage heading, and the places left in rooms 0 to 3, counted by hand: a side room counts what lies in
    /// it before the player gets there (the pencil in room 2's drawer until stage 8, the second pencil by
    /// the ammonite until stage 36, coin 1 on room 3's statue stand until stage 17).
    /// </summary>
    public static TheoryData<string, int[]> Counts => new()
    {
        { "# Stage 1,", [1, 0, 2, 1] },
        { "# Stage 13,", [2, 0, 1, 1] },
        { "# Stage 25:", [1, 1, 1, 0] },
    };

    private static readonly Dictionary<string, (Dictionary<string, RevealMark> Marks, int[] Counts)> s_seen = [];

    [Theory]
    [MemberData(nameof(Marks))]
    public void A_node_is_marked_as_the_play_left_it(string stage, string node, string mark)
    {
        var expected = mark == L ? RevealMark.Left : RevealMark.Done;

        Assert.Equal(expected, SeenAt(stage).Marks[node]);
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_room_counts_the_places_that_still_hold_something(string stage, int[] rooms)
    {
        Assert.Equal(rooms, SeenAt(stage).Counts[..rooms.Length]);
    }

    [Fact]
    public void Every_laid_out_button_is_known_to_the_reveal()
    {
        var unknown = LaidOutNodes.Rows.Where(r => r.Kind != LaidOutKind.SetPicture && !HotspotReveal.Knows(r.Node)).Select(r => r.Node);

        Assert.Empty(unknown);
    }

    [Fact]
    public void An_item_that_does_nothing_is_remembered_after_a_restart_and_said_with_feedback_on_mistakes()
    {
        const string Socket = "Btn_R00_Room02Door00_03";
        var game = BuiltGame.Play(BuiltGame.TakeTheSword + "\n" + """
            tap Btn_R00_R00Wall00_00
            wait 0.5
            tap Btn_R00_Room02Door00_01
            wait 0.5
            tap Btn_R00_Room02Door00_02
            wait 0.5
            select-item Item_Sword00_00
            wait 0.1
            """);
        try
        {
            // With feedback on mistakes off (the default) the try is only remembered.
            var before = game.Host.Sounds.Played.Count;
            game.Run($"tap {Socket}\nwait 0.4");

            Assert.DoesNotContain(game.Host.Sounds.Played.Skip(before), s => s.Clip == "donotopen2");
            Assert.Equal(0f, game.Host.Node(NothingHappens.LineNode).FadeGroup!.Alpha);
            Assert.True(HotspotReveal.Of(game.Store).Tried(Socket, ItemNames.Item_Sword00_00));

            before = game.Host.Sounds.Played.Count;
            game.Run($"set {SaveKeys.MistakeFeedback} int 1\ntap {Socket}\nwait 0.4");

            Assert.Contains(game.Host.Sounds.Played.Skip(before), s => s.Clip == "donotopen2");
            Assert.True(game.Host.Node(NothingHappens.LineNode).FadeGroup!.Alpha > 0.9f);
            Assert.Equal("Nothing happens.", game.Host.Node(NothingHappens.LineNode + "Text").Text!.Value);
            Assert.Equal(1, game.Store.GetInt(SaveKeys.Item(ItemNames.Item_Sword00_00)));
            game.Run("wait 2");
            Assert.True(game.Host.Node(NothingHappens.LineNode).FadeGroup!.Alpha < 0.01f);

            game = game.Restart();

            var reveal = HotspotReveal.Of(game.Store);
            Assert.True(reveal.Tried(Socket, ItemNames.Item_Sword00_00));
            Assert.False(reveal.Tried(Socket, ItemNames.Item_Coin00_00));
            Assert.False(reveal.Tried("Btn_R00_Necklace00_03", ItemNames.Item_Sword00_00));
            Assert.Equal(RevealMark.Done, reveal.Mark(Socket));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void Looking_at_the_close_up_of_the_item_in_hand_is_no_try()
    {
        // At stage 9 the pencil's close-up takes the sword; the pencil itself in hand only opens it.
        using var game = BuiltGame.Play(Prefix("# Stage 9:") + $"\nset {SaveKeys.MistakeFeedback} int 1\nselect-item Item_Pencil00_00\nwait 0.1\nselect-item Item_Pencil00_00\nwait 0.1");
        var before = game.Host.Sounds.Played.Count;
        game.Run("tap Item_Pencil00_00\nwait 0.4");

        Assert.Equal(ItemNames.Item_Pencil00_00, game.Inventory.getSelectItemName());
        Assert.False(HotspotReveal.Of(game.Store).Tried(ItemNames.Item_Pencil00_00, null));
        Assert.Equal(0f, game.Host.Node(NothingHappens.LineNode).FadeGroup!.Alpha);
        Assert.DoesNotContain(game.Host.Sounds.Played.Skip(before), s => s.Clip == "donotopen2");
    }

    // Every node's mark and every room's count, read while the play's store is open.
    private static (Dictionary<string, RevealMark> Marks, int[] Counts) SeenAt(string stage)
    {
        lock (s_seen)
        {
            if (!s_seen.TryGetValue(stage, out var seen))
            {
                using var game = BuiltGame.Play(Prefix(stage));
                var reveal = HotspotReveal.Of(game.Store);
                s_seen[stage] = seen = (LaidOutNodes.Rows.ToDictionary(r => r.Node, r => reveal.Mark(r.Node)),
                    [.. Enumerable.Range(0, ViewNames.RoomScreens.Count).Select(reveal.LeftIn)]);
            }
            return seen;
        }
    }

    // The play from the hall up to the stage's heading, as main-game.txt plays it.
    private static string Prefix(string stage)
    {
        var lines = File.ReadAllLines(Path.Combine(Repository.Root, "tests", "scripts", "main-game.txt"));
        var from = Array.FindIndex(lines, l => l.StartsWith("# Stage 1,", StringComparison.Ordinal));
        var to = Array.FindIndex(lines, l => l.StartsWith(stage, StringComparison.Ordinal));
        Assert.True(from >= 0 && to >= from, $"main-game.txt has no heading {stage}");
        return string.Join("\n", lines[from..to]);
    }
}
