/*
 * Turns a sound name into a finished clip. Get is the way in: it looks the name up in the cache
 * and on a miss runs Make, which either chains Synth calls directly or goes through a helper for
 * arpeggios, the fanfare, the healing sound or music. Songs are plain data from StartSong and
 * BattleSong that Music renders onto a looping buffer. Apart from the cache, making a clip uses
 * only its name and constants, which is why a worker thread may do it.
 */
using Yunlan.Engine.Audio;
using W = Yunlan.Game.Core.Synth.Wave;

namespace Yunlan.Game.Core;

/// <summary>
/// Every sound of the game, synthesised in code the first time it is asked for and kept: the effects of
/// <see cref="SoundBase"/>, the battle hits and the music of <see cref="MusicBase"/>.
/// </summary>
public static class SoundBank
{
    /// <summary>The effect clips of <see cref="SoundBase"/>, by field name.</summary>
    public static readonly string[] EffectNames =
    {
        "click", "openWindows", "upLevel", "heroUpLevel", "equipUpLevel", "equipOn", "stren", "stone", "buy", "sell",
        "cure", "makeEquip", "reward", "usePill", "reBorn", "petUpLevel", "petUpGrade", "petClick", "openBox", "petSwap",
    };

    /// <summary>Clips for battle effects that carry a sound of their own.</summary>
    public static readonly string[] BattleNames = { "hit", "crit", "magic", "skill" };

    /// <summary>The music clips of <see cref="MusicBase"/>.</summary>
    public static readonly string[] MusicNames = { "start", "normal", "boss", "battle" };

    // Every clip is made from its name alone and never changes, so clips are kept for the life of the process
    // (across games and resets); a clip asked for while a worker makes it is waited for, never made twice.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<AudioClip?>> _cache = new(StringComparer.Ordinal);

