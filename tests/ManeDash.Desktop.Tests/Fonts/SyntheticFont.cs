/*
 * Writes font bytes by hand so reader tests can control each field of the cmap. Format4 or
 * Format12 builds a subtable, and WithCmap wraps one or more of them in a cmap table and a font
 * file around it. All numbers go through Put16 and Put32, as font files are big-endian. Offsets
 * are computed from fixed header sizes, so adding or removing a field means changing those sums
 * too. Checksums and search hints are left at zero.
 */
using System.Buffers.Binary;

namespace ManeDash.Desktop.Tests.Fonts;

/// <summary>Builds the bytes of a minimal font file holding only a cmap table, for reader tests.</summary>
internal static class SyntheticFont
{
    /// <summary>
    /// With Glyphs null, a glyph is the code plus Delta. Otherwise Glyphs needs one entry for each
    /// code from Start to End; Delta is added to each entry except 0, which stays unmapped.
    /// </summary>
    public readonly record struct Segment(ushort Start, ushort End, short Delta, ushort[]? Glyphs = null);

    /// <summary>
    /// Codes in a group map to consecutive glyphs: StartGlyph + (code - Start).
    /// </summary>
    public readonly record struct Group(uint Start, uint End, uint StartGlyph);

    /// <summary>A font whose cmap holds the given subtables, each as (platform, encoding, bytes).</summary>
    public static byte[] WithCmap(uint version, params (ushort Platform, ushort Encoding, byte[] Table)[] subtables)
    {
        var cmap = new List<byte>();
        Put16(cmap, 0);
        Put16(cmap, (ushort)subtables.Length);
        // Offsets count from the start of the cmap: a 4-byte header, then 8 bytes for each record.
        // With two subtables the first begins at 4 + 16 = 20, and each later one follows the bytes
        // before it.
        var offset = 4 + (8 * subtables.Length);
        foreach (var (platform, encoding, table) in subtables)
        {
            Put16(cmap, platform);
            Put16(cmap, encoding);
            Put32(cmap, (uint)offset);
            offset += table.Length;
        }
        foreach (var s in subtables)
            cmap.AddRange(s.Table);

        var font = new List<byte>();
        Put32(font, version);
        Put16(font, 2); // a dummy table first, so the reader has to search the directory
        Put16(font, 0);
        Put16(font, 0);
        Put16(font, 0);
        // The file header takes 12 bytes and the two directory records 16 each, so the 4-byte
        // dummy table starts at 44 and the cmap at 48. These must match the order in which the
        // bytes are added below.
        PutRecord(font, "head", 12 + 32, 4);
        PutRecord(font, "cmap", 12 + 32 + 4, (uint)cmap.Count);
        font.AddRange(new byte[4]);
        font.AddRange(cmap);
        return [.. font];
    }

    /// <summary>A format 4 subtable; segments with glyph lists use the glyph-array path, the others the delta path.</summary>
    public static byte[] Format4(params Segment[] segments)
    {
        // The format requires a last segment ending at 0xFFFF. Its delta of 1 wraps 0xFFFF round
        // to glyph 0, so it maps nothing. Callers must give their segments in ascending order, as
        // nothing is sorted here.
        var all = segments.Append(new Segment(0xFFFF, 0xFFFF, 1)).ToArray();
        var n = all.Length;
        var glyphArray = new List<ushort>();
        var rangeOffsets = new ushort[n];
        for (var i = 0; i < n; i++)
        {
            if (all[i].Glyphs is not { } glyphs)
                continue;
            // Distance from this segment's idRangeOffset entry to its first glyph-array entry.
            rangeOffsets[i] = (ushort)(2 * (n - i + glyphArray.Count));
            glyphArray.AddRange(glyphs);
        }
        var t = new List<byte>();
        Put16(t, 4);
        // Sixteen bytes are the seven header fields plus the padding word between the end and
        // start arrays; the four arrays take 8 bytes per segment. Three segments and three glyphs
        // give 16 + 24 + 6 = 46.
        Put16(t, (ushort)(16 + (8 * n) + (2 * glyphArray.Count)));
        Put16(t, 0);
        Put16(t, (ushort)(2 * n));
        Put16(t, 0);
        Put16(t, 0);
        Put16(t, 0);
        foreach (var s in all)
            Put16(t, s.End);
        Put16(t, 0);
        foreach (var s in all)
            Put16(t, s.Start);
        // The cast keeps the 16 bits of a negative delta, so -1 is written as 0xFFFF.
        foreach (var s in all)
            Put16(t, (ushort)s.Delta);
        foreach (var r in rangeOffsets)
            Put16(t, r);
        foreach (var g in glyphArray)
            Put16(t, g);
        return [.. t];
    }

    /// <summary>
    /// Builds a format 12 subtable, whose 32-bit codes reach beyond U+FFFF. The length covers a
    /// 16-byte header and 12 bytes per group, so two groups give 40. Groups are written in the
    /// order given.
    /// </summary>
    public static byte[] Format12(params Group[] groups)
    {
        var t = new List<byte>();
        Put16(t, 12);
        Put16(t, 0);
        Put32(t, (uint)(16 + (12 * groups.Length)));
        Put32(t, 0);
        Put32(t, (uint)groups.Length);
        foreach (var g in groups)
        {
            Put32(t, g.Start);
            Put32(t, g.End);
            Put32(t, g.StartGlyph);
        }
        return [.. t];
    }

    /// <summary>
    /// Writes one 16-byte directory record. The tag must have exactly four ASCII characters, or
    /// every later offset shifts.
    /// </summary>
    private static void PutRecord(List<byte> font, string tag, uint offset, uint length)
    {
        font.AddRange(tag.Select(c => (byte)c));
        Put32(font, 0);
        Put32(font, offset);
        Put32(font, length);
    }

    private static void Put16(List<byte> bytes, ushort value)
    {
        Span<byte> b = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(b, value);
        bytes.AddRange(b.ToArray());
    }

    private static void Put32(List<byte> bytes, uint value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(b, value);
        bytes.AddRange(b.ToArray());
    }
}
