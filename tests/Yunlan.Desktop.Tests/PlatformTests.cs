/*
 * Checks the desktop link opener, audio, outline mask and data folder code without opening a
 * window. Each test builds its own objects, and the link tests pass a delegate where a process
 * would be started, so no browser is launched. A MemoryLog collects what was reported, which lets
 * the failure tests check both the outcome and the wording. The music test differs in that it
 * needs an OpenAL that really starts.
 */
using System.ComponentModel;
using System.Diagnostics;
using Yunlan.Desktop.Audio;
using Yunlan.Desktop.Platform;
using Yunlan.Desktop.Rendering;
using Yunlan.Engine.Audio;
using Yunlan.Engine.Platform;

namespace Yunlan.Desktop.Tests;

public sealed class PlatformTests
{
    [Theory]
    [InlineData("https://example.com/news?id=3", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("example.com", false)]
    [InlineData("https://", false)]
    [InlineData("https://example.com/\nrm -rf", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_handed_to_the_browser(string url, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        var links = new XdgLinkOpener(new MemoryLog(), psi => { started.Add(psi); return true; });

        Assert.Equal(opened, links.Open(url));
        if (!opened) { Assert.Empty(started); return; }
        var psi = Assert.Single(started);
        Assert.Equal("xdg-open", psi.FileName);
        Assert.False(psi.UseShellExecute);
        // The address must arrive unchanged as one argument; with no shell involved, characters
        // such as "?" keep their plain meaning.
        Assert.Equal(new[] { url }, psi.ArgumentList);
    }

    [Fact]
    public void A_missing_xdg_open_is_logged_without_the_address()
    {
        var log = new MemoryLog();
        var links = new XdgLinkOpener(log, _ => throw new Win32Exception(2, "No such file or directory"));
        Assert.False(links.Open("https://example.com/?token=secret"));
        var line = Assert.Single(log.Lines);
        Assert.DoesNotContain("secret", line);
    }

    [Fact]
    public void When_sound_cannot_start_the_game_plays_silently_after_one_log_line()
    {
        var log = new MemoryLog();
        // A failed static constructor hides its cause in the inner exception, so the log line has
        // to carry the inner "no device" text.
        var audio = DesktopAudio.Open(log, () => throw new TypeInitializationException("OpenAL", new InvalidOperationException("no device")));
        Assert.IsType<SilentAudio>(audio);
        Assert.Contains("no device", Assert.Single(log.Lines));
        audio.PlayMusic(new AudioClip("bgm", new short[22050]));
        Assert.Equal("bgm", audio.MusicName);
    }

    [Fact]
    public void Music_position_runs_with_time_loops_and_is_kept_while_muted()
    {
        var log = new MemoryLog();
        var audio = DesktopAudio.Open(log);
        Assert.True(audio is DesktopAudio, "OpenAL did not start (" + string.Join("; ", log.Lines) + "); the tests run with ALSOFT_DRIVERS=null");
        using var _ = (IDisposable)audio;
        // These samples last one second, as the positions below show: 0.4 + 0.4 gives 0.8 with the
        // second step muted, and 0.4 more gives 1.2, which wraps to 0.2.
        var tone = new short[22050];
        for (int i = 0; i < tone.Length; i++) tone[i] = (short)(Math.Sin(i * 0.05) * 8000);
        var bgm = new AudioClip("bgm", tone);

        audio.PlayMusic(bgm);
        audio.Update(0.4f);
        audio.MusicMuted = true;
        audio.Update(0.4f);
        Assert.Equal("bgm", audio.MusicName);
        Assert.Equal(0.8f, audio.MusicPosition, 3);
        audio.Update(0.4f);
        Assert.Equal(0.2f, audio.MusicPosition, 3);
        audio.MusicMuted = false;

        audio.PlayMusic(new AudioClip("once", tone), loop: false);
        audio.Update(1.1f);
        Assert.Null(audio.MusicName);
        Assert.Equal(0f, audio.MusicPosition);

        // Nothing is asserted here: a normal, an empty and a muted effect pass as long as none of
        // them throws.
        audio.PlayEffect(new AudioClip("hit", tone));
        audio.PlayEffect(new AudioClip("empty", Array.Empty<short>()));
        audio.EffectsMuted = true;
        audio.PlayEffect(new AudioClip("hit", tone));
    }

    [Fact]
    public void An_outline_mask_is_the_glyph_grown_all_round()
    {
        // One inked pixel in a 3 x 3 glyph grows by one pixel each way into a 3 x 3 block, framed by a clear pixel.
        var coverage = new byte[9];
        coverage[4] = 200;
        var mask = TextDrawer.Grow(coverage, 3, 3, 1);
        // Glyph width 3, plus one pixel of growth and one clear pixel on each side, makes 7. The
        // centre pixel (1, 1) lands on (3, 3), so its grown block covers 2 to 4.
        const int fw = 3 + 2 + 2;
        Assert.Equal(fw * fw, mask.Length);
        for (int y = 0; y < fw; y++)
            for (int x = 0; x < fw; x++)
            {
                bool inked = x >= 2 && x <= 4 && y >= 2 && y <= 4;
                Assert.Equal(inked ? 200 : 0, mask[y * fw + x].A);
            }
    }

    [Fact]
    public void A_data_folder_under_a_file_is_reported_as_unusable()
    {
        var file = Path.GetTempFileName();
        try
        {
            var e = Assert.Throws<FolderUnusableException>(() => DesktopPaths.OpenDataFolder(Path.Combine(file, "yunlan"), out _));
            Assert.Contains(file, e.Message);
        }
        finally { File.Delete(file); }
    }
}
