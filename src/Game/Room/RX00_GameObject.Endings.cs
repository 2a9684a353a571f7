/*
 * Hands each call unchanged to _endings, whose constructor registers its own methods of the same
 * names as handlers, so behaviour is changed there, not here.
 */
namespace EscapeHall.Game.Room;

// The last door, both endings and the bonus stage, forwarded to the collaborator that owns them.
public sealed partial class RX00_GameObject
{
    public const float CreditsInterval = Endings.CreditsInterval;

    public const float NextDoorDelay = Endings.NextDoorDelay;

    public const string Movie_Door00_00 = Endings.Movie_Door00_00;

    public void Script_Btn_R00_Door00_03() => _endings.Script_Btn_R00_Door00_03();

    /// <summary>
    /// The credits fade starts before the happy-end mark is stored.
    /// </summary>
    public void Btn_R00_End() => _endings.Btn_R00_End();

    public void Btn_R00_Extra() => _endings.Btn_R00_Extra();

    public void Btn_R02_Get_ExtraItem00_00() => _endings.Btn_R02_Get_ExtraItem00_00();

    public void Btn_R03_Get_ExtraItem01_00() => _endings.Btn_R03_Get_ExtraItem01_00();

    public void Btn_R04_Get_ExtraItem02_00() => _endings.Btn_R04_Get_ExtraItem02_00();

    public void Btn_R05_Get_ExtraItem03_00() => _endings.Btn_R05_Get_ExtraItem03_00();

    public void Btn_R06_Get_ExtraItem04_00() => _endings.Btn_R06_Get_ExtraItem04_00();

    /// <summary>
    /// Sets isExtraEnd only once all bonus items are marked found; each extra pick-up runs it last.
    /// </summary>
    public void endCheck() => _endings.endCheck();

    public void soundMovie_LastKeyDoor00_00() => _endings.soundMovie_LastKeyDoor00_00();

    public void nextDoor() => _endings.nextDoor();

    /// <summary>
    /// Turns -1080 degrees linearly in 5 seconds, then invokes the handler that continues the
    /// cutscene.
    /// </summary>
    public void delayAnimeHandlet00_00() => _endings.delayAnimeHandlet00_00();
}
