using System.Globalization;
using EscapeHall.Game.Core;
using EscapeHall.Game.Puzzles;
using EscapeHall.Platform.Device;

namespace EscapeHall.Game.Hints;

/// <summary>
/// The bonus stage's hint board, in the languages of the item captions: Japanese, Korean, Portuguese,
/// Russian, Spanish, Chinese (Simplified), Chinese (Traditional), and every other language.
/// </summary>
public static class BonusBoardTexts
{
    private static readonly SystemLanguage[] Columns =
    [
        SystemLanguage.Japanese,
        SystemLanguage.Korean,
        SystemLanguage.Portuguese,
        SystemLanguage.Russian,
        SystemLanguage.Spanish,
        SystemLanguage.ChineseSimplified,
        SystemLanguage.ChineseTraditional,
    ];

    private static readonly string[] Titles =
        ["ボーナスステージ", "보너스 스테이지", "Fase bônus", "Бонусный этап", "Fase extra", "奖励关卡", "獎勵關卡", "Bonus stage"];

    private static readonly string[] Hints =
    [
        "部屋2から部屋6に、ブレスレットが1つずつ隠されています。5つすべて集めたら、もう一度出口の扉を開けましょう。",
        "방 2부터 방 6까지 팔찌가 하나씩 숨겨져 있습니다. 다섯 개를 모두 모으면 출구 문을 다시 여세요.",
        "Há uma pulseira escondida em cada sala, da 2 à 6. Encontre as cinco e abra de novo a porta de saída.",
        "В каждой комнате со 2-й по 6-ю спрятан браслет. Найдите все пять и снова откройте дверь выхода.",
        "Hay una pulsera escondida en cada sala, de la 2 a la 6. Encuentra las cinco y vuelve a abrir la puerta de salida.",
        "房间2到房间6各藏着一个手镯。集齐五个后，再次打开出口的门。",
        "房間2到房間6各藏著一個手鐲。集齊五個後，再次打開出口的門。",
        "A bracelet is hidden in each of rooms 2 to 6. Find all five, then open the exit door again.",
    ];

    public static string Title(SystemLanguage language) => Titles[Column(language)];

    public static string Hint(SystemLanguage language) => Hints[Column(language)];

    /// <summary>How many of the five bracelets are found: "Bracelet 2 / 5", the item named as its caption names it.</summary>
    public static string Found(SystemLanguage language, int found) =>
        string.Create(CultureInfo.InvariantCulture, $"{ItemDisplayNames.Of(ItemNames.Item_ExtraItem00_00, language)} {found} / {ItemNames.Bonus.Count}");

    private static int Column(SystemLanguage language)
    {
        var column = Array.IndexOf(Columns, language);
        return column < 0 ? Hints.Length - 1 : column;
    }
}
