using EscapeHall.Game.Content;
using EscapeHall.Game.Util;
using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Sound;

/// <summary>
/// The one place the game makes sound: a music channel and a single effect channel, so a new effect
/// cuts off the one still playing. Volumes follow the two sliders every frame and live in the store
/// under "BGMVol" and "SEVol", written without a save. Each effect of <see cref="SoundEffects"/> has
/// a play handler under its operation name ("PlayDecisionAudio").
/// </summary>
public sealed class RX00_SoundManager : Controller
{
    [ThreadStatic]
    private static RX00_SoundManager? instance;

    private readonly Dictionary<string, AudioClip?> _clips = [];

    // Scene settings: the sliders and the channels' own starting volumes.
    public Slider? slider;
    public Slider? BgmSlider;
    public float seVolume = 1f;
    public float bgmVolume = 1f;

    /// <summary>Clips the scene gives its effects from the game's own packaged sounds, before any download.</summary>
    public string[] packagedClips = [];

    public float level;
    public float bgmlevel;

    public RX00_SoundManager()
    {
        foreach (var effect in SoundEffects.All)
        {
            Handlers.Register(effect.PlayOperation, () => Play(effect));
        }
    }

    public static RX00_SoundManager? Instance => ManagerInstance.Find(ref instance, "SoundManager");

    /// <summary>The effect channel.</summary>
    public IAudioChannel audioSource { get; private set; } = null!;

    /// <summary>The music channel; ads and loading panels pause and resume it.</summary>
    public IAudioChannel bgmSource { get; private set; } = null!;

    /// <summary>The clip a field holds now, or null while none was loaded.</summary>
    public AudioClip? ClipOf(SoundEffect effect) => _clips.GetValueOrDefault(effect.ClipField);

    public void initSoundVol()
    {
        var store = Engine.Store;
        if (store.GetInt(SoundKeys.isBGM) != 0)
        {
            bgmlevel = SetSlider(BgmSlider, 0f);
            bgmSource.Volume = bgmlevel;
            store.SetFloat(SoundKeys.BGMVol, bgmSource.Volume);
        }
        else
        {
            var volume = store.GetFloat(SoundKeys.BGMVol, bgmSource.Volume);
            SetSlider(BgmSlider, volume);
            bgmlevel = volume;
            bgmSource.Volume = volume;
        }
        if (store.GetInt(SoundKeys.isSE) != 0)
        {
            level = SetSlider(slider, 0f);
            audioSource.Volume = level;
            store.SetFloat(SoundKeys.SEVol, audioSource.Volume);
        }
        else
        {
            var volume = store.GetFloat(SoundKeys.SEVol, audioSource.Volume);
            SetSlider(slider, volume);
            level = volume;
            audioSource.Volume = volume;
        }
    }

    public void setTitleAudio()
    {
        initSoundVol();
        Load(SoundEffects.decisionAudio);
    }

    /// <summary>The credits music goes on the music channel; the credits scene starts it itself.</summary>
    public void setCreditAudio()
    {
        initSoundVol();
        Load(SoundEffects.decisionAudio);
        bgmSource.Clip = Lookup(SoundEffects.CreditMusic);
    }

    /// <summary>Every effect in table order, then the game music on the music channel, not started.</summary>
    public void loadSoundFile()
    {
        initSoundVol();
        foreach (var effect in SoundEffects.All)
        {
            Load(effect);
        }
        bgmSource.Clip = Lookup(SoundEffects.GameMusic);
    }

    public void PlayBgm() => bgmSource.Play();

    public void StopAudioSE() => audioSource.StopPlaying();

    /// <summary>Puts the effect on the one effect channel and plays it; an effect never loaded plays nothing.</summary>
    public void Play(SoundEffect effect)
    {
        audioSource.Clip = ClipOf(effect);
        audioSource.Play();
    }

    protected override void Awake()
    {
        audioSource = Engine.Audio.CreateChannel("SE");
        audioSource.Volume = seVolume;
        bgmSource = Engine.Audio.CreateChannel("BGM");
        bgmSource.Volume = bgmVolume;
        bgmSource.Looping = true;
        foreach (var effect in SoundEffects.All.Where(e => packagedClips.Contains(e.ClipName)))
        {
            _clips[effect.ClipField] = PackagedSounds.Find(effect.ClipName);
        }
    }

    protected override void Start() => initSoundVol();

    // The channels go with the scene: left playing, the game's music would go on over the title, and
    // every visit would leave two more channels holding their clips.
    protected override void OnDestroy()
    {
        audioSource?.Dispose();
        bgmSource?.Dispose();
    }

    protected override void Update()
    {
        if (slider is not null && slider.Value != level)
        {
            level = slider.Value;
            audioSource.Volume = slider.Value;
            Engine.Store.SetFloat(SoundKeys.SEVol, audioSource.Volume);
        }
        if (BgmSlider is not null && BgmSlider.Value != bgmlevel)
        {
            bgmlevel = BgmSlider.Value;
            bgmSource.Volume = BgmSlider.Value;
            Engine.Store.SetFloat(SoundKeys.BGMVol, bgmSource.Volume);
        }
    }

    // A scene may leave a slider out; the value it would have shown stands in for it.
    private static float SetSlider(Slider? target, float value)
    {
        if (target is null)
        {
            return value;
        }
        target.Value = value;
        return target.Value;
    }

    private void Load(SoundEffect effect) => _clips[effect.ClipField] = Lookup(effect.ClipName);

    private AudioClip? Lookup(string clipName) => StartAssetBundleManager.Instance?.GetSoundAudio(clipName);
}
