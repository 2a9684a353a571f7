/*
 * Holds the fixed table that drives RX00_SoundManager. The manager walks All in its constructor to
 * register a play handler per entry, in Awake to pick out the packaged clips, and in loadSoundFile
 * to fetch each clip. ClipField is the key a loaded clip is kept under, ClipName finds the sound,
 * and PlayOperation names the handler. The two music names stay outside All: they are looked up
 * directly and put on the looping music channel, so they get no handler.
 */
namespace EscapeHall.Game.Sound;

/// <summary>
/// The sound effects in the order the sound manager fetches them, and the two music clips. A clip
/// name is looked up lower-cased with ".mp3" in the sound archive.
/// </summary>
public static class SoundEffects
{
    public const string GameMusic = "YureruOmoi";

    public const string CreditMusic = "dobasong";

    /// <summary>
    /// Built from the two constants, so a renamed music clip carries over here without a second
    /// edit.
    /// </summary>
    public static readonly IReadOnlyList<string> Music = [GameMusic, CreditMusic];

    /// <summary>
    /// The title and credit scenes load this one effect by itself, through setTitleAudio and
    /// setCreditAudio, so it is fetched there without a walk through All.
    /// </summary>
    public static readonly SoundEffect decisionAudio = new(nameof(decisionAudio), "decision1", "PlayDecisionAudio");

    /// <summary>
    /// The field and clip names differ here: the clip is kept under "getItemAudio" but looked up as
    /// "decision3". The separate decision2 entry below has its own key and clip.
    /// </summary>
    public static readonly SoundEffect getItemAudio = new(nameof(getItemAudio), "decision3", "PlayGetItemAudio");

    public static readonly SoundEffect donotOpenDoorAudio = new(nameof(donotOpenDoorAudio), "doornob", "PlayDoNotOpenAudio");

    public static readonly SoundEffect coverOpenAudio = new(nameof(coverOpenAudio), "futa", "PlayCoverOpenAudio");

    public static readonly SoundEffect knobAudio = new(nameof(knobAudio), "knobAudio", "Play_KnobAudio");

    public static readonly SoundEffect pushButtonAudio = new(nameof(pushButtonAudio), "mobile_phone_pickup1", "PlayPushButtonAudio");

    /// <summary>
    /// The archive lookup lower-cases this to "room_door_o.mp3", but the match against the
    /// manager's packagedClips is case-sensitive, so a scene must list it with the capital O.
    /// </summary>
    public static readonly SoundEffect openDoorAudio = new(nameof(openDoorAudio), "room_door_O", "PlayOpenDoorAudio");

    /// <summary>
    /// Handler names are registered exactly as written and follow no single pattern in these first
    /// entries, so a caller has to use "PlaymoveAudio" with its small m.
    /// </summary>
    public static readonly SoundEffect moveAudio = new(nameof(moveAudio), "button06", "PlaymoveAudio");

    public static readonly SoundEffect KeyOpen = new(nameof(KeyOpen), "keyopen", "PlayKeyOpen");

    /// <summary>
    /// From here down one name serves as field, key and clip name, and the handler is "Play_" plus
    /// that name. Since nameof follows a renamed field while the two literals do not, a rename
    /// changes only the key.
    /// </summary>
    public static readonly SoundEffect switchon = new(nameof(switchon), "switchon", "Play_switchon");

    public static readonly SoundEffect keyin1 = new(nameof(keyin1), "keyin1", "Play_keyin1");

    public static readonly SoundEffect futaopen = new(nameof(futaopen), "futaopen", "Play_futaopen");

    public static readonly SoundEffect decision2 = new(nameof(decision2), "decision2", "Play_decision2");

    public static readonly SoundEffect Oku01 = new(nameof(Oku01), "Oku01", "Play_Oku01");

    public static readonly SoundEffect cup_put1 = new(nameof(cup_put1), "cup_put1", "Play_cup_put1");

    public static readonly SoundEffect dog1 = new(nameof(dog1), "dog1", "Play_dog1");

    public static readonly SoundEffect electricity_switch1 = new(nameof(electricity_switch1), "electricity_switch1", "Play_electricity_switch1");

