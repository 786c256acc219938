using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Rewards.Gift;

/// <summary>The gift bar's level nodes: done (a green disc), current (a sun disc with a white ring), to come (a dim disc), and the level bar's marker.</summary>
public static class GiftBarArt
{
    public const int NodeSize = 112;

    public static Sprite Done(string name) => Node(name, P.Go, Color.White, ring: false);

    public static Sprite Current(string name) => Node(name, P.Sun, Color.White, ring: true);

    public static Sprite Undone(string name) => Node(name, P.InkSoft, P.Fail, ring: false);

    /// <summary>The runner's marker on the level bar: a pink head on a white pin.</summary>
    public static Sprite Marker(string name)
    {
        const int S = 96;
        var c = new PixelCanvas(S, S);
        var pin = new CircleShape(new Vector2(48f, 40f), 34f).Union(new PolygonShape([new(24f, 58f), new(72f, 58f), new(48f, 92f)]));
        c.Fill(pin, Color.Black.WithAlpha(0.3f), softness: 5f);
        c.Fill(pin, Color.White);
        c.Fill(new CircleShape(new Vector2(48f, 40f), 25f), new LinearGradientPaint(new Vector2(0f, 15f), new Vector2(0f, 65f), P.Rose, P.Pink));
        return c.ToSprite(name);
    }

    private static Sprite Node(string name, Color fill, Color edge, bool ring)
    {
        var c = new PixelCanvas(NodeSize, NodeSize);
        var centre = c.Center;
        c.Fill(new CircleShape(centre + new Vector2(0f, 4f), 48f), Color.Black.WithAlpha(0.3f), softness: 5f);
        c.Fill(new CircleShape(centre, 48f), ring ? Color.White : P.Ink);
        c.Fill(new CircleShape(centre, ring ? 40f : 42f), new LinearGradientPaint(new Vector2(0f, 12f), new Vector2(0f, 100f), P.Lighten(fill, 0.2f), P.Darken(fill, 0.15f)));
        c.Fill(new EllipseShape(centre + new Vector2(-10f, -20f), new Vector2(18f, 8f)), edge.WithAlpha(0.35f));
        return c.ToSprite(name);
    }
}
