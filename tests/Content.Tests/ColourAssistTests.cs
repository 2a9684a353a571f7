using System.IO.Compression;
using EscapeHall.Content.Tests.Support;
using EscapeHall.Game.Content;
using SkiaSharp;

namespace EscapeHall.Content.Tests;

/// <summary>
/// The colour assist on the built content: each picture whose colours carry meaning has an assist
/// picture in the sprite archive, the symbol it adds is a shape of its own for each colour, and the
/// game shows the assist pictures only while the setting, switched in the volume panel, is on.
/// </summary>
public sealed class ColourAssistTests
{
    /// <summary>
    /// Sets of pictures that are one drawing in different colours, the colours named as the puzzle
    /// design does: the pyramid's lights, the door keys and the marks of the keys entered red, blue, green, yellow; the ring stones red,
    /// blue, green, purple, teal, like the five doors; the tag keys red, blue, green.
    /// </summary>
    public static TheoryData<string[]> SameDrawingInColours => new()
    {
        { ["anime_light00_00", "anime_light00_01", "anime_light00_02", "anime_light00_03"] },
        { ["mark_room02door00_00", "mark_room02door00_01", "mark_room02door00_02", "mark_room02door00_03"] },
        { ["item_ring00_00", "item_ring01_00", "item_ring02_00", "item_ring03_00", "item_ring04_00"] },
        { ["set_ring00_00", "set_ring01_00", "set_ring02_00", "set_ring03_00", "set_ring04_00"] },
        { ["r00_room02door00_02", "r00_room03door00_02", "r01_room04door00_02", "r01_room05door00_02", "r01_room06door00_02"] },
        { ["item_tagkey00_00", "item_tagkey01_00", "item_tagkey02_00"] },
    };

    /// <summary>Pictures that show meaningful colours among other things: the hub walls' doors, the colour locks' keys, the butterfly case.</summary>
    public static TheoryData<string> WithMeaningColours => new()
    {
        "room00_00", "room01_00", "r00_room02door00_03", "r01_room06door00_03", "r05_butterflyspecimen00_01", "r03_shelfall00_01",
    };

    private static readonly Lazy<Dictionary<string, byte[]>> s_pictures = new(ReadSprites);

    [Theory]
    [MemberData(nameof(SameDrawingInColours))]
    public void Each_colour_of_a_drawing_gets_a_symbol_of_its_own(string[] pictures)
    {
        // A symbol is the dark ink the assist picture adds: what reads without telling colours apart.
        var symbols = pictures.Select(p =>
        {
            var assist = Decode(StartAssetBundleManager.AssistPrefix.ToLowerInvariant() + p);
            return Added(Decode(p), assist).Where(i => Luminance(assist.GetPixel(i % assist.Width, i / assist.Width)) < 100).ToHashSet();
        }).ToArray();
        // The badge's rim is the same for every colour; what is left is each colour's own shape.
        var common = symbols.Skip(1).Aggregate(new HashSet<int>(symbols[0]), (all, s) => { all.IntersectWith(s); return all; });
        Array.ForEach(symbols, s => s.ExceptWith(common));

        Assert.All(symbols, s => Assert.True(s.Count > 20, $"the assist picture adds hardly any symbol ({s.Count} pixels)"));
        for (var a = 0; a < symbols.Length; a++)
        {
            for (var b = a + 1; b < symbols.Length; b++)
            {
                // Two colours' shapes differ in at least a third of the ink either has (a square and a heart, the closest, in 40 %).
                var differ = symbols[a].Except(symbols[b]).Count() + symbols[b].Except(symbols[a]).Count();
                var either = symbols[a].Union(symbols[b]).Count();
                Assert.True(differ > either / 3, $"{pictures[a]} and {pictures[b]} get nearly the same symbol ({differ} of {either} pixels differ)");
            }
        }
    }

