using EscapeHall.Platform.Device;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Content;

/// <summary>
/// A fixed label in the player's language. A node that names a row of the label table (<see cref="Key"/>)
/// shows that row in every language of the table; a node that carries only the Japanese and English
/// texts shows Japanese on a Japanese device and English everywhere else.
/// </summary>
public sealed class mbLocalize : Controller
{
    public string m_text_jp = "";
    public string m_text_en = "";

    /// <summary>The label table's row; empty for a node that carries its own two texts.</summary>
    public string Key = "";

    /// <summary>What the row's {0}, {1} ... stand for.</summary>
    public string[] Args = [];

    // A table label is written as the scene comes into being, so a panel that opens later, or a
    // template a controller copies, already reads in the player's language.
    protected override void Awake()
    {
        if (Key.Length > 0 && Owner.Text is { } text)
        {
            var language = Engine.Device.Language;
            text.Value = Args.Length == 0 ? LabelTable.Text(Key, language) : LabelTable.Format(Key, language, Args);
        }
    }

    protected override void Start()
    {
        if (Key.Length == 0 && Owner.Text is { } text)
        {
            text.Value = Engine.Device.Language == SystemLanguage.Japanese ? m_text_jp : m_text_en;
        }
    }
}
