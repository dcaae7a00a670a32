namespace Yunlan.Engine.Audio;

/// <summary>A sound held as mono 16-bit PCM.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate = 22050)
    {
        Name = name; Samples = samples; SampleRate = sampleRate;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;
}

/// <summary>
/// The audio seam: one looping music source and one effect source. Muting a source keeps it playing silently,
/// so the music position is kept.
/// </summary>
public interface IAudioDevice
{
    /// <summary>False when no device could be opened: every call then does nothing.</summary>
    bool Available { get; }
    void PlayMusic(AudioClip clip, bool loop = true);
    void StopMusic();
    /// <summary>Seconds into the current music clip (0 when none).</summary>
    float MusicPosition { get; }
    string? MusicName { get; }
    bool MusicMuted { get; set; }
    void PlayEffect(AudioClip clip);
    bool EffectsMuted { get; set; }
    /// <summary>Advances software sources by a frame (headless devices count time here).</summary>
    void Update(float dt);
}

/// <summary>No device: remembers what would play, makes no sound, never fails.</summary>
public sealed class SilentAudio : IAudioDevice
{
    private AudioClip? _music;
    private bool _loop;
    private float _pos;
    public readonly List<string> EffectsPlayed = new();

    public bool Available => false;
    public void PlayMusic(AudioClip clip, bool loop = true) { _music = clip; _loop = loop; _pos = 0; }
    public void StopMusic() { _music = null; _pos = 0; }
    public float MusicPosition => _pos;
    public string? MusicName => _music?.Name;
    public bool MusicMuted { get; set; }
    public bool EffectsMuted { get; set; }

    public void PlayEffect(AudioClip clip)
    {
        if (!EffectsMuted) EffectsPlayed.Add(clip.Name);
    }

    public void Update(float dt)
    {
        if (_music is null || _music.Length <= 0) return;
        _pos += dt;
        if (_pos >= _music.Length) { if (_loop) _pos %= _music.Length; else StopMusic(); }
    }
}
