/*
 * Feeds randomly damaged CSV text to the hint parser and to a running game scene, with FsCheck
 * making the text. Tables supplies the strings for both properties. The first calls HintCsv
 * directly and checks its rows and lookups. The second puts the text into the scene's csvFileList
 * and adds the pictures, then lets the start delay run out and opens the menu and a hint by taps,
 * so the tables must be in place before time advances.
 */
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Hints;
using EscapeHall.Game.Room;
using EscapeHall.Game.Tests.Hints;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace EscapeHall.Game.Tests.Properties;

/// <summary>
/// The hint tables are downloaded text: whatever they hold, the parser gives rows by its rules, and
/// the board is built from them and opened without a fault.
/// </summary>
public sealed class HintTablePropertyTests
{
    /// <summary>
    /// Mixes separators, line endings, a lone quote, numbers with a space or a sign, 2147483648
    /// (one above int.MaxValue), a whole surrogate pair and half of one, so that joined pieces
    /// break fields and rows in awkward places.
    /// </summary>
    private static readonly string[] s_pieces = ["7", "8", " 9", "-1", "2147483648", "", ",", ",,", "\n", "\r\n", "\r", "\"", "ヒント", "R00_R00Wall01_00", "Item_Sword00_00", "\ud83d\ude00", "\ud800", "\u0000", " "];

    /// <summary>
    /// FsCheck finds this generator through the type named in the properties' Arbitrary setting, so
    /// it has to stay public and static. Zero pieces is a valid draw and gives an empty table.
    /// </summary>
    public static Arbitrary<string> Tables()
    {
        var piece = Gen.OneOf(Gen.Elements(s_pieces), ArbMap.Default.GeneratorFor<string>().Where(s => s is not null));
        return Arb.From(Gen.Choose(0, 40).SelectMany(n => Gen.ListOf(piece, n)).Select(p => string.Concat(p)));
    }

    [Property(MaxTest = 1000, Arbitrary = [typeof(HintTablePropertyTests)])]
    public void Any_text_parses_to_rows_with_a_first_picture_and_every_lookup_copes(string text, int stage, byte field)
    {
        var rows = HintCsv.Parse(text);

        Assert.All(rows, r => Assert.True(r.Length >= 2 && !string.IsNullOrWhiteSpace(r[1])));
        var row = HintCsv.FirstRowOf(rows, stage);
        Assert.True(row is null || rows.Contains(row));
        Assert.InRange(HintCsv.SkipCondition(rows, stage), int.MinValue, int.MaxValue);
        // A byte runs up to 255, past the end of a short row, and a stage without a row is tried
        // as an empty one; both must still give a non-null field.
        Assert.NotNull(HintCsv.Field(row ?? [], field));
    }

    [Property(MaxTest = 30, Arbitrary = [typeof(HintTablePropertyTests)])]
    public void The_board_is_built_and_opened_from_any_tables(string first, string place, string answer, string skips, bool japanese)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.HintCt, 7);
        var scene = GameSceneHost.Load(store, language: japanese ? SystemLanguage.Japanese : SystemLanguage.English, ads: AdSimulationPreset.House);
        var assets = scene.Host.Node("AssetBundleManager").GetComponent<StartAssetBundleManager>()!;
        // Each table keeps a row of stage 7 somewhere in the damaged text, so the board has buttons to build.
        assets.csvFileList["rx00_hints00.csv"] = first + "\n" + HintBed.Hints00;
        assets.csvFileList["rx00_hints01.csv"] = HintBed.Hints01 + place;
        assets.csvFileList["rx00_hints02.csv"] = answer;
        assets.csvFileList["rx00_skiphints00.csv"] = skips;
        foreach (var name in RX00_HintImageManger.LookPictures)
        {
            assets.roomSpriteList[name.ToLowerInvariant() + ".png"] = new Sprite(name, 1, 1);
        }
        scene.Host.Advance(RX00_GameObject.StartDelay + HeadlessHost.FrameTime);

        scene.TapAndSettle(nameof(RX00_GameObject.MenuBtn));
        scene.Host.Advance(2f);
        Assert.True(scene.Game.isOpenMenuCanvas);
        foreach (var index in new[] { 0, 1, 2 })
        {
            // Which hint buttons exist depends on the tables, so the first one a tap can reach is
            // opened and the loop ends.
            if (HitTesting.IsTappable(scene.Host.LoadedScenes, scene.Host.Engine.Scenes.Find(HintBed.ButtonName(index)) ?? scene.Host.Node("MenuBtn")))
            {
                scene.TapAndSettle(HintBed.ButtonName(index));
                scene.Host.Advance(1f);
                break;
            }
        }
    }
}
