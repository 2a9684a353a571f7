/*
 * Tests the sound manager, which plays music on one channel and effects on another, with a slider
 * and a stored volume for each. Start builds a small scene from JSON on a given store, registers a
 * clip under each expected file name and runs one frame before handing out the manager. Clips are
 * not assigned until loadSoundFile or setCreditAudio is called, so tests that expect a sound call
 * one of them first. What was played is read from the host's sound recorder, and volumes from
 * sliders, channels and store.
 */
using System.Numerics;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// The two volumes here are the defaults when the store holds none: 0.6 for effects and 0.8 for
    /// music. The property called slider is the one for effects. The sliders stand at different
    /// heights so that a tap can hit one without the other.
    /// </summary>
    private const string Scene = """
        { "name": "Assets", "components": [ { "kind": "StartAssetBundleManager" } ] },
        { "name": "Sound", "components": [ { "kind": "RX00_SoundManager", "slider": "SeSlider", "BgmSlider": "BgmSlider", "seVolume": 0.6, "bgmVolume": 0.8 } ] },
        { "name": "SeSlider", "rect": { "position": [0, -200], "size": [400, 40] }, "components": [ { "kind": "Slider" } ] },
        { "name": "BgmSlider", "rect": { "position": [0, 200], "size": [400, 40] }, "components": [ { "kind": "Slider" } ] }
        """;

    /// <summary>
    /// A flag other than 0 mutes, as the row with 7 shows. Muting writes 0 over the stored volume,
    /// so the old 0.25 or 0.5 is gone; without a mute, a missing volume uses the default and is not
    /// written to the store.
    /// </summary>
    [Theory]
    // isBGM, stored BGMVol, isSE, stored SEVol -> music slider and channel, stored BGMVol; effect slider and channel, stored SEVol
    [InlineData(0, null, 0, null, 0.8f, null, 0.6f, null)]
    [InlineData(0, 0.25f, 0, 0.5f, 0.25f, 0.25f, 0.5f, 0.5f)]
    [InlineData(1, 0.25f, 0, 0.5f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(1, null, 0, null, 0f, 0f, 0.6f, null)]
    [InlineData(0, 0.25f, 1, 0.5f, 0.25f, 0.25f, 0f, 0f)]
    [InlineData(0, null, 7, null, 0.8f, null, 0f, 0f)]
    public void Start_takes_the_volumes_from_the_store_and_a_mute_flag_forces_and_stores_zero(
        int isBgm, float? bgmVol, int isSe, float? seVol, float bgm, float? storedBgm, float se, float? storedSe)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.isBGM, isBgm);
        store.SetInt(SaveKeys.isSE, isSe);
        // The key is left out when the row has null, since a stored 0 and no stored value lead to
        // different results.
        if (bgmVol is { } b)
        {
            store.SetFloat(SaveKeys.BGMVol, b);
        }
        if (seVol is { } s)
        {
            store.SetFloat(SaveKeys.SEVol, s);
        }

        var (host, sound) = Start(store);
        host.Advance(0.5f);

        Assert.Equal(bgm, host.Node("BgmSlider").Slider!.Value);
        Assert.Equal(bgm, sound.bgmSource.Volume);
        Assert.Equal(se, host.Node("SeSlider").Slider!.Value);
        Assert.Equal(se, sound.audioSource.Volume);
        Assert.Equal(storedBgm, Stored(store, SaveKeys.BGMVol));
        Assert.Equal(storedSe, Stored(store, SaveKeys.SEVol));
    }

    [Fact]
    public void A_slider_moved_while_the_music_plays_reaches_its_channel_and_the_store_in_the_same_frame_without_a_save()
    {
        var store = new MemoryPrefsStore();
        var saves = 0;
        // Counts explicit saves, to show that moving a slider changes the store's values without
        // one.
        store.Saved += _ => saves++;
        var (host, sound) = Start(store);
        sound.loadSoundFile();
        sound.PlayBgm();

        // The 400 x 40 slider's handle (26 in radius) travels from x -174 to 174: three quarters is at 87.
        host.QueueTap(new Vector2(87, 200));
        host.Frame();

        // The handle travels 348 units, so x = 87 gives (87 + 174) / 348 = 0.75. Float rounding is
        // why three decimals are compared.
        Assert.Equal(0.75f, sound.bgmSource.Volume, 3);
        Assert.Equal(0.75f, store.GetFloat(SaveKeys.BGMVol), 3);
        Assert.True(sound.bgmSource.IsPlaying);
        // The music slider must not touch the effect volume, which had no stored value and still
        // has none.
        Assert.False(store.HasKey(SaveKeys.SEVol));
        Assert.Equal(0, saves);
    }

    /// <summary>The 35 play operations and the clip each plays.</summary>
    public static TheoryData<string, string> Effects => new()
    {
        { "PlayDecisionAudio", "decision1" },
        { "PlayGetItemAudio", "decision3" },
        { "PlayDoNotOpenAudio", "doornob" },
        { "PlayCoverOpenAudio", "futa" },
        { "Play_KnobAudio", "knobAudio" },
        { "PlayPushButtonAudio", "mobile_phone_pickup1" },
        { "PlayOpenDoorAudio", "room_door_O" },
        { "PlaymoveAudio", "button06" },
        { "PlayKeyOpen", "keyopen" },
        { "Play_switchon", "switchon" },
        { "Play_keyin1", "keyin1" },
        { "Play_futaopen", "futaopen" },
        { "Play_decision2", "decision2" },
        { "Play_Oku01", "Oku01" },
        { "Play_cup_put1", "cup_put1" },
        { "Play_dog1", "dog1" },
        { "Play_electricity_switch1", "electricity_switch1" },
        { "Play_dog_whine2", "dog_whine2" },
        { "Play_Camera_Phone01_1", "Camera_Phone01_1" },
        { "Play_donotopen2", "donotopen2" },
        { "Play_firewood_put1", "firewood_put1" },
        { "Play_oku", "oku" },
        { "Play_kachako", "kachako" },
        { "Play_sei_ge_magnet02", "sei_ge_magnet02" },
        { "Play_kuwachaopen", "kuwachaopen" },
        { "Play_zihanki_insert", "zihanki_insert" },
        { "Play_sei_ge_atashu_op01", "sei_ge_atashu_op01" },
        { "Play_meka_ge_mezamashi_swi01", "meka_ge_mezamashi_swi01" },
        { "Play_sei_ge_coin_otosu04", "sei_ge_coin_otosu04" },
        { "Play_data_display", "data_display" },
        { "Play_katana_gesture1", "katana_gesture1" },
        { "Play_sei_ge_hikidashi_op01", "sei_ge_hikidashi_op01" },
        { "Play_keyholder", "keyholder" },
        { "Play_paint_pencil", "paint_pencil" },
        { "Play_se_reel01", "se_reel01" },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_play_operation_plays_its_own_clip_on_the_one_effect_channel(string operation, string clip)
    {
        var (host, sound) = Start(new MemoryPrefsStore());
        sound.loadSoundFile();

        sound.Handlers.Invoke(operation);

        // 0.6 is the scene's default effect volume, as the store is empty. The exact list also
        // proves that one call plays one sound.
        Assert.Equal([new PlayedSound("SE", clip, 0.6f)], host.Sounds.TakePlayed());
        // loadSoundFile puts the game's music on its channel but leaves it silent until PlayBgm.
        Assert.Equal("YureruOmoi", sound.bgmSource.Clip?.Name);
        Assert.False(sound.bgmSource.IsPlaying);
    }

    [Fact]
    public void The_sound_table_has_a_row_for_each_play_operation_and_no_other()
    {
        // Both lists are sorted and compared whole, so a new effect in SoundEffects needs its row
        // in Effects, and a repeated operation fails too.
        var written = Effects.Select(row => (string)row[0]).Order(StringComparer.Ordinal);

        Assert.Equal(written, SoundEffects.All.Select(e => e.PlayOperation).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_second_effect_cuts_off_the_first_and_an_effect_never_loaded_plays_nothing()
    {
        var (host, sound) = Start(new MemoryPrefsStore());
        sound.Handlers.Invoke(SoundEffects.decisionAudio.PlayOperation);
        // Before loading, the operation finds no clip and is passed over in silence, without an
        // exception.
        Assert.Empty(host.Sounds.TakePlayed());

        sound.loadSoundFile();
        sound.Handlers.Invoke(SoundEffects.decisionAudio.PlayOperation);
        var first = sound.audioSource.Clip;
        sound.Handlers.Invoke(SoundEffects.getItemAudio.PlayOperation);

        Assert.Equal(["SE:decision1", "SE:decision3"], host.Sounds.TakePlayed().Select(p => p.ToString()));
        // Both effects share one channel, so starting the second replaces the clip of the first.
        Assert.NotSame(first, sound.audioSource.Clip);
        Assert.True(sound.audioSource.IsPlaying);
    }

    [Fact]
    public void The_credits_take_their_own_music_without_starting_it()
    {
        var (_, sound) = Start(new MemoryPrefsStore());

        sound.setCreditAudio();

        Assert.Equal(SoundEffects.CreditMusic, sound.bgmSource.Clip?.Name);
        Assert.False(sound.bgmSource.IsPlaying);
        Assert.Equal(SoundEffects.decisionAudio.ClipName, sound.ClipOf(SoundEffects.decisionAudio)?.Name);
        // Of the two effects looked up, setCreditAudio loads the decision sound and leaves the
        // item sound out. Code that runs in the credits cannot count on an effect just because the
        // game scene has it.
        Assert.Null(sound.ClipOf(SoundEffects.getItemAudio));
    }

    [Fact]
    public void Leaving_the_scene_stops_its_music_and_lets_its_two_channels_go()
    {
        var (host, sound) = Start(new MemoryPrefsStore());
        sound.loadSoundFile();
        sound.PlayBgm();
        // Kept in a local before the scene changes, so the channel can still be examined once its
        // owner is gone.
        var music = (RecordingAudioChannel)sound.bgmSource;
        Assert.True(music.IsPlaying);
        Assert.Equal(2, host.Sounds.Channels.Count);

        host.Engine.Scenes.LoadScene("Second");
        // The check comes after a frame, once the requested scene change has been carried out.
        host.Frame();

        Assert.False(music.IsPlaying);
        Assert.Empty(host.Sounds.Channels);
        // A released channel ignores Play, so a late call through an old reference cannot bring
        // the music back.
        music.Play();
        Assert.False(music.IsPlaying);
    }

    private static (HeadlessHost Host, RX00_SoundManager Sound) Start(IPrefsStore store)
    {
        var host = TestHost.Start(Scene, store: store);
        var assets = host.Node("Assets").GetComponent<StartAssetBundleManager>()!;
        foreach (var name in SoundEffects.All.Select(e => e.ClipName).Append(SoundEffects.GameMusic).Append(SoundEffects.CreditMusic))
        {
            // The keys are file names in lower case, so "Oku01" is stored as "oku01.mp3", while
            // the clip keeps its own spelling, which the tests compare. A clip missing here would
            // make its effect silent.
            assets.soundAudioList[name.ToLowerInvariant() + ".mp3"] = new AudioClip(name, new byte[] { 1 });
        }
        host.Frame();
        return (host, host.Node("Sound").GetComponent<RX00_SoundManager>()!);
    }

    /// <summary>
    /// Returns null for an absent key, so a volume never written can be told from a stored 0.
    /// </summary>
    private static float? Stored(IPrefsStore store, string key) => store.HasKey(key) ? store.GetFloat(key) : null;
}