    [Theory]
    [MemberData(nameof(WithMeaningColours))]
    public void A_picture_with_meaningful_colours_has_an_assist_picture_that_differs(string picture)
    {
        var added = Added(Decode(picture), Decode(StartAssetBundleManager.AssistPrefix.ToLowerInvariant() + picture));

        Assert.True(added.Count > 200, $"{picture}: its assist picture adds hardly anything");
    }

    [Fact]
    public void The_game_shows_the_assist_pictures_only_while_the_setting_is_on()
    {
        var game = BuiltGame.Play();
        try
        {
            Assert.Equal(Plain("room00_00"), Shown(game, "Room00"));
            Assert.Equal("Colour symbols: off", game.Host.Node("ColourAssistBtnText").Text!.Value);

            game.Run("tap MenuBtn\nwait 0.5\ntap openVolCanvas\nwait 0.3\ntap ColourAssistBtn\nwait 0.3");

            Assert.Equal(Assist("room00_00"), Shown(game, "Room00"));
            Assert.Equal(Assist("r00_room02door00_01"), Shown(game, "R00_Room02Door00_01"));
            Assert.Equal(Assist("item_ring00_00"), Shown(game, "Item_Ring00_00"));
            Assert.Equal("Colour symbols: on", game.Host.Node("ColourAssistBtnText").Text!.Value);

            game = game.Restart();

            Assert.Equal(Assist("room00_00"), Shown(game, "Room00"));
            game.Run(BuiltGame.TakeTheSword);
            Assert.Equal(Assist("room00_01"), Shown(game, "Room00"));
            Assert.Equal(Plain("item_sword00_00"), Shown(game, game.Slot("Item_Sword00_00")));

            game.Run("tap MenuBtn\nwait 0.5\ntap openVolCanvas\nwait 0.3\ntap ColourAssistBtn\nwait 0.3");

            // The hall shows its picture without the sword now.
            Assert.Equal(Plain("room00_01"), Shown(game, "Room00"));
            Assert.Equal(Plain("item_ring00_00"), Shown(game, "Item_Ring00_00"));
        }
        finally
        {
            game.Dispose();
        }
    }

    private static string Plain(string picture) => Hash(s_pictures.Value[picture]);

    private static string Assist(string picture) => Hash(s_pictures.Value[StartAssetBundleManager.AssistPrefix.ToLowerInvariant() + picture]);

    private static string Shown(BuiltGame game, string node) => Hash(game.Host.Node(node).Image!.Sprite!.Encoded.ToArray());

    private static string Hash(byte[] bytes) => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bytes));

    // The pixels where the assist picture differs from the plain one.
    private static HashSet<int> Added(SKBitmap plain, SKBitmap assist)
    {
        Assert.Equal((plain.Width, plain.Height), (assist.Width, assist.Height));
        var added = new HashSet<int>();
        for (var y = 0; y < plain.Height; y++)
        {
            for (var x = 0; x < plain.Width; x++)
            {
                var (p, q) = (plain.GetPixel(x, y), assist.GetPixel(x, y));
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) + Math.Abs(p.Alpha - q.Alpha) > 60)
                {
                    added.Add((y * plain.Width) + x);
                }
            }
        }
        return added;
    }

    private static double Luminance(SKColor c) => (0.299 * c.Red) + (0.587 * c.Green) + (0.114 * c.Blue);

    private static SKBitmap Decode(string picture) =>
        SKBitmap.Decode(s_pictures.Value.TryGetValue(picture, out var bytes) ? bytes : throw new Xunit.Sdk.XunitException($"the sprite archive has no {picture}.png"));

    private static Dictionary<string, byte[]> ReadSprites()
    {
        using var zip = ZipFile.OpenRead(Path.Combine(Repository.BuiltContent, "EscapeHall", "Android", "spritebundle.bundle"));
        var pictures = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var entry in zip.Entries.Where(e => e.Name.EndsWith(".png", StringComparison.Ordinal)))
        {
            using var stream = entry.Open();
            using var memory = new MemoryStream();
            stream.CopyTo(memory);
            pictures[entry.Name[..^4]] = memory.ToArray();
        }
        return pictures;
    }
}
