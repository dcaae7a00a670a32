/*
 * Encodes a PixelCanvas as PNG bytes. Encode writes the signature, then IHDR, IDAT and IEND in the
 * order the format requires; Chunk frames each of them, using BE for big-endian numbers and Crc
 * for the checksum.
 */
using System.IO.Compression;
using Yunlan.Engine.Sprites;

namespace Yunlan.Game.Tests;

/// <summary>A small PNG writer for looking at generated art (RGBA, no filtering).</summary>
internal static class FiguresPng
{
    public static byte[] Encode(PixelCanvas c)
    {
        using var ms = new MemoryStream();
        ms.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var ihdr = new byte[13];
        BE(ihdr, 0, (uint)c.Width);
        BE(ihdr, 4, (uint)c.Height);
        ihdr[8] = 8; ihdr[9] = 6; // 8 bits, RGBA
        Chunk(ms, "IHDR", ihdr);
        using (var raw = new MemoryStream())
        {
            // The true keeps raw open after z is disposed. The inner block must end before
            // raw.ToArray, because disposing z writes the last compressed data.
            using (var z = new ZLibStream(raw, CompressionLevel.Fastest, true))
            {
                int stride = c.Width * 4;
                for (int y = 0; y < c.Height; y++)
                {
                    // Each row starts with its filter type, 0 for none, so it takes stride + 1
                    // bytes before compression.
                    z.WriteByte(0);
                    z.Write(c.Pixels, y * stride, stride);
                }
            }
            Chunk(ms, "IDAT", raw.ToArray());
        }
        Chunk(ms, "IEND", Array.Empty<byte>());
        return ms.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BE(len, 0, (uint)data.Length);
        s.Write(len);
        // The checksum covers type and data together, while the length counts the data alone: 0
        // for IEND.
        var td = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) td[i] = (byte)type[i];
        data.CopyTo(td, 4);
        s.Write(td);
        var crc = new byte[4];
        BE(crc, 0, Crc(td));
        s.Write(crc);
    }

    private static void BE(byte[] b, int o, uint v) { b[o] = (byte)(v >> 24); b[o + 1] = (byte)(v >> 16); b[o + 2] = (byte)(v >> 8); b[o + 3] = (byte)v; }

    private static uint[]? _table;

    private static uint Crc(byte[] d)
    {
        // Built on first use and kept for later chunks.
        if (_table is null)
        {
            _table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                _table[n] = c;
            }
        }
        uint crc = 0xFFFFFFFFu;
        foreach (var b in d) crc = _table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }
}
