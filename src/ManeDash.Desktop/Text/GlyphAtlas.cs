namespace ManeDash.Desktop.Text;

/// <summary>
/// Packs glyph bitmaps into one texture-sized buffer on shelves, tallest first, doubling the atlas until all fit.
/// Raylib's own packer sizes the atlas from the line height and silently drops the glyphs that overflow it (Arabic
/// ligatures with marks are taller than the line), so the faces are packed here instead.
/// </summary>
public static class GlyphAtlas
{
    public readonly record struct Placement(int X, int Y);

    /// <summary>Positions (top-left of each padded cell) for bitmaps of the given sizes, and the atlas size.</summary>
    public static (Placement[] Cells, int Width, int Height) Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding)
    {
        long area = 0;
        foreach (var (w, h) in sizes)
            area += (long)(w + 2 * padding) * (h + 2 * padding);
        int widest = sizes.Count == 0 ? 1 : sizes.Max(s => s.Width + 2 * padding);
        int width = 64;
        while ((long)width * width < area || width < widest)
            width *= 2;
        int height = width / 2;
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenBy(i => i).ToArray();
        while (true)
        {
            var cells = TryPack(sizes, order, padding, width, height);
            if (cells is not null)
                return (cells, width, height);
            if (height < width)
                height *= 2;
            else
                width *= 2;
        }
    }

    private static Placement[]? TryPack(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int padding, int width, int height)
    {
        var cells = new Placement[sizes.Count];
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            int w = sizes[i].Width + 2 * padding, h = sizes[i].Height + 2 * padding;
            if (x + w > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (y + h > height)
                return null;
            cells[i] = new Placement(x, y);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        return cells;
    }
}
