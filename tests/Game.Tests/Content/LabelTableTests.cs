/*
 * Checks the label table as data, the reader that parses it, and the text that scenes show from
 * it. The table tests walk every key, gather faults in a collection and assert once at the end, so
 * one run names every bad cell. The reader tests feed small tab-separated strings to
 * LabelTable.Parse. The scene tests go through Started, which builds a headless host whose device
 * reports the wanted language, and then read the text of the scene's nodes.
 */
using System.Text.RegularExpressions;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Content;

public sealed partial class LabelTableTests
{
    // The languages written in a script of their own, and a pattern that only that script matches.
    public static TheoryData<string, string> OwnScripts => new()
    {
        { "ja", @"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]" },
        { "ko", @"\p{IsHangulSyllables}" },
        { "ru", @"\p{IsCyrillic}" },
        { "zh-Hans", @"\p{IsCJKUnifiedIdeographs}" },
        { "zh-Hant", @"\p{IsCJKUnifiedIdeographs}" },
    };

    [Fact]
    public void Every_label_has_all_eight_languages_none_empty_with_the_same_blanks_to_fill()
    {
        // The comparison with Columns is by position, so it pins the order of the languages as
        // well as their names.
        string[] languages = ["en", "ja", "ko", "pt", "ru", "es", "zh-Hans", "zh-Hant"];
        Assert.Equal(languages, LabelTable.Columns);
        // An empty table would give the loop nothing to check and the test would pass, so at least
        // one key is required.
        Assert.NotEmpty(LabelTable.Keys);
        var faults = new List<string>();
        foreach (var key in LabelTable.Keys)
        {
            var english = Blanks(LabelTable.Text(key, "en"));
            foreach (var language in languages)
            {
                var text = LabelTable.Text(key, language);
                // Only bonus.listLast may be empty, in any language. Its blanks are still compared
                // with the English ones below.
                if (text.Length == 0 && key != "bonus.listLast")
                {
                    faults.Add($"{key} {language}: empty");
                }
                // Sets are compared, so a translation may move or repeat a blank but not drop or
                // add one. For an English "{0} of {1}", "{1}: {0}" passes and "{0}" alone is a
                // fault.
                if (!Blanks(text).SetEquals(english))
                {
                    faults.Add($"{key} {language}: fills {string.Join(' ', Blanks(text))}, English fills {string.Join(' ', english)}");
                }
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(OwnScripts))]
    public void A_language_with_its_own_script_never_shows_the_english_label(string language, string script)
    {
        // A label is at fault if it equals the English text or holds no character of the script.
        // One matching character is enough, so a label may mix in Latin names or digits. Keys that
        // start with bonus.list are left out.
        var faults = LabelTable.Keys
            .Where(key => !key.StartsWith("bonus.list", StringComparison.Ordinal))
            .Select(key => (key, text: LabelTable.Text(key, language)))
            .Where(l => l.text == LabelTable.Text(l.key, "en") || !Regex.IsMatch(l.text, script))
            .Select(l => $"{l.key}: \"{l.text}\"");
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("key\ten\tja\tko\tpt\tru\tes\tzh-Hans\n", "header")]
    [InlineData("key\ten\tja\tko\tpt\tru\tes\tzh-Hans\tzh-Hant\na\t1\t2\t3\t4\t5\t6\t7\n", "line 2 has 8 cells")]
    [InlineData("key\ten\tja\tko\tpt\tru\tes\tzh-Hans\tzh-Hant\na\t1\t2\t3\t4\t5\t6\t7\t8\na\t1\t2\t3\t4\t5\t6\t7\t8\n", "repeats the label \"a\"")]
    public void The_reader_refuses_a_table_that_misses_a_language_or_repeats_a_label(string tsv, string says)
    {
        var e = Assert.Throws<InvalidDataException>(() => LabelTable.Parse(tsv));
        Assert.Contains(says, e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(SystemLanguage.Other, "b\nc")]
    [InlineData(SystemLanguage.Chinese, "b\nc")]
    [InlineData(SystemLanguage.ChineseTraditional, "j")]
    public void A_cell_breaks_lines_at_its_escapes_and_a_language_without_a_column_reads_english(SystemLanguage language, string expected)
    {
        // The doubled backslash puts a backslash and an n in the cell, which Parse must turn into
        // a real line break. The row's texts start at index 0 with English, without the key, so
        // they line up with Columns: ChineseTraditional lands on index 7, "j", while Other and
        // plain Chinese land on index 0.
        var row = LabelTable.Parse("key\ten\tja\tko\tpt\tru\tes\tzh-Hans\tzh-Hant\na\tb\\nc\td\te\tf\tg\th\ti\tj\n")["a"];
        Assert.Equal(expected, row[LabelTable.Columns.ToList().IndexOf(LabelTable.Column(language))]);
    }

    // What a player of each language reads on a few labels of every scene, written out by hand.
    public static TheoryData<SystemLanguage, string, string, string> SeenLabels => new()
    {
        { SystemLanguage.Russian, SceneNames.RX00_TitleScene, "startbtnText", "Новая игра" },
        { SystemLanguage.Russian, SceneNames.RX00_TitleScene, "ConfirmText", "Начать новую игру?\nСохранение будет потеряно." },
        { SystemLanguage.Russian, Loading.SceneName, "CancelText", "Нет, спасибо" },
        { SystemLanguage.Russian, SceneNames.RX00_CreditScene, "Color_BonusButtonText", "Бонусный этап" },
        { SystemLanguage.Russian, SceneNames.LoadOstrelScene, "backEscapegamesText", "На титульный экран" },
        { SystemLanguage.Russian, SceneNames.RX00_GameScene, "Hint00BtnObjText", "Подсказка за монеты 1" },
        { SystemLanguage.Russian, SceneNames.RX00_GameScene, "CoinUsedText", "Потрачено монет: 2" },
        { SystemLanguage.Japanese, SceneNames.RX00_TitleScene, "startbtnText", "はじめから" },
        { SystemLanguage.Japanese, Loading.SceneName, "AcceptText", "はい、許可する" },
        { SystemLanguage.Japanese, SceneNames.RX00_CreditScene, "CreditHeading", "クレジット" },
        { SystemLanguage.Japanese, SceneNames.RX00_GameScene, "goTitleBtnText", "タイトルへ" },
        { SystemLanguage.Japanese, SceneNames.RX00_GameScene, "RewardPanelText", "見つけた拡大画面を撮影しよう。\n10枚ごとの段は広告を見ると開きます。" },
        { SystemLanguage.ChineseSimplified, SceneNames.RX00_GameScene, "hintCloseBtnText", "关闭" },
        { SystemLanguage.English, SceneNames.RX00_TitleScene, "startbtnText", "New game" },
    };

    [Theory]
    [MemberData(nameof(SeenLabels))]
    public void A_scene_shows_its_labels_in_the_players_language(SystemLanguage language, string scene, string node, string expected)
    {
        // No frame is advanced here, so the label has to be in place by the time Started returns.
        var host = Started(scene, language);
        Assert.Equal(expected, host.Node(node).Text!.Value);
    }

    [Theory]
    [InlineData(SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Korean)]
    [InlineData(SystemLanguage.ChineseTraditional)]
    public void No_label_of_any_scene_stays_in_english(SystemLanguage language)
    {
        var faults = new List<string>();
        foreach (var scene in GameScenes.Source.BuildOrder)
        {
            var host = Started(scene, language);
            var labelled = 0;
            foreach (var node in host.Engine.Scenes.ActiveScene!.Root.SelfAndDescendants())
            {
                // Nodes without the component, or whose component has an empty key, are not
                // counted as labels.
                if (node.GetComponent<mbLocalize>() is not { Key.Length: > 0 } label)
                {
                    continue;
                }
                labelled++;
                var shown = node.Text!.Value;
                // The English text is formatted with the label's own arguments, so a label with
                // filled blanks is still recognised as English. Comparing with the raw table text
                // would miss it.
                if (shown.Length == 0 || shown == LabelTable.Format(label.Key, SystemLanguage.English, label.Args))
                {
                    faults.Add($"{scene} {node.Name}: \"{shown}\"");
                }
            }
            // A scene where no keyed label turns up would otherwise pass without a single
            // comparison.
            if (labelled == 0)
            {
                faults.Add($"{scene}: no label found");
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// The game scene is started by GameSceneHost, and the other scenes on a host built here with a
    /// fresh store.
    /// </summary>
    private static HeadlessHost Started(string scene, SystemLanguage language)
    {
        if (scene == SceneNames.RX00_GameScene)
        {
            return GameSceneHost.Load(language: language).Host;
        }
        var store = new MemoryPrefsStore();
        // Stored before the host is created, so the scene finds the value from the start.
        store.SetInt(SaveKeys.npa, 0);
        var host = HeadlessHost.Create(GameScenes.Source, GameScenes.Controllers, store, new FakeDevice { Language = language });
        // Set before Start, so the lookup is in place while the scene loads.
        host.Engine.Scenes.SpriteLookup = GameScenes.Sprites;
        host.Start(scene);
        return host;
    }

    /// <summary>
    /// Returns the distinct blanks with their braces, so "{0} / {0}" gives just "{0}".
    /// </summary>
    private static HashSet<string> Blanks(string text) => [.. BlankPattern().Matches(text).Select(m => m.Value)];

    /// <summary>
    /// Only digits may stand between the braces: {0} and {12} match, while a blank with a format
    /// such as {0:N0} does not.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex BlankPattern();
}
