using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Interface.Art;

/// <summary>The money of the game: a cut blue gem, its facets lit from the top left, with a twinkle.</summary>
public static class GemArt
{
    public static Sprite Diamond(string name, int size)
    {
        var c = new PixelCanvas(size, size);
        float u = size / 160f;
        Vector2 V(float x, float y) => new(x * u, y * u);

        var t1 = V(46f, 26f);
        var t2 = V(114f, 26f);
        var g0 = V(10f, 60f);
        var g1 = V(46f, 60f);
        var g2 = V(80f, 60f);
        var g3 = V(114f, 60f);
        var g4 = V(150f, 60f);
        var tip = V(80f, 148f);

        var outline = new PolygonShape([t1, t2, g4, tip, g0]);
        c.Fill(outline, P.GemEdge.WithAlpha(0.35f), softness: 7f * u);
        c.Fill(outline, P.GemEdge);
        // The facets sit just inside the dark rim, which then reads as the gem's edge.
        var inner = Inset([t1, t2, g4, tip, g0], 4.5f * u);
        var (i1, i2, i4, itip, i0) = (inner[0], inner[1], inner[2], inner[3], inner[4]);
        var m1 = Vector2.Lerp(i0, i4, 0.25f);
        var m2 = Vector2.Lerp(i0, i4, 0.5f);
        var m3 = Vector2.Lerp(i0, i4, 0.75f);

        c.Fill(new PolygonShape([i0, i1, m1]), P.GemA);
        c.Fill(new PolygonShape([i1, m2, m1]), P.GemB);
        c.Fill(new PolygonShape([i1, i2, m2]), new LinearGradientPaint(i1, m2, P.GemLight, P.GemA));
        c.Fill(new PolygonShape([i2, m3, m2]), P.GemB);
        c.Fill(new PolygonShape([i2, i4, m3]), P.GemC);
        c.Fill(new PolygonShape([i0, m1, itip]), P.GemB);
        c.Fill(new PolygonShape([m1, m2, itip]), new LinearGradientPaint(m1, itip, P.GemA, P.GemC));
        c.Fill(new PolygonShape([m2, m3, itip]), P.GemC);
        c.Fill(new PolygonShape([m3, i4, itip]), P.GemD);

        // Facet lines and the girdle.
        var line = Color.White.WithAlpha(0.28f);
        c.Fill(new PolylineShape([i0, i4], 2.2f * u), line);
        c.Fill(new PolylineShape([i1, m1, itip], 1.6f * u), line);
        c.Fill(new PolylineShape([i2, m3, itip], 1.6f * u), line);
        c.Fill(new PolylineShape([i1, m2, i2], 1.6f * u), line);
        c.Fill(new PolylineShape([m2, itip], 1.6f * u), line);

        // A gloss on the table and a twinkle at its corner.
        c.Fill(new PolygonShape([V(54f, 32f), V(86f, 32f), V(66f, 54f), V(50f, 54f)]), Color.White.WithAlpha(0.45f));
        Twinkle(c, V(40f, 30f), 15f * u);
        return c.ToSprite(name);
    }

    /// <summary>A four-pointed white sparkle with a soft glow.</summary>
    public static void Twinkle(PixelCanvas c, Vector2 at, float radius)
    {
        c.Fill(new CircleShape(at, radius * 0.9f), new RadialGradientPaint(at, radius * 0.9f, Color.White.WithAlpha(0.65f), Color.White.WithAlpha(0f)));
        c.Fill(Shapes.Star(at, radius, radius * 0.22f, 4, 0f), Color.White);
    }

    // Moves each corner of a convex outline towards its centre, so that the edges move in by about the distance.
    private static Vector2[] Inset(Vector2[] corners, float distance)
    {
        var centre = Vector2.Zero;
        foreach (var p in corners)
            centre += p;
        centre /= corners.Length;
        return Array.ConvertAll(corners, p =>
        {
            var d = p - centre;
            float len = d.Length();
            return len <= distance ? centre : centre + d * ((len - distance * 1.6f) / len);
        });
    }
}