    /// <summary>The clip of this name, or null for a name that is not a sound of the game.</summary>
    public static AudioClip? Get(string name)
        => _cache.GetOrAdd(name, static n => new Lazy<AudioClip?>(() => Make(n), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>
    /// Makes the music clips ahead of their first use. Touches no game state: the desktop head runs it on a worker
    /// at start-up, so the login screen's music is ready without the first frame paying for it.
    /// </summary>
    public static void PrewarmMusic()
    {
        // The results are dropped on purpose; filling the cache is the point. A caller that asks
        // for a clip still being made blocks until it is ready.
        foreach (var n in MusicNames) Get(n);
    }

    /// <summary>
    /// Names match exactly, including case, and the name arrays above are not consulted, so a new
    /// sound needs an arm here. Amplitudes only set the balance between layers, because ToClip
    /// scales the mix to its peak: in "click" the 0.6 tone stays louder than the 0.18 one whatever
    /// the 0.7 peak. A buffer without wrap drops what runs past its end, so its length must cover
    /// the last layer: in "stone" 0.18 + 0.55 = 0.73 fits in 0.8. Tone takes the duration second,
    /// whereas Bell takes start, frequency, amplitude, then duration.
    /// </summary>
    private static AudioClip? Make(string name) => name switch
    {
        "click" => new Synth(0.07f).Tone(0, 0.05f, 1900, 1300, W.Sine, 0.6f, 0.001f, 60).Tone(0, 0.03f, 3800, W.Sine, 0.18f, 0.001f, 120)
            .Noise(0, 0.012f, 0.15f, 0.0005f, 200).ToClip(name, 0.7f),
        "openWindows" => new Synth(0.3f).Noise(0, 0.26f, 0.35f, 0.04f, 6, 0.03f, 0.5f)
            .Tone(0, 0.24f, 380, 900, W.Triangle, 0.45f, 0.02f, 7).Tone(0.1f, 0.18f, 1320, W.Sine, 0.15f, 0.005f, 14).ToClip(name, 0.7f),
        "upLevel" => Arpeggio(name, new[] { 72, 76, 79, 84 }, 0.07f, 0.3f, W.Triangle),
        "heroUpLevel" => Fanfare(name),
        "equipUpLevel" => Arpeggio(name, new[] { 81, 83, 86, 88, 90, 93 }, 0.055f, 0.35f, W.Sine, bells: true),
        "equipOn" => new Synth(0.32f, seed: 7).Noise(0, 0.06f, 0.5f, 0.001f, 45, 0.6f, 0.2f)
            .Tone(0, 0.22f, 330, 300, W.Square, 0.3f, 0.001f, 28).Bell(0.005f, 1230, 0.3f, 0.3f, 18).Tone(0.01f, 0.2f, 2170, W.Sine, 0.12f, 0.001f, 30)
            .ToClip(name),
        "stren" => new Synth(0.7f, seed: 11).Noise(0, 0.04f, 0.6f, 0.0005f, 70, 1f, 0.4f).Tone(0, 0.15f, 150, 80, W.Sine, 0.55f, 0.001f, 22)
            .Bell(0, 1560, 0.35f, 0.65f, 8).Bell(0, 2430, 0.18f, 0.5f, 11).ToClip(name),
        "stone" => new Synth(0.8f).Bell(0, 1319, 0.35f, 0.7f, 6).Bell(0.09f, 1976, 0.3f, 0.65f, 7).Bell(0.18f, 2637, 0.2f, 0.55f, 8)
            .Tone(0, 0.7f, 1322, W.Sine, 0.12f, 0.003f, 5).ToClip(name),
        "buy" => new Synth(0.5f).Tone(0, 0.08f, 988, W.Square, 0.35f, 0.002f, 4).Tone(0.08f, 0.4f, 1319, W.Square, 0.35f, 0.002f, 7)
            .Tone(0.08f, 0.4f, 2638, W.Sine, 0.08f, 0.002f, 10).ToClip(name, 0.6f),
        "sell" => new Synth(0.5f).Tone(0, 0.08f, 1319, W.Square, 0.35f, 0.002f, 4).Tone(0.08f, 0.4f, 988, W.Square, 0.35f, 0.002f, 7).ToClip(name, 0.55f),
        "cure" => Cure(name),
        "makeEquip" => new Synth(1.0f, seed: 5).Noise(0, 0.04f, 0.5f, 0.0005f, 70).Bell(0, 1560, 0.3f, 0.3f, 14).Tone(0, 0.12f, 150, 80, W.Sine, 0.45f, 0.001f, 25)
            .Noise(0.22f, 0.04f, 0.5f, 0.0005f, 70).Bell(0.22f, 1760, 0.3f, 0.3f, 14).Tone(0.22f, 0.12f, 150, 80, W.Sine, 0.45f, 0.001f, 25)
            .Bell(0.45f, 1319, 0.3f, 0.5f, 6).Bell(0.52f, 1976, 0.25f, 0.45f, 7).ToClip(name),
        "reward" => Arpeggio(name, new[] { 72, 76, 79, 84, 88, 91 }, 0.06f, 0.45f, W.Triangle, bells: true, chord: true),
        "usePill" => new Synth(0.55f).Tone(0, 0.14f, 620, 240, W.Sine, 0.5f, 0.005f, 8).Tone(0.16f, 0.06f, 800, 1400, W.Sine, 0.3f, 0.002f, 20)
            .Tone(0.26f, 0.06f, 900, 1600, W.Sine, 0.28f, 0.002f, 20).Tone(0.36f, 0.07f, 1000, 1800, W.Sine, 0.25f, 0.002f, 20).ToClip(name, 0.7f),
        "reBorn" => new Synth(1.2f).Tone(0, 0.6f, 200, 1200, W.Triangle, 0.35f, 0.05f, 1.5f, 0.3f, 8).Noise(0, 0.6f, 0.12f, 0.2f, 2, 0.02f, 0.4f)
            .Tone(0.55f, 0.6f, Synth.Midi(72), W.Triangle, 0.3f, 0.01f, 3).Tone(0.55f, 0.6f, Synth.Midi(76), W.Triangle, 0.25f, 0.01f, 3)
            .Tone(0.55f, 0.6f, Synth.Midi(79), W.Triangle, 0.25f, 0.01f, 3).Bell(0.55f, Synth.Midi(96), 0.1f, 0.5f, 6).ToClip(name),
        "petUpLevel" => Arpeggio(name, new[] { 84, 88, 91, 96 }, 0.05f, 0.22f, W.Square),
        "petUpGrade" => Arpeggio(name, new[] { 79, 84, 88, 91, 96, 100 }, 0.06f, 0.4f, W.Square, bells: true, chord: true),
        "petClick" => new Synth(0.2f).Tone(0, 0.06f, 1200, 1800, W.Sine, 0.45f, 0.002f, 12).Tone(0.075f, 0.08f, 1500, 2300, W.Sine, 0.4f, 0.002f, 12)
            .ToClip(name, 0.7f),
        "openBox" => new Synth(0.9f, seed: 3).Noise(0, 0.25f, 0.25f, 0.03f, 5, 0.02f, 0.05f).Tone(0, 0.25f, 90, 140, W.Saw, 0.3f, 0.03f, 4)
            .Bell(0.26f, Synth.Midi(84), 0.25f, 0.5f, 7).Bell(0.33f, Synth.Midi(88), 0.22f, 0.5f, 7).Bell(0.4f, Synth.Midi(91), 0.22f, 0.45f, 7)
            .Bell(0.47f, Synth.Midi(96), 0.25f, 0.42f, 7).ToClip(name),
        "petSwap" => new Synth(0.38f, seed: 9).Noise(0, 0.3f, 0.3f, 0.08f, 6, 0.05f, 0.6f).Tone(0, 0.15f, 600, 1000, W.Triangle, 0.3f, 0.01f, 8)
            .Tone(0.16f, 0.18f, 1000, 700, W.Triangle, 0.3f, 0.01f, 8).ToClip(name, 0.7f),

        "hit" => new Synth(0.22f, seed: 21).Noise(0, 0.06f, 0.6f, 0.0005f, 60, 0.8f, 0.2f).Tone(0, 0.18f, 190, 60, W.Sine, 0.7f, 0.001f, 20).ToClip(name),
        "crit" => new Synth(0.4f, seed: 22).Noise(0, 0.1f, 0.7f, 0.0005f, 35, 1f, 0.3f).Tone(0, 0.3f, 220, 50, W.Sine, 0.8f, 0.001f, 12)
            .Bell(0.01f, 1800, 0.2f, 0.35f, 12).ToClip(name),
        "magic" => new Synth(0.45f, seed: 23).Tone(0, 0.4f, 1400, 300, W.Triangle, 0.4f, 0.005f, 5, 0.5f, 12).Noise(0, 0.35f, 0.25f, 0.02f, 8, 0.5f, 0.05f)
            .ToClip(name),
        "skill" => new Synth(0.5f, seed: 24).Noise(0, 0.2f, 0.35f, 0.08f, 4, 0.05f, 0.7f).Noise(0.2f, 0.08f, 0.6f, 0.0005f, 40)
            .Tone(0.2f, 0.25f, 200, 55, W.Sine, 0.7f, 0.001f, 14).ToClip(name),

        "start" => Music(name, StartSong(0, 96, W.Triangle)),
        "normal" => Music(name, StartSong(-5, 88, W.Sine)),
        "battle" => Music(name, BattleSong(0, 138, W.Square)),
        "boss" => Music(name, BattleSong(-2, 150, W.Saw)),
        _ => null,
    };

    /// <summary>
    /// Plays MIDI notes one after another, each starting a step later and sounding for the ring
    /// time, so neighbours overlap whenever ring exceeds step. The options add a quiet bell to each
    /// note and a closing chord.
    /// </summary>
    private static AudioClip Arpeggio(string name, int[] notes, float step, float ring, W wave, bool bells = false, bool chord = false)
    {
        // Room for all steps, the last ring, the chord's extra time and a small margin. For
        // "reward" that is 6 * 0.06 + 0.45 + 0.35 + 0.05 = 1.21 seconds.
        float len = step * notes.Length + ring + (chord ? 0.35f : 0) + 0.05f;
        var s = new Synth(len);
        for (int i = 0; i < notes.Length; i++)
        {
            float f = Synth.Midi(notes[i]);
            s.Tone(i * step, ring, f, wave, 0.3f, 0.003f, 7);
            // Doubling the frequency puts the bell one octave above its note.
            if (bells) s.Bell(i * step, f * 2, 0.08f, ring, 9);
        }
        if (chord)
        {
            // The chord enters one step after the last note began. For "reward" it starts at 0.36
            // and lasts 0.75, ending at 1.11, inside the 1.21 buffer.
            float t = step * notes.Length;
            // Only the first three notes form the chord, so their order in the array matters: 72,
            // 76, 79 gives C, E, G.
            foreach (var n in notes.Take(3)) s.Tone(t, ring + 0.3f, Synth.Midi(n), wave, 0.2f, 0.01f, 3);
        }
        return s.ToClip(name);
    }

    private static AudioClip Fanfare(string name)
    {
        var s = new Synth(1.2f);
        int[] lead = { 67, 72, 76, 79 };
        // The four lead notes start 0.09 apart; the last runs from 0.27 to 0.43 and so overlaps
        // the chord at 0.38, leaving no gap.
        for (int i = 0; i < lead.Length; i++) s.Tone(i * 0.09f, 0.16f, Synth.Midi(lead[i]), W.Square, 0.28f, 0.004f, 5);
        // The chord ends at 0.38 + 0.8 = 1.18, just inside the 1.2 second buffer; a later or
        // longer one would be cut off.
        foreach (var n in new[] { 72, 76, 79, 84 }) s.Tone(0.38f, 0.8f, Synth.Midi(n), W.Square, 0.18f, 0.01f, 2.5f);
        s.Bell(0.38f, Synth.Midi(96), 0.12f, 0.7f, 5);
        // The final true selects the high-passed noise, a soft hiss laid over the start of the
        // chord.
        s.Noise(0.38f, 0.5f, 0.06f, 0.01f, 6, 0.6f, 0.6f, true);
        return s.ToClip(name);
    }

    private static AudioClip Cure(string name)
    {
        var s = new Synth(0.8f, seed: 17);
        // Glides up one octave, 523 to 1046 Hz. The 0 and 6 are vibrato depth and rate, passed
        // only to reach the last argument; depth 0 means no vibrato. The tremolo of 0.5 swings the
        // level between full and half.
        s.Tone(0, 0.7f, 523, 1046, W.Sine, 0.35f, 0.05f, 2.5f, 0, 6, 0.5f);
        float[] sparkle = { 2093, 2637, 3136, 2349, 2794 };
        // The last bell starts at 0.48 and ends at 0.78, still within 0.8 seconds.
        for (int i = 0; i < sparkle.Length; i++) s.Bell(0.08f + i * 0.1f, sparkle[i], 0.08f, 0.3f, 14);
        return s.ToClip(name);
    }

    /// <summary>A looping song: melody, bass, pad chords and drums on an eighth-note grid.</summary>
    private sealed record Song(int Bpm, W Lead, (int Note, int Len)[] Melody, int[] Chords, bool Drums, bool DrivingBass);

    /// <summary>
    /// Marks a silent stretch of melody. It is compared exactly, so it must never be transposed: -1
    /// shifted by -5 becomes -6 and would be played as a note.
    /// </summary>
    private const int Rest = -1;

    /// <summary>
    /// Lengths count eighths, and each melody row is one bar of 8, matching one entry in the chord
    /// list. Music does not check this; a melody of another total drifts against the chords, and
    /// one that is too long wraps onto the start.
    /// </summary>
    private static Song StartSong(int transpose, int bpm, W lead)
    {
        // C major pentatonic over C - Am - F - G; the last bar leads back into the first.
        (int, int)[] m =
        {
            (76, 2), (79, 2), (81, 2), (79, 2),
            (76, 2), (74, 2), (72, 4),
            (74, 2), (76, 2), (79, 2), (81, 1), (79, 1),
            (76, 4), (74, 2), (Rest, 2),
        };
        // Rests pass through unchanged while notes and chord roots move together, which keeps the
        // harmony. With -5, melody note 76 becomes 71 and root 48 becomes 43.
        return new Song(bpm, lead, m.Select(x => (x.Item1 == Rest ? Rest : x.Item1 + transpose, x.Item2)).ToArray(),
            new[] { 48, 45, 41, 43 }.Select(r => r + transpose).ToArray(), false, false);
    }

    private static Song BattleSong(int transpose, int bpm, W lead)
    {
        // A minor over Am - F - G - E, driving eighths in the bass.
        (int, int)[] m =
        {
            (69, 2), (72, 1), (76, 1), (81, 2), (79, 1), (76, 1),
            (77, 2), (76, 1), (72, 1), (69, 4),
            (67, 2), (71, 1), (74, 1), (79, 2), (77, 1), (74, 1),
            (76, 3), (74, 1), (71, 2), (68, 2),
        };
        // Each note is transposed without a test for Rest, which holds only because this melody
        // has none; adding a rest needs the check StartSong makes.
        return new Song(bpm, lead, m.Select(x => (x.Item1 + transpose, x.Item2)).ToArray(),
            new[] { 45, 41, 43, 40 }.Select(r => r + transpose).ToArray(), true, true);
    }

    /// <summary>
    /// Renders a song in two passes over one buffer: first the melody from its own running time,
    /// then chords, bass and drums bar by bar. Both are added to the same samples, so their order
    /// does not matter.
    /// </summary>
    private static AudioClip Music(string name, Song song)
    {
        // Seconds per eighth note: at 96 beats per minute 60 / 96 / 2 = 0.3125, so four bars of 8
        // last exactly 10 seconds.
        float eighth = 60f / song.Bpm / 2;
        int bars = song.Chords.Length;
        // The length is exactly the bars, with no room for tails; wrap adds them to the beginning,
        // so the loop joins without a cut. The seed matters only to songs with drums, the only
        // part here that uses noise.
        var s = new Synth(eighth * 8 * bars, wrap: true, seed: (uint)name.Length * 977);
        float t = 0;
        foreach (var (note, len) in song.Melody)
        {
            if (note != Rest)
            {
                float f = Synth.Midi(note);
                // Each note sounds 15 percent longer than its slot and blends into the next. The
                // last note of the battle melody passes the end this way and wraps to the start.
                s.Tone(t, len * eighth * 1.15f, f, f, song.Lead, 0.26f, 0.01f, 2.2f, 0.12f, 5.5f);
                s.Tone(t, len * eighth, f * 2, f * 2, W.Sine, 0.05f, 0.01f, 4f);
            }
            // Outside the test for Rest, so a silent stretch takes up its time as well.
            t += len * eighth;
        }
        for (int b = 0; b < bars; b++)
        {
            int root = song.Chords[b];
            // Picks out the A minor chord, using Drums to tell the songs apart: it is the second
            // bar of the calm song and the first of the battle song. The other chords are major.
            // Reordering a chord list, or giving the calm song drums, means changing this line
            // too.
            bool minor = b == 1 && !song.Drums || song.Drums && b == 0;
            float bt = b * 8 * eighth;
            // The pad sits an octave above the bass root. Root 45 as minor gives 57, 60, 64 (A, C,
            // E); root 48 as major gives 60, 64, 67 (C, E, G).
            int third = root + 12 + (minor ? 3 : 4), fifth = root + 19;
            // Pad: the chord held softly through the bar.
            foreach (var n in new[] { root + 12, third, fifth })
                s.Tone(bt, 8 * eighth, Synth.Midi(n), Synth.Midi(n), W.Sine, 0.07f, 0.15f, 0.4f);
            for (int e = 0; e < 8; e++)
            {
                float et = bt + e * eighth;
                // The driving bass plays all eight eighths and jumps an octave up on e = 3 and 7.
                // The calm one plays only even eighths, with the root on 0 and 4 and the fifth
                // above it on 2 and 6.
                if (song.DrivingBass)
                    s.Tone(et, eighth * 0.9f, Synth.Midi(e % 4 == 3 ? root + 12 : root), W.Triangle, 0.3f, 0.003f, 7);
                else if (e % 2 == 0)
                    s.Tone(et, eighth * 1.8f, Synth.Midi(e % 4 == 0 ? root : root + 7), W.Triangle, 0.28f, 0.01f, 2.5f);
                if (!song.Drums) continue;
                // A low thump falling from 130 to 45 Hz on e = 0 and 4, the first and third beats.
                if (e % 4 == 0) s.Tone(et, 0.18f, 130, 45, W.Sine, 0.5f, 0.001f, 16);
                // Noise with a short tone on e = 2 and 6, the second and fourth beats, between the
                // thumps.
                if (e % 4 == 2) s.Noise(et, 0.14f, 0.25f, 0.001f, 28, 0.7f, 0.4f).Tone(et, 0.08f, 210, 160, W.Triangle, 0.15f, 0.001f, 30);
                // A very short hiss on all eight eighths keeps the pulse.
                s.Noise(et, 0.04f, 0.12f, 0.0005f, 90, 1f, 1f, true);
            }
        }
        // Scaling happens after all layers and wrapped tails are summed, so the mix cannot clip.
        // The 0.6 peak is below the 0.85 default that many effects use.
        return s.ToClip(name, 0.6f);
    }
}
