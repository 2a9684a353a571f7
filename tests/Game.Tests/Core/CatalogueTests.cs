/*
 * Compares the game's lists of views and items with WrittenCatalogue, a separate copy kept by the
 * tests, and with literals. A change to a name or an order in the game therefore fails here until
 * the expected side is changed too.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Tests.Support;

namespace EscapeHall.Game.Tests.Core;

public class CatalogueTests
{
    [Fact]
    public void The_registry_holds_the_written_views_in_their_order_and_exactly_the_starred_ones_lack_a_hotspot()
    {
        Assert.Equal(WrittenCatalogue.Registry, ViewNames.Registry);
        // Both sides are sorted because only membership matters here, whereas the registry above
        // is compared in order.
        Assert.Equal(WrittenCatalogue.WithoutHotspot.Order(), ViewNames.WithoutHotspot.Order());
        Assert.Equal(ViewNames.Registry.Except(ViewNames.WithoutHotspot), ViewNames.WithHotspot);
    }

    [Fact]
    public void The_zoom_ng_list_the_store_keeps_is_the_games_list_word_for_word()
    {
        // Written out in full and not built from ViewNames, so a moved, added or renamed entry
        // shows up. It holds 20 walls followed by 17 faces.
        const string Listed = "R00_R00Wall00_00,R00_R00Wall01_00,R00_R00Wall01_01,R01_R01Wall00_00,R01_R01Wall00_01,R01_R01Wall01_00,R02_R02Wall00_00,R02_R02Wall00_01,R02_R02Wall01_00,R03_R03Wall00_00,R03_R03Wall00_01,R03_R03Wall01_00,R03_R03Wall01_01,R04_R04Wall00_00,R04_R04Wall01_00,R05_R05Wall00_00,R05_R05Wall00_01,R05_R05Wall01_00,R06_R06Wall00_00,R06_R06Wall01_00,R00_Room02Door00_03,R00_Room03Door00_03,R01_Box00_03,R01_Room04Door00_03,R01_Room05Door00_03,R01_Room06Door00_03,R02_Device00_03,R02_Box01_03,R03_Painting00_02,R03_Shelf00_03,R03_Shelf01_03,R03_Shelf02_03,R04_Device01_03,R05_Box02_02,R05_SwordStand00_02,R01_Pyramid00_02,R00_Door00_03";

        Assert.Equal(Listed, ViewNames.ZoomNgList);
    }

    [Fact]
    public void The_zoom_ng_list_names_distinct_views_of_the_registry_every_wall_before_any_face()
    {
        var names = ViewNames.ZoomNgList.Split(',');

        Assert.Equal(names.Length, names.Distinct().Count());
        Assert.All(names, name => Assert.Contains(name, ViewNames.Registry));
        // Takes the walls up to the first face. These must be all the registry's walls in registry
        // order, and the check on the remaining names then proves that no wall follows a face.
        var walls = names.TakeWhile(ViewNames.IsWall).ToList();
        Assert.Equal(ViewNames.Registry.Where(ViewNames.IsWall), walls);
        Assert.DoesNotContain(names.Skip(walls.Count), ViewNames.IsWall);
    }

    [Fact]
    public void Items_and_their_keys_follow_the_naming_scheme()
    {
        Assert.Equal(WrittenCatalogue.MainItems.Select(i => "Item_" + i), ItemNames.Main);
        Assert.Equal(WrittenCatalogue.BonusItems.Select(i => "Item_" + i), ItemNames.Bonus);
        Assert.Equal(ItemNames.Main.Concat(ItemNames.Bonus), ItemNames.All);
        Assert.All(ItemNames.PickUps, p => Assert.EndsWith("_Get_" + ItemNames.Thing(p.Item), p.Button));
        // The exact spelling of the save keys matters: a value stored under one spelling is not
        // found under another. The hint key joins the file name and the number, here 48.
        Assert.Equal("RX00_Item_Sword00_00", SaveKeys.Item(ItemNames.Item_Sword00_00));
        Assert.Equal("RX00_Set_Item_Sword00_00", SaveKeys.SetItem(ItemNames.Item_Sword00_00));
        Assert.Equal("RX00_HintAdWatched_RX00_Hints02.csv_48", SaveKeys.HintAdWatched(SaveKeys.HintFiles[2], 48));
        Assert.Equal("Image_Get_Ring03_00", ItemNames.LyingPicture(ItemNames.Item_Ring03_00));
    }
}
