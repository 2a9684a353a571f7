using System.Text;
using EscapeHall.Game.Content;
using EscapeHall.Platform.Device;

namespace EscapeHall.Game.Hints;

/// <summary>The hint buttons' labels by button index, in Japanese (wrapped) and in every other language of the label table.</summary>
public static class HintLabels
{
    /// <summary>Japanese has no spaces to wrap at, so the button breaks its label every four characters.</summary>
    public static string JapaneseLineFeeds(string text)
    {
        var wrapped = new StringBuilder(text);
        for (var n = 4; n < wrapped.Length; n += 5)
        {
            wrapped.Insert(n, '\n');
        }
        return wrapped.ToString();
    }

    public static string Default(int buttonIndex) => buttonIndex switch
    {
        0 => "ヒント1",
        1 => "解答箇所",
        2 => "解答",
        _ => "ボタン",
    };

    public static string Of(int buttonIndex, SystemLanguage language) => LabelTable.Text(buttonIndex switch
    {
        0 => "hint.first",
        1 => "hint.where",
        2 => "hint.answer",
        _ => "menu.hint",
    }, language);
}
