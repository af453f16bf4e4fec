using System.Buffers.Binary;

namespace Linkline.Puzzle.Maps;

/// <summary>
/// Walks the chunks of a PNG file to say in words how it is damaged: the decoder only knows that it failed, and does
/// not look at checksums at all.
/// </summary>
public static class PngChunks
{
    public const int SignatureLength = 8;

    // Length, name and checksum around each chunk's data.
    private const int FrameLength = 12;

    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>Null when every chunk is whole and sound; otherwise what is wrong, as the end of a sentence.</summary>
    public static string? FindDamage(ReadOnlySpan<byte> png)
    {
        var at = SignatureLength;
        var index = 0;
        var sawData = false;
        while (true)
        {
            if (at == png.Length)
            {
                return index == 0 ? "it ends right after its signature" : $"it is cut off after {png.Length} bytes, before its IEND chunk";
            }
            if (png.Length - at < 8)
            {
                return $"it is cut off after {png.Length} bytes, inside the header of chunk {index + 1}";
            }
            var length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            var nameBytes = png.Slice(at + 4, 4);
            if (!IsChunkName(nameBytes))
            {
                return $"chunk {index + 1}, at byte {at}, has no valid name";
            }
            if (index == 0 && !nameBytes.SequenceEqual("IHDR"u8))
            {
                return $"it starts with a {NameOf(nameBytes)} chunk instead of IHDR";
            }
            if (length > int.MaxValue || png.Length - at - FrameLength < length)
            {
                return $"it is cut off after {png.Length} bytes, inside its {NameOf(nameBytes)} chunk";
            }
            var body = png.Slice(at + 4, 4 + (int)length);
            var stored = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + (int)length)..]);
            if (Crc32(body) != stored)
            {
                return $"the checksum of its {NameOf(nameBytes)} chunk does not match its contents";
            }
            sawData |= nameBytes.SequenceEqual("IDAT"u8);
            if (nameBytes.SequenceEqual("IEND"u8))
            {
                return sawData ? null : "it holds no image data (no IDAT chunk)";
            }
            at += FrameLength + (int)length;
            index++;
        }
    }

    // Made only for a message, so that reading an undamaged image allocates nothing per chunk.
    private static string NameOf(ReadOnlySpan<byte> name) => System.Text.Encoding.ASCII.GetString(name);

    private static bool IsChunkName(ReadOnlySpan<byte> name)
    {
        foreach (var b in name)
        {
            if (b is not (>= (byte)'A' and <= (byte)'Z' or >= (byte)'a' and <= (byte)'z'))
            {
                return false;
            }
        }
        return true;
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
