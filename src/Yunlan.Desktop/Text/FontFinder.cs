namespace Yunlan.Desktop.Text;

/// <summary>The font the game's text is drawn with, as bytes of a single OpenType font, and where it came from.</summary>
internal sealed record FoundFont(byte[] Data, string Source)
{
    /// <summary>The font file's bytes; empty once the window has parsed them (<see cref="Forget"/>).</summary>
    public byte[] Data { get; private set; } = Data;

    /// <summary>Lets the bytes go once the window keeps the parsed font.</summary>
    public void Forget() => Data = Array.Empty<byte>();

    /// <summary>The font parsed ahead (<see cref="Parse"/>): the measurer and the source FontStashSharp draws from.</summary>
    public (FontTextMeasurer Measurer, FontStashSharp.Interfaces.IFontSource Source)? Parsed { get; private set; }

    /// <summary>Parses the font once, off the main thread, so the window only takes it; the bytes are let go.</summary>
    public FoundFont Parse()
    {
        if (Parsed is null && Data.Length > 0)
        {
            var m = FontTextMeasurer.Shared(Data, out var source);
            Parsed = (m, source);
            Forget();
        }
        return this;
    }
}

/// <summary>A font that was asked for by name but cannot be used.</summary>
internal sealed class FontUnusableException(string message) : Exception(message);

/// <summary>
/// Finds a font with Chinese glyphs: the file named by YUNLAN_FONT, the Noto Sans SC bundled beside the program,
/// then Debian's Noto CJK collection (its simplified-Chinese face), then WenQuanYi Micro Hei.
/// </summary>
internal static class FontFinder
{
    public const string EnvVar = "YUNLAN_FONT";
    public const string BundledRelative = "fonts/NotoSansSC-Regular.ttf";
    public const string NotoCjkCollection = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    public const string WqyMicroHeiCollection = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";

    public const string MissingMessage =
        "no Chinese font found: ./run.sh fetches Noto Sans SC, or install one with 'apt-get install fonts-noto-cjk' (or set YUNLAN_FONT to a .ttf/.otf file)";

    /// <summary>Where to look, in order: (path, face index in a collection or -1 for a single font).</summary>
    public static IEnumerable<(string Path, int Face)> Candidates(string baseDir)
    {
        yield return (Path.Combine(baseDir, BundledRelative), -1);
        yield return (NotoCjkCollection, 2);
        yield return (WqyMicroHeiCollection, 0);
    }

    /// <summary>
    /// Whether a font may be found, judged from file names only (the reading is slow and can be done while the
    /// window starts). False when none of the files is there; an absent YUNLAN_FONT is an error of its own.
    /// </summary>
    public static bool AnyCandidate(string? envFont, string baseDir, IEnumerable<(string Path, int Face)>? candidates = null)
    {
        if (!string.IsNullOrEmpty(envFont))
        {
            if (!File.Exists(envFont)) throw new FontUnusableException($"{EnvVar}={envFont} cannot be read: there is no such file");
            return true;
        }
        return (candidates ?? Candidates(baseDir)).Any(c => File.Exists(c.Path));
    }

    /// <summary>
    /// The first usable font, or null when there is none. A YUNLAN_FONT that cannot be used is an error of its
    /// own (<see cref="FontUnusableException"/>); a damaged system font is reported through <paramref name="warn"/>
    /// and skipped.
    /// </summary>
    public static FoundFont? Find(string? envFont, string baseDir, Action<string> warn, IEnumerable<(string Path, int Face)>? candidates = null)
    {
        if (!string.IsNullOrEmpty(envFont))
        {
            byte[] data;
            try { data = File.ReadAllBytes(envFont); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                throw new FontUnusableException($"{EnvVar}={envFont} cannot be read: {e.Message}");
            }
            if (FontCollection.IsCollection(data))
                throw new FontUnusableException($"{EnvVar}={envFont} is a font collection; give a single .ttf or .otf file");
            if (!LooksLikeFont(data) || !Readable(data))
                throw new FontUnusableException($"{EnvVar}={envFont} is not a TrueType or OpenType font that can be read");
            return new FoundFont(data, envFont);
        }

        foreach (var (path, face) in candidates ?? Candidates(baseDir))
        {
            if (!File.Exists(path)) continue;
            try
            {
                var data = File.ReadAllBytes(path);
                if (face >= 0)
                {
                    data = FontCollection.ExtractFace(data, face);
                    if (!LooksLikeFont(data) || !Readable(data)) throw new InvalidDataException("face is not a font that can be read");
                    return new FoundFont(data, $"{path} (face {face})");
                }
                if (!LooksLikeFont(data) || !Readable(data)) throw new InvalidDataException("not a TrueType or OpenType font that can be read");
                return new FoundFont(data, path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                warn($"skipping font {path}: {e.Message}");
            }
        }
        return null;
    }

    /// <summary>True when the rasteriser can open the font and finds its metrics.</summary>
    private static bool Readable(byte[] data)
    {
        try
        {
            using var m = new FontTextMeasurer(data);
            return true;
        }
        catch (InvalidDataException) { return false; }
    }

    /// <summary>True for the start of a TrueType ("\0\x01\0\0", "true") or CFF OpenType ("OTTO") font.</summary>
    public static bool LooksLikeFont(ReadOnlySpan<byte> d)
    {
        if (d.Length < 12) return false;
        uint v = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(d);
        return v == 0x00010000 || v == 0x4F54544F || v == 0x74727565;
    }
}
