using System.Buffers.Binary;

namespace ManeDash.Desktop.Text;

/// <summary>
/// The vertical metrics (hhea, as stb_truetype reads them) and the exact advance widths (hmtx) of a font file.
/// Raylib rounds advances to whole pixels of the atlas size; layout reads them from here instead.
/// </summary>
public sealed class FontMetrics
{
    private readonly ushort[] advances;

    private FontMetrics(int unitsPerEm, int ascender, int descender, int lineGap, ushort[] advances)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        this.advances = advances;
    }

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    /// <summary>Negative: below the baseline.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>Raylib sizes a font by ascender minus descender; this is that height per em.</summary>
    public float PixelHeightPerEm => (Ascender - Descender) / (float)UnitsPerEm;

    public float AdvanceEm(int glyphIndex)
    {
        if (advances.Length == 0)
            return 0.5f;
        return advances[Math.Clamp(glyphIndex, 0, advances.Length - 1)] / (float)UnitsPerEm;
    }

    public static FontMetrics? Load(string path) => Fonts.FontFile.Read(path) is { } bytes ? Parse(bytes) : null;

    public static FontMetrics? Parse(ReadOnlySpan<byte> font)
    {
        try
        {
            int head = Find(font, "head"), hhea = Find(font, "hhea"), hmtx = Find(font, "hmtx");
            if (head < 0 || hhea < 0)
                return null;
            int upm = U16(font, head + 18);
            if (upm == 0)
                return null;
            int ascender = I16(font, hhea + 4), descender = I16(font, hhea + 6), gap = I16(font, hhea + 8);
            int count = U16(font, hhea + 34);
            var advances = new ushort[hmtx < 0 ? 0 : count];
            for (int i = 0; i < advances.Length; i++)
                advances[i] = (ushort)U16(font, hmtx + 4 * i);
            return new FontMetrics(upm, ascender, descender, gap, advances);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            return null; // a table points past the end: a damaged file
        }
    }

    private static int Find(ReadOnlySpan<byte> font, string tag)
    {
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + 16 * i;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
                return checked((int)BinaryPrimitives.ReadUInt32BigEndian(font.Slice(record + 8, 4)));
        }
        return -1;
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static int I16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data.Slice(at, 2));
}
