/*
 * Checks sound on three levels: the clips SoundBank makes, the SoundBase and MusicBase players
 * with their clip fields and mute switches, and what reaches the device held in Device.Audio. Most
 * tests boot the shared host, act through the Ist players and read what host.Audio recorded; two
 * put a device of their own in Device.Audio instead. That property is static, so those two restore
 * the earlier device in a finally block, or later tests would play into the wrong one.
 */
using Yunlan.Engine;
using Yunlan.Engine.Audio;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

public class SoundTests
{
    /// <summary>
    /// Gives one theory case per clip name, each wrapped in an array because xUnit wants a row of
    /// arguments. A name added to any of the three lists is tested without a change here.
    /// </summary>
    public static IEnumerable<object[]> AllClips() =>
        SoundBank.EffectNames.Concat(SoundBank.BattleNames).Concat(SoundBank.MusicNames).Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_is_synthesised_audible_and_unclipped(string name)
    {
        GameStatics.ResetAll();
        var clip = SoundBank.Get(name)!;
        Assert.Equal(name, clip.Name);
        Assert.Equal(22050, clip.SampleRate);
        bool music = SoundBank.MusicNames.Contains(name);
        if (music) Assert.InRange(clip.Length, 4f, 16f);
        else Assert.InRange(clip.Length, 0.05f, 1.5f);
        // The cast to int comes before Abs because -32768 has no positive 16-bit counterpart and
        // Math.Abs would throw on it; as an int it becomes 32768 and fails the range check below.
        int peak = clip.Samples.Max(s => Math.Abs((int)s));
        // The loudest sample must lie from 16383 to 31767: at least half of full scale, and 1000
        // short of the limit.
        Assert.InRange(peak, short.MaxValue / 2, short.MaxValue - 1000);
        // Effects end in silence, so they never click off.
        if (!music) Assert.True(Math.Abs((int)clip.Samples[^1]) < 300, name + " ends at " + clip.Samples[^1]);
        // A second request must give the same instance, not just an equal clip.
        Assert.Same(clip, SoundBank.Get(name));
    }

    [Fact]
    public void Every_effect_field_and_music_field_holds_its_clip()
    {
        SharedTestHost.Boot();
        var s = SoundBase.Ist;
        // The order counts: the names are compared with SoundBank.EffectNames position by
        // position, so a new effect needs the same place in both.
        var fields = new[] { s.click, s.openWindows, s.upLevel, s.heroUpLevel, s.equipUpLevel, s.equipOn, s.stren, s.stone, s.buy, s.sell,
            s.cure, s.makeEquip, s.reward, s.usePill, s.reBorn, s.petUpLevel, s.petUpGrade, s.petClick, s.openBox, s.petSwap };
        Assert.Equal(SoundBank.EffectNames, fields.Select(c => c!.Name));
        var m = MusicBase.Ist;
        Assert.Equal(SoundBank.MusicNames, new[] { m.start, m.normal, m.boss, m.battle }.Select(c => c!.Name));
        Assert.Null(SoundBank.Get("no such sound"));
        Assert.Equal("SoundBase", s.Node.Name);
    }

    [Fact]
    public void Effects_overlap_a_missing_clip_is_ignored_and_battle_effects_wait_for_the_battle_scene()
    {
        var host = SharedTestHost.Boot();
        var s = SoundBase.Ist;
        s.PlaySound(s.click);
        s.PlaySound(s.buy);
        s.PlaySound(null);
        // The view is not yet the battle scene, so this call must leave no entry; with the null
        // clip ignored too, four calls record two effects.
        s.PlayFightingSound(s.stren);
        Assert.Equal(new[] { "click", "buy" }, host.Audio.EffectsPlayed);
        s.viewType = CUR_VIEW_TYPE.BATTLE_SCENE;
        s.PlayFightingSound(s.stren);
        Assert.Equal("stren", host.Audio.EffectsPlayed[^1]);
    }

