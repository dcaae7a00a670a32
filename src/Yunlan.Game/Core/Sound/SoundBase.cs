using Yunlan.Engine.Audio;

namespace Yunlan.Game.Core;

/// <summary>Which scene is current, for battle effects.</summary>
public enum CUR_VIEW_TYPE
{
    MAIN_SCENE = 0,
    BATTLE_SCENE = 1,
}

/// <summary>Runs calls on the audio service; a missing or failing device means silence, never an error.</summary>
internal static class AudioOut
{
    private static bool _warned;

    static AudioOut() { GameStatics.Track(Reset); }

    private static void Reset() { _warned = false; }

    public static void Run(Action<IAudioDevice> call)
    {
        var device = Device.Audio;
        if (device is null) return;
        try { call(device); }
        catch (Exception e)
        {
            if (_warned) return;
            _warned = true;
            Device.Log.Warn("audio device failed, sound stays off: " + e.Message);
        }
    }
}

/// <summary>
/// The effect player (a scene component): effects play once and may overlap. Battle effects sound only once
/// the battle scene is current.
/// </summary>
public sealed class SoundBase : Component
{
    private static SoundBase? _ist;

    /// <summary>The scene's effect player (before the scene exists, a free-standing one).</summary>
    public static SoundBase Ist => _ist ??= Standalone();

    // The effect clips, synthesised on first use.
    public AudioClip? click => SoundBank.Get("click");
    public AudioClip? openWindows => SoundBank.Get("openWindows");
    public AudioClip? upLevel => SoundBank.Get("upLevel");
    public AudioClip? heroUpLevel => SoundBank.Get("heroUpLevel");
    public AudioClip? equipUpLevel => SoundBank.Get("equipUpLevel");
    public AudioClip? equipOn => SoundBank.Get("equipOn");
    public AudioClip? stren => SoundBank.Get("stren");
    public AudioClip? stone => SoundBank.Get("stone");
    public AudioClip? buy => SoundBank.Get("buy");
    public AudioClip? sell => SoundBank.Get("sell");
    public AudioClip? cure => SoundBank.Get("cure");
    public AudioClip? makeEquip => SoundBank.Get("makeEquip");
    public AudioClip? reward => SoundBank.Get("reward");
    public AudioClip? usePill => SoundBank.Get("usePill");
    public AudioClip? reBorn => SoundBank.Get("reBorn");
    public AudioClip? petUpLevel => SoundBank.Get("petUpLevel");
    public AudioClip? petUpGrade => SoundBank.Get("petUpGrade");
    public AudioClip? petClick => SoundBank.Get("petClick");
    public AudioClip? openBox => SoundBank.Get("openBox");
    public AudioClip? petSwap => SoundBank.Get("petSwap");

    public CUR_VIEW_TYPE viewType = CUR_VIEW_TYPE.MAIN_SCENE;

    static SoundBase() { GameStatics.Track(Reset); }

    private static void Reset() { _ist = null; }

    private static SoundBase Standalone() => new();

    protected override void Awake() => _ist = this;

    /// <summary>Plays an effect once, over any still sounding; a missing clip is ignored.</summary>
    public void PlaySound(AudioClip? sound)
    {
        if (sound is null) return;
        AudioOut.Run(a => a.PlayEffect(sound));
    }

    /// <summary>Plays an effect only while the battle scene is current.</summary>
    public void PlayFightingSound(AudioClip? sound)
    {
        if (viewType == CUR_VIEW_TYPE.BATTLE_SCENE) PlaySound(sound);
    }

    /// <summary>Silences (true) or unsilences the effects.</summary>
    public void Mute(bool value) => AudioOut.Run(a => a.EffectsMuted = value);
}

/// <summary>
/// The music player (a scene component): one looping clip at a time. Asking for the music already playing
/// does not restart it; muting keeps it running silently.
/// </summary>
public sealed class MusicBase : Component
{
    private static MusicBase? _ist;

    public static MusicBase Ist => _ist ??= Standalone();

    public AudioClip? start => SoundBank.Get("start");
    public AudioClip? normal => SoundBank.Get("normal");
    public AudioClip? boss => SoundBank.Get("boss");
    public AudioClip? battle => SoundBank.Get("battle");
    private AudioClip? _current;

    static MusicBase() { GameStatics.Track(Reset); }

    private static void Reset() { _ist = null; }

    private static MusicBase Standalone() => new();

    protected override void Awake() => _ist = this;

    /// <summary>Switches the music (from its beginning) unless this clip is already the current one.</summary>
    public void PlaySound(AudioClip? sound)
    {
        if (sound is null || ReferenceEquals(sound, _current)) return;
        _current = sound;
        AudioOut.Run(a => a.PlayMusic(sound, true));
    }

    /// <summary>The clip the music source holds.</summary>
    public AudioClip? GetCurrentSound() => _current;

    public void Mute(bool value) => AudioOut.Run(a => a.MusicMuted = value);
}