    public static readonly SoundEffect dog_whine2 = new(nameof(dog_whine2), "dog_whine2", "Play_dog_whine2");

    public static readonly SoundEffect Camera_Phone01_1 = new(nameof(Camera_Phone01_1), "Camera_Phone01_1", "Play_Camera_Phone01_1");

    public static readonly SoundEffect donotopen2 = new(nameof(donotopen2), "donotopen2", "Play_donotopen2");

    public static readonly SoundEffect firewood_put1 = new(nameof(firewood_put1), "firewood_put1", "Play_firewood_put1");

    /// <summary>
    /// Distinct from Oku01 even after lower-casing: "oku.mp3" against "oku01.mp3", under separate
    /// keys and handlers.
    /// </summary>
    public static readonly SoundEffect oku = new(nameof(oku), "oku", "Play_oku");

    public static readonly SoundEffect kachako = new(nameof(kachako), "kachako", "Play_kachako");

    public static readonly SoundEffect sei_ge_magnet02 = new(nameof(sei_ge_magnet02), "sei_ge_magnet02", "Play_sei_ge_magnet02");

    public static readonly SoundEffect kuwachaopen = new(nameof(kuwachaopen), "kuwachaopen", "Play_kuwachaopen");

    public static readonly SoundEffect zihanki_insert = new(nameof(zihanki_insert), "zihanki_insert", "Play_zihanki_insert");

    public static readonly SoundEffect sei_ge_atashu_op01 = new(nameof(sei_ge_atashu_op01), "sei_ge_atashu_op01", "Play_sei_ge_atashu_op01");

    public static readonly SoundEffect meka_ge_mezamashi_swi01 = new(nameof(meka_ge_mezamashi_swi01), "meka_ge_mezamashi_swi01", "Play_meka_ge_mezamashi_swi01");

    public static readonly SoundEffect sei_ge_coin_otosu04 = new(nameof(sei_ge_coin_otosu04), "sei_ge_coin_otosu04", "Play_sei_ge_coin_otosu04");

    public static readonly SoundEffect data_display = new(nameof(data_display), "data_display", "Play_data_display");

    public static readonly SoundEffect katana_gesture1 = new(nameof(katana_gesture1), "katana_gesture1", "Play_katana_gesture1");

    public static readonly SoundEffect sei_ge_hikidashi_op01 = new(nameof(sei_ge_hikidashi_op01), "sei_ge_hikidashi_op01", "Play_sei_ge_hikidashi_op01");

    public static readonly SoundEffect keyholder = new(nameof(keyholder), "keyholder", "Play_keyholder");

    public static readonly SoundEffect paint_pencil = new(nameof(paint_pencil), "paint_pencil", "Play_paint_pencil");

    public static readonly SoundEffect se_reel01 = new(nameof(se_reel01), "se_reel01", "Play_se_reel01");

    /// <summary>
    /// Must stay below the effect fields: static initialisers run in textual order, so a list
    /// placed higher would capture nulls and the manager's constructor would fail on the first one.
    /// A new effect needs both a field and a row here; without the row it gets no handler and
    /// loadSoundFile passes it by. Keys must be unique, or the later clip replaces the earlier one.
    /// </summary>
    public static readonly IReadOnlyList<SoundEffect> All =
    [
        decisionAudio,
        getItemAudio,
        donotOpenDoorAudio,
        coverOpenAudio,
        knobAudio,
        pushButtonAudio,
        openDoorAudio,
        moveAudio,
        KeyOpen,
        switchon,
        keyin1,
        futaopen,
        decision2,
        Oku01,
        cup_put1,
        dog1,
        electricity_switch1,
        dog_whine2,
        Camera_Phone01_1,
        donotopen2,
        firewood_put1,
        oku,
        kachako,
        sei_ge_magnet02,
        kuwachaopen,
        zihanki_insert,
        sei_ge_atashu_op01,
        meka_ge_mezamashi_swi01,
        sei_ge_coin_otosu04,
        data_display,
        katana_gesture1,
        sei_ge_hikidashi_op01,
        keyholder,
        paint_pencil,
        se_reel01,
    ];
}