    [Fact]
    public void Asking_for_the_music_already_playing_does_not_restart_it()
    {
        var host = SharedTestHost.Boot();
        var m = MusicBase.Ist;
        m.PlaySound(null);
        Assert.Equal("start", host.Audio.MusicName); // the login screen's music
        // Read, not assumed to be zero, since the music has been current since the login screen
        // opened.
        float p0 = host.Audio.MusicPosition;
        m.PlaySound(m.start);
        host.Run(1f, 0.1f);
        m.PlaySound(m.start);
        // A restart would have put the position back to 0, as the change to battle does below;
        // going on from p0 shows the second request did nothing.
        Assert.Equal(p0 + 1f, host.Audio.MusicPosition, 2);
        Assert.Same(m.start, m.GetCurrentSound());
        m.PlaySound(m.battle);
        Assert.Equal("battle", host.Audio.MusicName);
        Assert.Equal(0f, host.Audio.MusicPosition);
    }

    [Fact]
    public void Sound_off_keeps_the_music_running_silently_and_sound_on_resumes_it_at_its_position()
    {
        var host = SharedTestHost.Boot();
        MusicBase.Ist.PlaySound(MusicBase.Ist.start); // already playing since the login screen opened
        float p0 = host.Audio.MusicPosition;
        host.Run(1f, 0.1f);
        MusicBase.Ist.Mute(true);
        SoundBase.Ist.Mute(true);
        Assert.True(host.Audio.MusicMuted);
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
        host.Run(1.5f, 0.1f);
        MusicBase.Ist.Mute(false);
        SoundBase.Ist.Mute(false);
        Assert.False(host.Audio.MusicMuted);
        Assert.Equal("start", host.Audio.MusicName);
        // One second before the mute and 1.5 during it make 2.5, so the position must advance
        // while muted.
        Assert.Equal(p0 + 2.5f, host.Audio.MusicPosition, 2);
        Assert.Empty(host.Audio.EffectsPlayed);
    }

    /// <summary>
    /// A device on which each playback, position and mute member throws; just Available and Update
    /// return normally.
    /// </summary>
    private sealed class BrokenAudio : IAudioDevice
    {
        public int Calls;
        public bool Available => false;
        /// <summary>
        /// Returns the exception instead of throwing it, so that members with a return value can be
        /// written as a throw expression. The count goes up before the throw.
        /// </summary>
        private Exception Fail() { Calls++; return new InvalidOperationException("no audio device"); }
        public void PlayMusic(AudioClip clip, bool loop = true) => throw Fail();
        public void StopMusic() => throw Fail();
        public float MusicPosition => throw Fail();
        public string? MusicName => throw Fail();
        public bool MusicMuted { get => throw Fail(); set => throw Fail(); }
        public void PlayEffect(AudioClip clip) => throw Fail();
        public bool EffectsMuted { get => throw Fail(); set => throw Fail(); }
        public void Update(float dt) { }
    }

    [Fact]
    public void Without_a_working_audio_device_the_game_stays_silent_and_runs_on()
    {
        var host = SharedTestHost.Boot();
        var broken = new BrokenAudio();
        // Swapped in after the boot, so the count covers just the steps below.
        Device.Audio = broken;
        try
        {
            SoundBase.Ist.PlaySound(SoundBase.Ist.click);
            SoundBase.Ist.Mute(true);
            MusicBase.Ist.PlaySound(MusicBase.Ist.battle); // the login screen's music is already current
            MusicBase.Ist.Mute(false);
            SetNum.Show(1, 1, 1, 5);
            host.Frame();
            // The total is exact: a step that touches the device more or less often changes it.
            // The exceptions must be swallowed on the way, and five failures may log one warning
            // only.
            Assert.Equal(5, broken.Calls);
            Assert.Single(host.Log.Lines, l => l.StartsWith("warn: audio device failed"));
        }
        finally { Device.Audio = host.Audio; }
    }

    [Fact]
    public void Before_the_scene_exists_a_free_standing_player_plays_through_the_audio_service()
    {
        // A reset without a boot leaves no scene, so Ist has to supply a player that works without
        // one.
        GameStatics.ResetAll();
        var silent = new SilentAudio();
        var old = Device.Audio;
        Device.Audio = silent;
        try
        {
            SoundBase.Ist.PlaySound(SoundBase.Ist.petClick);
            MusicBase.Ist.PlaySound(MusicBase.Ist.start);
            Assert.Equal(new[] { "petClick" }, silent.EffectsPlayed);
            Assert.Equal("start", silent.MusicName);
        }
        finally { Device.Audio = old; }
    }
}
