using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Yunlan.Engine.Audio;
using Yunlan.Engine.Platform;

namespace Yunlan.Desktop.Audio;

/// <summary>
/// Sound through MonoGame (OpenAL): one looping music instance and fire-and-forget effects, from the game's
/// mono 16-bit clips. Muting music turns its volume to zero and keeps it playing, so its position is kept.
/// </summary>
internal sealed class DesktopAudio : IAudioDevice, IDisposable
{
    private readonly ConditionalWeakTable<AudioClip, SoundEffect> _effects = new();
    private readonly ILog _log;
    private SoundEffectInstance? _musicInstance;
    private AudioClip? _music;
    private bool _loop;
    private float _pos;
    private bool _musicMuted;
    private bool _warnedLimit;

    private DesktopAudio(ILog log) { _log = log; }

    /// <summary>
    /// Decides once whether sound works: OpenAL is started with a tiny clip, and if that fails in any way the
    /// game runs silent for the rest of the process (a failed OpenAL start cannot be retried).
    /// </summary>
    public static IAudioDevice Open(ILog log, Action? probe = null)
    {
        try
        {
            (probe ?? Probe)();
            return new DesktopAudio(log);
        }
        catch (Exception e)
        {
            // Whatever the sound system throws (no library, no device, a type initialiser failing) means the same.
            log.Warn("no sound: " + Reason(e) + "; the game plays silently");
            return new SilentAudio();
        }
    }

    private static void Probe()
    {
        using var fx = new SoundEffect(new byte[220], 22050, AudioChannels.Mono);
        using var instance = fx.CreateInstance();
        instance.Volume = 0;
    }

    private static string Reason(Exception e)
    {
        while (e is TypeInitializationException && e.InnerException is not null) e = e.InnerException;
        return e.Message.TrimEnd('.', ' ');
    }

    public bool Available => true;
    public float MusicPosition => _pos;
    public string? MusicName => _music?.Name;
    public bool EffectsMuted { get; set; }

    public bool MusicMuted
    {
        get => _musicMuted;
        set
        {
            _musicMuted = value;
            if (_musicInstance is not null) _musicInstance.Volume = value ? 0f : 1f;
        }
    }

    public void PlayMusic(AudioClip clip, bool loop = true)
    {
        StopMusic();
        _music = clip;
        _loop = loop;
        _pos = 0;
        var fx = Effect(clip);
        if (fx is null) return;
        _musicInstance = fx.CreateInstance();
        _musicInstance.IsLooped = loop;
        _musicInstance.Volume = _musicMuted ? 0f : 1f;
        _musicInstance.Play();
    }

    public void StopMusic()
    {
        if (_musicInstance is not null)
        {
            _musicInstance.Stop();
            _musicInstance.Dispose();
            _musicInstance = null;
        }
        _music = null;
        _pos = 0;
    }

    public void PlayEffect(AudioClip clip)
    {
        if (EffectsMuted) return;
        var fx = Effect(clip);
        if (fx is null) return;
        try { fx.Play(); }
        catch (InstancePlayLimitException)
        {
            if (!_warnedLimit) { _warnedLimit = true; _log.Warn("too many sounds at once; some effects are skipped"); }
        }
    }

    /// <summary>Music position is kept by time, as OpenAL's own offset is not exposed.</summary>
    public void Update(float dt)
    {
        if (_music is null || _music.Length <= 0) return;
        _pos += dt;
        if (_pos < _music.Length) return;
        if (_loop) _pos %= _music.Length;
        else StopMusic();
    }

    private SoundEffect? Effect(AudioClip clip)
    {
        // OpenAL plays 8 to 48 kHz; a clip outside that (or empty) stays silent rather than failing the game.
        if (clip.Samples.Length == 0 || clip.SampleRate < 8000 || clip.SampleRate > 48000) return null;
        if (_effects.TryGetValue(clip, out var fx)) return fx;
        var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
        if (!BitConverter.IsLittleEndian)
            for (int i = 0; i + 1 < bytes.Length; i += 2) (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
        fx = new SoundEffect(bytes, clip.SampleRate, AudioChannels.Mono);
        _effects.AddOrUpdate(clip, fx);
        return fx;
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var kv in _effects) kv.Value.Dispose();
        _effects.Clear();
    }
}
