/*
 * Tests how fonts are found, checked and taken out of font collections. Sfnt and Collection build
 * small font files byte by byte, and Tables reads a font back into its tables so that an extracted
 * face can be compared with its source. The tests that need real glyphs take the font FontFinder
 * finds on this machine, wrap it in a collection and measure with it. Those that write files use a
 * temporary folder and delete it at the end.
 */
using System.Buffers.Binary;
using System.Text;
using Yunlan.Desktop.Text;

namespace Yunlan.Desktop.Tests;

public sealed class FontTests
{
    /// <summary>A minimal single font: the sfnt header and a table directory over the given tables.</summary>
    private static byte[] Sfnt(params (string Tag, byte[] Data)[] tables)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        void U32(uint v) { Span<byte> b = stackalloc byte[4]; BinaryPrimitives.WriteUInt32BigEndian(b, v); w.Write(b); }
        void U16(ushort v) { Span<byte> b = stackalloc byte[2]; BinaryPrimitives.WriteUInt16BigEndian(b, v); w.Write(b); }
        U32(0x00010000); U16((ushort)tables.Length); U16(16); U16(0); U16(0);
        // Tables start after the 12-byte header and one 16-byte record each, so three tables put
        // the first at 12 + 48 = 60.
        uint at = (uint)(12 + 16 * tables.Length);
        foreach (var (tag, data) in tables)
        {
            // A record holds tag, checksum, offset and length. The checksum is a fixed number, not
            // a real sum, and the length leaves out the padding.
            w.Write(Encoding.ASCII.GetBytes(tag)); U32(0x1234); U32(at); U32((uint)data.Length);
            // Rounds up to a multiple of four: lengths 5, 13 and 4 take 8, 16 and 4 bytes, so the
            // tables lie at 60, 68 and 84.
            at += (uint)((data.Length + 3) & ~3);
        }
        foreach (var (_, data) in tables) { w.Write(data); w.Write(new byte[((data.Length + 3) & ~3) - data.Length]); }
        return ms.ToArray();
    }

    /// <summary>A collection of single fonts, their table offsets moved to where the tables now lie in the file.</summary>
    private static byte[] Collection(params byte[][] fonts)
    {
        // The collection header is 12 bytes plus a 4-byte offset per font. Three fonts of 88 bytes
        // then start at 24, 112 and 200.
        int header = 12 + 4 * fonts.Length;
        var output = new List<byte>();
        var offsets = new List<int>();
        int at = header;
        foreach (var f in fonts) { offsets.Add(at); at += (f.Length + 3) & ~3; }
        var head = new byte[header];
        Encoding.ASCII.GetBytes("ttcf").CopyTo(head, 0);
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(8), (uint)fonts.Length);
        for (int i = 0; i < fonts.Length; i++) BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(12 + 4 * i), (uint)offsets[i]);
        output.AddRange(head);
        for (int i = 0; i < fonts.Length; i++)
        {
            // Works on a copy, because the callers compare the extracted face with the untouched
            // font later.
            var f = (byte[])fonts[i].Clone();
            int n = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(4));
            for (int t = 0; t < n; t++)
            {
                // The offset field lies 8 bytes into a record. In a collection it counts from the
                // start of the whole file, so a table at 60 in a font placed at 112 is recorded at
                // 172.
                var rec = f.AsSpan(12 + 16 * t + 8);
                BinaryPrimitives.WriteUInt32BigEndian(rec, BinaryPrimitives.ReadUInt32BigEndian(rec) + (uint)offsets[i]);
            }
            output.AddRange(f);
            output.AddRange(new byte[((f.Length + 3) & ~3) - f.Length]);
        }
        return output.ToArray();
    }

    /// <summary>
    /// Reads the table directory into tag and bytes, and fails the test when a table is not aligned
    /// to four bytes or runs past the end of the font.
    /// </summary>
    private static Dictionary<string, byte[]> Tables(byte[] font)
    {
        var result = new Dictionary<string, byte[]>();
        int n = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int t = 0; t < n; t++)
        {
            var rec = font.AsSpan(12 + 16 * t);
            int off = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]), len = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            Assert.Equal(0, off % 4);
            Assert.True(off + len <= font.Length, "table lies inside the font");
            result[Encoding.ASCII.GetString(rec[..4])] = font.AsSpan(off, len).ToArray();
        }
        return result;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_face_copied_out_of_a_collection_has_exactly_its_own_tables(int face)
    {
        // Each face has its own fill bytes and its own cmap length of 5, 6 or 7, so a table from
        // the wrong face or one returned with its padding is noticed.
        var fonts = Enumerable.Range(0, 3).Select(i => Sfnt(
            ("cmap", Enumerable.Repeat((byte)(i + 1), 5 + i).ToArray()),
            ("glyf", Enumerable.Repeat((byte)(0x40 + i), 13).ToArray()),
            ("head", new byte[] { 9, 8, 7, (byte)i }))).ToArray();
        var ttc = Collection(fonts);

        Assert.Equal(3, FontCollection.FaceCount(ttc));
        var extracted = FontCollection.ExtractFace(ttc, face);
        Assert.True(FontFinder.LooksLikeFont(extracted));
        var expected = Tables(fonts[face]);
        var actual = Tables(extracted);
        Assert.Equal(expected.Keys.Order(), actual.Keys.Order());
        foreach (var (tag, data) in expected) Assert.Equal(data, actual[tag]);
    }

    [Fact]
    public void A_damaged_collection_or_a_missing_face_is_refused()
    {
        var ttc = Collection(Sfnt(("cmap", new byte[8])));
        // The collection holds one font, so face 1 is just past the last valid index.
        Assert.Throws<InvalidDataException>(() => FontCollection.ExtractFace(ttc, 1));
        // The file is 52 bytes and its table occupies 44 to 52; cut to 46 bytes, the directory is
        // whole but the table is not.
        Assert.Throws<InvalidDataException>(() => FontCollection.ExtractFace(ttc.AsSpan(0, ttc.Length - 6), 0));
        // Twelve bytes are enough for a collection header, but they do not begin with the ttcf
        // tag.
        Assert.Throws<InvalidDataException>(() => FontCollection.ExtractFace(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, 0));
    }

    [Fact]
    public void A_real_font_taken_out_of_a_collection_still_reads_and_has_Chinese_glyphs()
    {
        var font = FontFinder.Find(null, AppContext.BaseDirectory, _ => { }) ?? throw new InvalidOperationException(FontFinder.MissingMessage);
        // The real font goes second, behind a tiny one, so its table offsets are shifted and
        // extraction has to move them back.
        var ttc = Collection(Sfnt(("cmap", new byte[4])), font.Data);
        using var m = new FontTextMeasurer(FontCollection.ExtractFace(ttc, 1));

        Assert.True(m.HasGlyph('云') && m.HasGlyph('岚'));
        // Advance must grow in proportion to the size; the two sides may differ only beyond the
        // third decimal.
        Assert.Equal(m.Advance("云", 10) * 3, m.Advance("云", 30), 3);
        Assert.True(m.LineHeight(20) > 20);
    }

    [Fact]
    public void Fonts_are_looked_for_in_order_and_a_damaged_one_is_skipped_with_a_warning()
    {
        var dir = Directory.CreateTempSubdirectory("yunlan-fonts").FullName;
        try
        {
            var broken = Path.Combine(dir, "broken.ttc");
            // Claims five fonts and ends right after the count, so the offsets it promises are
            // missing.
            File.WriteAllBytes(broken, Encoding.ASCII.GetBytes("ttcf\0\0\0\0\0\0\0\x5"));
            var good = Path.Combine(dir, "good.ttc");
            var real = FontFinder.Find(null, AppContext.BaseDirectory, _ => { }) ?? throw new InvalidOperationException(FontFinder.MissingMessage);
            File.WriteAllBytes(good, Collection(Sfnt(("cmap", new byte[4])), real.Data));
            var unreadable = Path.Combine(dir, "unreadable.ttc");
            // A well-formed collection whose one face has only a 4-byte cmap, so it fails later
            // than the broken file: as a font, not as a container.
            File.WriteAllBytes(unreadable, Collection(Sfnt(("cmap", new byte[4]))));
            var warnings = new List<string>();

            // Each candidate is a path and a face index, with -1 for the plain font file. The
            // usable one stands last, so the search has to get past an absent, a broken and an
            // unreadable file.
            var found = FontFinder.Find(null, dir, warnings.Add, new[] { (Path.Combine(dir, "absent.ttf"), -1), (broken, 0), (unreadable, 0), (good, 1) });

            Assert.NotNull(found);
            Assert.Contains("good.ttc (face 1)", found.Source);
            using (var m = new FontTextMeasurer(found.Data)) Assert.True(m.HasGlyph('云'));
            Assert.Contains(warnings, w => w.Contains("broken.ttc"));
            Assert.Contains(warnings, w => w.Contains("unreadable.ttc"));
            Assert.Null(FontFinder.Find(null, dir, _ => { }, new[] { (Path.Combine(dir, "absent.ttf"), -1) }));
            Assert.False(FontFinder.AnyCandidate(null, dir, new[] { (Path.Combine(dir, "absent.ttf"), -1) }));
            Assert.True(FontFinder.AnyCandidate(null, dir, new[] { (Path.Combine(dir, "absent.ttf"), -1), (good, 1) }));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("collection")]
    [InlineData("text")]
    public void A_font_named_by_YUNLAN_FONT_that_cannot_be_used_is_an_error(string kind)
    {
        var dir = Directory.CreateTempSubdirectory("yunlan-fonts").FullName;
        try
        {
            // For the "missing" case nothing is written here, so the path names a file that does
            // not exist.
            var path = Path.Combine(dir, "font.ttf");
            if (kind == "collection") File.WriteAllBytes(path, Collection(Sfnt(("cmap", new byte[4]))));
            if (kind == "text") File.WriteAllText(path, "this is not a font at all");
            // Either call may raise the error. If AnyCandidate merely answered false, nothing
            // would be thrown and the test would fail, so a bad named font cannot be passed over
            // silently.
            var e = Assert.Throws<FontUnusableException>(() =>
            {
                if (FontFinder.AnyCandidate(path, dir)) FontFinder.Find(path, dir, _ => { });
            });
            Assert.Contains("YUNLAN_FONT=" + path, e.Message);
        }
        finally { Directory.Delete(dir, true); }
    }
}
