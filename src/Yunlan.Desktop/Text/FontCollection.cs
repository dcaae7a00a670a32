using System.Buffers.Binary;

namespace Yunlan.Desktop.Text;

/// <summary>
/// Reads OpenType font collections (.ttc). The font library reads single fonts only, so a face is copied out of
/// the collection into a standalone font file in memory: its table directory and every table it names, laid out
/// again one after another with the offsets fixed.
/// </summary>
internal static class FontCollection
{
    private const uint TtcTag = 0x74746366; // "ttcf"

    public static bool IsCollection(ReadOnlySpan<byte> data)
        => data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == TtcTag;

    /// <summary>The number of faces in the collection.</summary>
    public static int FaceCount(ReadOnlySpan<byte> data)
    {
        if (!IsCollection(data)) throw new InvalidDataException("not a font collection");
        uint n = BinaryPrimitives.ReadUInt32BigEndian(data[8..]);
        if (n == 0 || n > 1024 || 12 + 4L * n > data.Length) throw new InvalidDataException("font collection header is damaged");
        return (int)n;
    }

    /// <summary>The face at <paramref name="index"/> as a standalone OpenType font.</summary>
    public static byte[] ExtractFace(ReadOnlySpan<byte> data, int index)
    {
        int faces = FaceCount(data);
        if (index < 0 || index >= faces) throw new InvalidDataException($"the font collection has {faces} faces, not face {index}");
        long dirOffset = BinaryPrimitives.ReadUInt32BigEndian(data[(12 + 4 * index)..]);
        if (dirOffset + 12 > data.Length) throw new InvalidDataException("font collection face offset is out of range");
        var dir = data[(int)dirOffset..];
        uint sfntVersion = BinaryPrimitives.ReadUInt32BigEndian(dir);
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(dir[4..]);
        if (numTables == 0 || 12 + 16L * numTables > dir.Length) throw new InvalidDataException("font collection table directory is damaged");

        var tables = new (uint Tag, uint Checksum, int Offset, int Length)[numTables];
        long total = 12 + 16L * numTables;
        for (int i = 0; i < numTables; i++)
        {
            var rec = dir[(12 + 16 * i)..];
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(rec);
            uint sum = BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            long off = BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            long len = BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            if (off + len > data.Length) throw new InvalidDataException("a table of the font collection lies outside the file");
            tables[i] = (tag, sum, (int)off, (int)len);
            total += Align4(len);
        }
        if (total > int.MaxValue) throw new InvalidDataException("font collection face is too large");

        var output = new byte[total];
        var o = output.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(o, sfntVersion);
        BinaryPrimitives.WriteUInt16BigEndian(o[4..], (ushort)numTables);
        // searchRange, entrySelector and rangeShift stay as the collection had them: they depend only on the count.
        dir.Slice(6, 6).CopyTo(o[6..]);
        long at = 12 + 16L * numTables;
        for (int i = 0; i < numTables; i++)
        {
            var (tag, sum, off, len) = tables[i];
            var rec = o[(12 + 16 * i)..];
            BinaryPrimitives.WriteUInt32BigEndian(rec, tag);
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], sum);
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)len);
            data.Slice(off, len).CopyTo(o[(int)at..]);
            at += Align4(len);
        }
        return output;
    }

    private static long Align4(long n) => (n + 3) & ~3L;
}
