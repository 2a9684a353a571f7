using System.Globalization;
using EscapeHall.Platform.Device;

namespace EscapeHall.Platform.Tests.Device;

public class LanguageDetectorTests
{
    [Theory]
    [InlineData("ja", SystemLanguage.Japanese)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("ja_JP.UTF-8", SystemLanguage.Japanese)]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("pt", SystemLanguage.Portuguese)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("pt_PT", SystemLanguage.Portuguese)]
    [InlineData("ru", SystemLanguage.Russian)]
    [InlineData("es-419", SystemLanguage.Spanish)]
    [InlineData("ar-SA", SystemLanguage.Arabic)]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("EN-us", SystemLanguage.English)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_CN.GB18030", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-MO", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-CN", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("ZH", SystemLanguage.Chinese)]
    [InlineData("fr-FR", SystemLanguage.Other)]
    [InlineData("jav", SystemLanguage.Other)]
    [InlineData("C", SystemLanguage.Other)]
    [InlineData("C.UTF-8", SystemLanguage.Other)]
    [InlineData("", SystemLanguage.Other)]
    [InlineData("  ", SystemLanguage.Other)]
    [InlineData("-_-", SystemLanguage.Other)]
    [InlineData(null, SystemLanguage.Other)]
    public void Codes_map_to_the_game_s_languages(string? code, SystemLanguage expected) =>
        Assert.Equal(expected, LanguageDetector.FromCode(code));

    [Theory]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("ko", SystemLanguage.Korean)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("ru-RU", SystemLanguage.Russian)]
    [InlineData("es-MX", SystemLanguage.Spanish)]
    [InlineData("ar-EG", SystemLanguage.Arabic)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-MO", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("de-DE", SystemLanguage.Other)]
    [InlineData("", SystemLanguage.Other)]
    public void Cultures_map_as_their_names_do(string cultureName, SystemLanguage expected) =>
        Assert.Equal(expected, LanguageDetector.FromCulture(CultureInfo.GetCultureInfo(cultureName)));
}
