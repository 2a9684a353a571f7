/*
 * Looks up an item's caption in a fixed table: the language picks the column, the item name picks
 * the row. Columns and the Names arrays are tied together by position alone, so they have to be
 * changed together.
 */
using EscapeHall.Game.Core;
using EscapeHall.Platform.Device;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// The caption of the item close-up, by item and the device's language. Part of the game, not of the
/// downloaded texts. Columns: Japanese, Korean, Portuguese, Russian, Spanish, Chinese (Simplified),
/// Chinese (Traditional), and every other language.
/// </summary>
public static class ItemDisplayNames
{
    /// <summary>
    /// The position here is the index into Names. The fallback column has no entry, so Names is one
    /// longer than this array: seven languages, eight captions. A new language needs its caption in
    /// every row at the same position, ahead of the last one.
    /// </summary>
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

    /// <summary>
    /// Items that share a caption share a row, such as both sides of the stone sword or the three
    /// coins. An item added to the game needs a place in one of these lists, or Of returns null for
    /// it.
    /// </summary>
    public static readonly IReadOnlyList<(string[] Items, string[] Names)> Rows =
    [
        ([ItemNames.Item_Sword00_00, ItemNames.Item_Sword00_01],
            ["石でできた剣", "돌로 만든 검", "Espada feita de pedra", "Меч из камня", "Espada hecha de piedra", "石剑", "石劍", "Sword made of stone"]),
        ([ItemNames.Item_Coin00_00, ItemNames.Item_Coin01_00, ItemNames.Item_Coin02_00],
            ["コイン", "동전", "moeda", "монета", "acuñar", "硬币", "硬幣", "Coin"]),
        ([ItemNames.Item_CardKey00_00],
            ["カードキー", "카드 키", "Chave do cartão", "Ключ-карта", "Llave de tarjeta", "卡式钥匙", "卡式鑰匙", "Card key"]),
        ([ItemNames.Item_Ring00_00, ItemNames.Item_Ring01_00, ItemNames.Item_Ring02_00, ItemNames.Item_Ring03_00, ItemNames.Item_Ring04_00],
            ["指輪", "반지", "anel", "кольцо", "anillo", "戒指", "戒指", "Ring"]),
        ([ItemNames.Item_Pencil00_00],
            ["削っていない鉛筆", "깎지 않은 연필", "Lápis sem ponta", "Незаточенный карандаш", "Lápiz sin punta", "没削尖的铅笔", "沒削尖的鉛筆", "Unsharpened pencil"]),
        ([ItemNames.Item_SharpenedPencil00_00, ItemNames.Item_SharpenedPencil01_00],
            ["両側を削った鉛筆", "양쪽을 깎은 연필", "Um lápis apontado dos dois lados", "Карандаш", "Un lápiz afilado por ambos lados.", "两边都削尖的铅笔", "兩邊都削尖的鉛筆", "Pencil sharpened on both sides"]),
        ([ItemNames.Item_NosePliers00_00],
            ["ラジオペンチ", "라디오 펜치", "Alicate de bico fino", "Плоскогубцы с удлиненными губками", "Alicates de punta fina", "尖嘴钳", "尖嘴鉗", "Nose pliers"]),
        ([ItemNames.Item_EyeBolt00_00],
            ["ヒートン", "히튼", "Heaton", "Хитон", "Heaton", "希顿", "希頓", "Eye bolt"]),
        ([ItemNames.Item_Screwdriver00_00],
            ["ドライバー", "운전자", "motorista", "водитель", "conductor", "司机", "司機", "Screwdriver"]),
        ([ItemNames.Item_TagKey00_00, ItemNames.Item_TagKey01_00, ItemNames.Item_TagKey02_00],
            ["タグの付いた鍵", "태그가 있는 키", "Chave com etiqueta", "Ключ с биркой", "Llave con etiqueta", "带标签的钥匙", "帶標籤的鑰匙", "Key with tag"]),
        ([ItemNames.Item_SmallKey00_00],
            ["小さな鍵", "작은 키", "Chave pequena", "Маленький ключ", "Llave pequeña", "小钥匙", "小鑰匙", "Small key"]),
        ([ItemNames.Item_DigitalCaliper00_00, ItemNames.Item_DigitalCaliper00_01, ItemNames.Item_DigitalCaliper01_00],
            ["デジタルノギス", "디지털 캘리퍼스", "Paquímetro digital", "Цифровой штангенциркуль", "Calibrador digital", "数显卡尺", "數顯示卡尺", "Digital caliper"]),
        ([ItemNames.Item_Paper00_00, ItemNames.Item_Paper01_00],
            ["紙", "종이", "papel", "бумага", "papel", "纸", "紙", "Paper"]),
        ([ItemNames.Item_Handle00_00],
            ["ハンドル", "손잡이", "lidar", "ручка", "manejar", "处理", "處理", "Handle"]),
        ([ItemNames.Item_Statue00_00],
            ["像", "동상", "imagem", "изображение", "imagen", "图像", "影像", "Statue"]),
        ([ItemNames.Item_LastKey00_00],
            ["どこかの鍵", "어딘가의 열쇠", "A chave de algum lugar", "Где-то есть ключ", "La llave de algún lugar", "某处的钥匙", "某處的鑰匙", "Somewhere key"]),
        ([ItemNames.Item_ExtraItem00_00, ItemNames.Item_ExtraItem01_00, ItemNames.Item_ExtraItem02_00, ItemNames.Item_ExtraItem03_00, ItemNames.Item_ExtraItem04_00],
            ["ブレスレット", "팔찌", "pulseira", "браслет", "pulsera", "手镯", "手鐲", "Bracelet"]),
    ];

    /// <summary>The item's caption in the language, or null for a name the table does not know.</summary>
    public static string? Of(string item, SystemLanguage language)
    {
        // Korean gives 1, so a ring is captioned "반지". A language outside the array gives -1,
        // which is handled when the name is picked.
        var column = Array.IndexOf(Columns, language);
        // Rows are searched from the top and the first match wins, so an item listed twice would
        // keep the caption of its upper row.
        foreach (var (items, names) in Rows)
        {
            // The comparison is exact and case-sensitive, so the full item name is needed,
            // including its number suffix.
            if (items.Contains(item))
            {
                // For -1 the last caption is taken: with eight names that is index 7, "Ring" for a
                // ring. This holds only while the fallback stays last.
                return names[column < 0 ? names.Length - 1 : column];
            }
        }
        // The caller has to expect null; an unknown item does not throw.
        return null;
    }
}
