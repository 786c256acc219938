using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Rewards.Spinning;

/// <summary>
/// The spinning reward's bar: five multiplier zones on a gentle arc around a pivot far below it, with the angles of
/// the zones exactly where the arrow's reading changes zone. One picture shows all zones, one per zone shows it lit.
/// </summary>
public static class SpinArt
{
    public const int Width = 760;
    public const int Height = 240;

    /// <summary>The arc's centre, below the picture, in the picture's pixels (y down).</summary>
    public static readonly Vector2 Pivot = new(Width / 2f, 1040f);

    public const float OuterRadius = 1020f;
    public const float InnerRadius = 870f;

    /// <summary>Where a zone's label sits, from the pivot.</summary>
    public const float LabelRadius = (OuterRadius + InnerRadius) / 2f;

    /// <summary>The arrow's swing either way, in degrees; the outer zones end there.</summary>
    public const float Border = 20f;

    /// <summary>Zone edges as arrow angles (counter-clockwise positive), zone 0 leftmost.</summary>
    public static readonly float[] Edges = [Border, 14.5f, 5f, -3.75f, -13.75f, -Border];

    public static readonly Color[] ZoneColors = [P.Go, P.Orange, P.Pink, P.Orange, P.Go];

    /// <summary>The arrow angle of the middle of zone <paramref name="zone"/>.</summary>
    public static float MidAngle(int zone) => (Edges[zone] + Edges[zone + 1]) * 0.5f;

    /// <summary>The bar with every zone in its colour; <paramref name="lit"/> lights one and dims the rest.</summary>
    public static Sprite Bar(string name, int lit = -1)
    {
        var c = new PixelCanvas(Width, Height);
        var frame = Sector(InnerRadius - 14f, OuterRadius + 12f, Border + 0.9f, -Border - 0.9f);
        c.Fill(new ShiftedShape(frame, new Vector2(0f, 8f)), Color.Black.WithAlpha(0.35f), softness: 10f);
        c.Fill(frame, P.Ink);
        for (int i = 0; i < ZoneColors.Length; i++)
        {
            var zone = Sector(InnerRadius, OuterRadius, Edges[i] - 0.3f, Edges[i + 1] + 0.3f);
            var colour = ZoneColors[i];
            if (lit >= 0)
                colour = i == lit ? P.Lighten(colour, 0.22f) : Color.Lerp(colour, P.InkSoft, 0.62f);
            c.Fill(zone, new LinearGradientPaint(new Vector2(0f, 20f), new Vector2(0f, Height), P.Lighten(colour, 0.2f), P.Darken(colour, 0.1f)));
            var gloss = Sector(OuterRadius - 34f, OuterRadius - 10f, Edges[i] - 1f, Edges[i + 1] + 1f);
            c.Fill(gloss, Color.White.WithAlpha(i == lit ? 0.55f : 0.22f));
            if (i == lit)
                c.StrokeInside(zone, 9f, Color.White);
        }
        return c.ToSprite(name);
    }

    // Arrow angles (counter-clockwise) become picture angles (clockwise, y down, -90 up).
    private static SectorShape Sector(float inner, float outer, float fromArrow, float toArrow) =>
        new(Pivot, inner, outer, -90f - fromArrow, -90f - toArrow);
}
