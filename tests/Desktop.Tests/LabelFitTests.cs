using System.Globalization;
using System.Text;
using EscapeHall.Desktop.Rendering;
using EscapeHall.Desktop.Storage;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Hints;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Scenes;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Desktop.Tests;

/// <summary>
/// Every label of every scene, in every language of the label table, fits its box at the design
/// canvas when laid out with the font that language is drawn with: no word broken, no line outside
/// the box, and no more shrinking than the renderer allows.
/// </summary>
public sealed class LabelFitTests
{
    // A label may shrink to fit, but to no less than this part of its size, so that it stays easy to read.
    private const float LeastScale = 0.7f;

    public static TheoryData<SystemLanguage> Languages => new()
    {
        SystemLanguage.English, SystemLanguage.Japanese, SystemLanguage.Korean, SystemLanguage.Portuguese,
        SystemLanguage.Russian, SystemLanguage.Spanish, SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional,
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_label_fits_its_box_in_the_players_language(SystemLanguage language)
    {
        var font = FontFile.Packaged(language);
        var boxes = Boxes(language).ToList();
        Assert.Contains(boxes, b => b.Where.Contains("startbtnText", StringComparison.Ordinal));

        var codepoints = boxes.SelectMany(b => b.Text.EnumerateRunes().Select(r => r.Value)).Where(c => c >= 32).ToHashSet();
        var metrics = new Dictionary<int, IReadOnlyDictionary<int, float>>();
        Func<int, float> AdvancesAt(float pixelSize)
        {
            var atlas = GlyphFonts.AtlasSize(pixelSize);
            if (!metrics.TryGetValue(atlas, out var advances))
            {
                advances = FontMetrics.Advances(font, atlas, codepoints);
                metrics[atlas] = advances;
            }
            return c => advances.TryGetValue(c, out var a) ? a : float.NaN;
        }
        var faults = new List<string>();
        foreach (var box in boxes)
        {
            var missing = box.Text.EnumerateRunes().Where(r => r.Value >= 32 && float.IsNaN(AdvancesAt(box.FontSize)(r.Value))).Select(r => $"U+{r.Value:X4}").Distinct().ToList();
            if (missing.Count > 0)
            {
                faults.Add($"{box.Where}: the font has no glyph for {string.Join(' ', missing)}");
                continue;
            }
            if (box.Width <= 0 || box.Height <= 0)
            {
                faults.Add($"{box.Where}: no box to fit in ({box.Width} x {box.Height})");
                continue;
            }
            var size = box.FontSize * font.LineHeightPerEm;
            foreach (var scale in WindowScales)
            {
                var fit = TextLayout.FitDrawn(box.Text, size, scale, box.LetterSpacing, box.Width, box.Height, AdvancesAt);
                var shown = $"{box.Where} at {scale:0.##} px per unit: \"{box.Text.Replace("\n", "\\n", StringComparison.Ordinal)}\"";
                if (!fit.Fits || fit.Size < size * LeastScale)
                {
                    faults.Add($"{shown} needs more than {box.FontSize * (1f - LeastScale):F0} of its size {box.FontSize} taken off to fit {box.Width} x {box.Height}");
                    continue;
                }
                // Measured again with the atlas it is drawn from: every line inside the box, every word whole on one line.
                var advance = AdvancesAt(fit.Size * scale);
                var slack = fit.Size * 0.01f;
                var widest = fit.Lines.Max(l => l.Text.EnumerateRunes().Sum(r => advance(r.Value) * fit.Size) + (box.LetterSpacing * Math.Max(0, l.Text.Length - 1)));
                var broken = Words(box.Text).Where(w => !fit.Lines.Any(l => l.Text.Contains(w, StringComparison.Ordinal))).ToList();
                if (widest > box.Width + slack || fit.Lines.Count * fit.Size > box.Height + slack || broken.Count > 0)
                {
                    faults.Add($"{shown} is drawn as \"{string.Join(" / ", fit.Lines.Select(l => l.Text))}\", {widest:F0} wide in {box.Width}{(broken.Count > 0 ? ", breaking " + string.Join(", ", broken) : "")}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The design canvas, and windows of 720 x 1280 and 540 x 960, whose texts draw from smaller atlases.
    private static readonly float[] WindowScales = [1f, 2f / 3f, 0.5f];

    // The words of a text that may not be broken: those written with spaces between them.
    private static IEnumerable<string> Words(string text) =>
        text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Where(w => !w.EnumerateRunes().Any(r => r.Value >= 0x2E80));

    private sealed record Box(string Where, string Text, float Width, float Height, float FontSize, float LetterSpacing);

    private static Box BoxOf(string where, SceneObject node, string text)
    {
        var label = node.Text!;
        return new Box(where, text, node.Size.X, node.Size.Y, label.FontSize, label.LetterSpacing);
    }

    // The labels the scenes carry, and what the controllers write into their text nodes at run time.
    private static IEnumerable<Box> Boxes(SystemLanguage language)
    {
        foreach (var scene in GameScenes.Source.BuildOrder)
        {
            var host = Loaded(scene, language);
            foreach (var node in host.Engine.Scenes.ActiveScene!.Root.SelfAndDescendants())
            {
                if (node.GetComponent<mbLocalize>() is { Key.Length: > 0 } && node.Text is { } text)
                {
                    yield return BoxOf($"{scene} {node.Name}", node, text.Value);
                }
            }
            foreach (var (name, texts) in Written(scene, language))
            {
                var node = host.Node(name);
                foreach (var text in texts)
                {
                    yield return BoxOf($"{scene} {name}", node, text);
                }
            }
        }

        var engine = Loaded(SceneNames.RX00_TitleScene, language).Engine;
        var notice = SaveFailureNotice.Install(engine);
        var strip = engine.Scenes.Persistent.Root.SelfAndDescendants().Single(n => n.Name == SaveFailureNotice.NodeName);
        yield return BoxOf("save failure notice", strip, strip.Text!.Value);
        notice.Hide();

        // The house ad's countdown: a 600 x 100 box, 44 high (the simulated network builds it only while an ad shows).
        foreach (var key in new[] { "ads.rewardIn", "ads.endsIn" })
        {
            yield return new Box("house ad countdown", LabelTable.Format(key, language, 30), 600f, 100f, 44f, 0f);
        }
    }

    private static IEnumerable<(string Node, IEnumerable<string> Texts)> Written(string scene, SystemLanguage language)
    {
        if (scene == SceneNames.LoadOstrelScene)
        {
            yield return ("loadingText", [LabelTable.Text("loading.images", language), LabelTable.Text("loading.sounds", language)]);
        }
        if (scene != SceneNames.RX00_GameScene)
        {
            yield break;
        }
        var titles = Enumerable.Range(0, 3).Select(i => CoinTexts.Title(i, language)).ToList();
        foreach (var prefix in new[] { "", "Hint01", "Anser" })
        {
            yield return (prefix + "CoinOrAdsText",
                [.. titles.Select(t => CoinTexts.PayPromptFor(t, language)), CoinTexts.TooFewCoins(language), CoinTexts.NoHint(language)]);
            yield return (prefix + "OwnershipCoinText", [CoinLabels.Of(language) + "999"]);
        }
        yield return (nameof(RX00_MenuObject.hintCanvasTitle), titles);
        yield return (nameof(RX00_MenuObject.hintCanvasText), [CoinTexts.BonusHint([0, 1, 2, 3, 4], language), CoinTexts.BonusHint([], language)]);
        yield return (nameof(RX00_MenuObject.ShareNoticeText), [LabelTable.Text("notice.copied", language)]);
        yield return (RX00_HintImageManger.LabelNode, Enumerable.Range(0, 3).Select(i =>
            language == SystemLanguage.Japanese ? HintLabels.JapaneseLineFeeds(HintLabels.Default(i)) : HintLabels.Of(i, language)));
        yield return (nameof(RX00_ItemManager.Text), ItemNames.All.Select(item => ItemDisplayNames.Of(item, language)).OfType<string>());
    }

    private static HeadlessHost Loaded(string scene, SystemLanguage language)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.npa, 0);
        var host = HeadlessHost.Create(GameScenes.Source, GameScenes.Controllers, store, new FakeDevice { Language = language });
        host.Engine.Scenes.SpriteLookup = GameScenes.Sprites;
        host.Start(scene);
        return host;
    }
}
