using EscapeHall.Platform.Device;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Content;

/// <summary>A fixed label in Japanese on a Japanese device and in English everywhere else.</summary>
public sealed class mbLocalize : Controller
{
    public string m_text_jp = "";
    public string m_text_en = "";

    protected override void Start()
    {
        if (Owner.Text is { } text)
        {
            text.Value = Engine.Device.Language == SystemLanguage.Japanese ? m_text_jp : m_text_en;
        }
    }
}
