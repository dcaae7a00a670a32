using Yunlan.Engine.Audio;

namespace Yunlan.Game.Core;

/// <summary>
/// A small software synthesiser: tones with pitch sweeps and decaying envelopes, filtered noise, and a step
/// sequencer for looping music. Everything is mono at 22050 Hz and deterministic.
/// </summary>
internal sealed class Synth
{
    public const int Rate = 22050;

    public enum Wave { Sine, Triangle, Square, Saw }

    private readonly float[] _buf;
    private readonly bool _wrap;
    private uint _seed;

    /// <summary>A buffer of <paramref name="seconds"/>; with <paramref name="wrap"/> sound past the end continues at the start (for loops).</summary>
    public Synth(float seconds, bool wrap = false, uint seed = 12345)
    {
        _buf = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];
        _wrap = wrap;
        _seed = seed == 0 ? 1u : seed;
    }

    public float Seconds => _buf.Length / (float)Rate;

    private void Add(int i, float v)
    {
        if (_wrap) _buf[((i % _buf.Length) + _buf.Length) % _buf.Length] += v;
        else if (i >= 0 && i < _buf.Length) _buf[i] += v;
    }

    private static float Osc(Wave w, float phase)
    {
        float p = phase - MathF.Floor(phase);
        return w switch
        {
            Wave.Sine => MathF.Sin(p * 2 * MathF.PI),
            Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
            // Softened edges keep the square and saw from buzzing at this sample rate.
            Wave.Square => MathF.Tanh(3.5f * MathF.Sin(p * 2 * MathF.PI)) * 0.8f,
            Wave.Saw => (MathF.Sin(p * 2 * MathF.PI) + 0.5f * MathF.Sin(p * 4 * MathF.PI) + 0.33f * MathF.Sin(p * 6 * MathF.PI)) * 0.55f,
            _ => 0,
        };
    }

    /// <summary>
    /// A tone from <paramref name="f0"/> to <paramref name="f1"/> Hz (exponential sweep) starting at
    /// <paramref name="t0"/> for <paramref name="dur"/> seconds; envelope: linear attack, exponential decay at
    /// <paramref name="decay"/> per second, a short fade at the end; optional vibrato depth (semitones) and rate.
    /// </summary>
    public Synth Tone(float t0, float dur, float f0, float f1, Wave w, float amp, float attack = 0.004f, float decay = 6f,
        float vibDepth = 0, float vibRate = 6, float tremolo = 0)
    {
        int start = (int)(t0 * Rate), n = (int)(dur * Rate);
        float phase = 0, fade = MathF.Min(0.012f, dur / 3);
        for (int k = 0; k < n; k++)
        {
            float t = k / (float)Rate;
            float f = f0 * MathF.Pow(f1 / f0, t / dur);
            if (vibDepth > 0) f *= MathF.Pow(2, vibDepth / 12 * MathF.Sin(2 * MathF.PI * vibRate * t));
            phase += f / Rate;
            float env = (attack > 0 ? MathF.Min(1, t / attack) : 1) * MathF.Exp(-decay * t) * MathF.Min(1, (dur - t) / fade);
            if (tremolo > 0) env *= 1 - tremolo * 0.5f * (1 + MathF.Sin(2 * MathF.PI * 7 * t));
            Add(start + k, amp * env * Osc(w, phase));
        }
        return this;
    }

    public Synth Tone(float t0, float dur, float f, Wave w, float amp, float attack = 0.004f, float decay = 6f)
        => Tone(t0, dur, f, f, w, amp, attack, decay);

    private float NextNoise()
    {
        _seed ^= _seed << 13; _seed ^= _seed >> 17; _seed ^= _seed << 5;
        return _seed / (float)uint.MaxValue * 2 - 1;
    }

    /// <summary>
    /// Noise with a one-pole low-pass whose cut-off moves from <paramref name="lp0"/> to <paramref name="lp1"/>
    /// (0..1 of the band); <paramref name="highPass"/> keeps only the hiss.
    /// </summary>
    public Synth Noise(float t0, float dur, float amp, float attack = 0.002f, float decay = 20f, float lp0 = 1f, float lp1 = 1f, bool highPass = false)
    {
        int start = (int)(t0 * Rate), n = (int)(dur * Rate);
        float low = 0, prev = 0, fade = MathF.Min(0.01f, dur / 3);
        for (int k = 0; k < n; k++)
        {
            float t = k / (float)Rate;
            float a = Math.Clamp(lp0 + (lp1 - lp0) * t / dur, 0.001f, 1f);
            float x = NextNoise();
            low += a * (x - low);
            float v = highPass ? low - prev : low;
            prev = low;
            float env = (attack > 0 ? MathF.Min(1, t / attack) : 1) * MathF.Exp(-decay * t) * MathF.Min(1, (dur - t) / fade);
            Add(start + k, amp * env * v * (highPass ? 2.5f : 1f));
        }
        return this;
    }

    /// <summary>A bell: a few inharmonic partials ringing out.</summary>
    public Synth Bell(float t0, float f, float amp, float dur = 0.6f, float decay = 7f)
    {
        Tone(t0, dur, f, Wave.Sine, amp, 0.002f, decay);
        Tone(t0, dur * 0.7f, f * 2.76f, Wave.Sine, amp * 0.35f, 0.002f, decay * 1.6f);
        Tone(t0, dur * 0.5f, f * 5.4f, Wave.Sine, amp * 0.15f, 0.001f, decay * 2.5f);
        return this;
    }

    public static float Midi(int note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>The clip, normalised to <paramref name="peak"/> of full scale.</summary>
    public AudioClip ToClip(string name, float peak = 0.85f)
    {
        float max = 0;
        foreach (var v in _buf) max = MathF.Max(max, MathF.Abs(v));
        float g = max > 0 ? peak / max : 0;
        var s = new short[_buf.Length];
        for (int i = 0; i < s.Length; i++) s[i] = (short)Math.Clamp(MathF.Round(_buf[i] * g * short.MaxValue), short.MinValue, short.MaxValue);
        return new AudioClip(name, s, Rate);
    }
}
