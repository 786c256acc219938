/*
 * Draws the settings icons in code by joining and cutting simple shapes on a 128 by 128 canvas,
 * with y growing downwards. Speaker, note and phone each supply a shape that Icon fills, crossed
 * out for the off state; the gear has no off state and is filled directly.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Interface.Settings;

/// <summary>
/// White icons of the settings, tinted by their image: the gear, the speaker, the note and the buzzing phone, each
/// also crossed out for its off state.
/// </summary>
public static class SettingsArt
{
    public const int Size = 128;

    public static Sprite Gear(string name)
    {
        var c = new PixelCanvas(Size, Size);
        var centre = c.Center;
        // The disc of 46 fills the star's notches, whose inner radius is 42, so the teeth stand
        // out by 10. The hole is cut last, or the disc would close it again.
        var gear = Shapes.Star(centre, 56f, 42f, 8, rotation: 0f).Union(new CircleShape(centre, 46f)).Subtract(new CircleShape(centre, 18f));
        c.Fill(gear, Color.White, softness: 1.5f);
        return c.ToSprite(name);
    }

    public static Sprite Speaker(string name, bool off) => Icon(name, off, Speaker());

    public static Sprite Note(string name, bool off) => Icon(name, off, Note());

    public static Sprite Phone(string name, bool off) => Icon(name, off, Phone());

    private static Sprite Icon(string name, bool off, Shape shape)
    {
        var c = new PixelCanvas(Size, Size);
        if (off)
        {
            // The slash cuts a gap into the icon, so it reads at any tint.
            var gap = Line(new Vector2(20f, 20f), new Vector2(108f, 108f), 22f);
            // The gap is 22 wide and the slash 10, which leaves 6 clear on each side. The slash is
            // a separate fill, since joined to the shape before the cut it would be cut away too.
            c.Fill(shape.Subtract(gap), Color.White);
            c.Fill(Line(new Vector2(22f, 22f), new Vector2(106f, 106f), 10f), Color.White);
        }
        else
        {
            c.Fill(shape, Color.White);
        }
        return c.ToSprite(name);
    }

    private static Shape Speaker()
    {
        Shape body = new PolygonShape([new(18f, 50f), new(42f, 50f), new(68f, 26f), new(68f, 102f), new(42f, 78f), new(18f, 78f)]);
        // Covers x from 0 to 74, so of the two rings only the arcs right of the speaker remain,
        // starting 6 past its edge at 68.
        var cut = RoundedRectShape.FromBox(0f, 0f, 74f, Size, 0f);
        var waves = new RingShape(new Vector2(64f, 64f), 30f, 22f).Union(new RingShape(new Vector2(64f, 64f), 48f, 40f)).Subtract(cut);
        return body.Union(waves);
    }

    private static Shape Note()
    {
        Shape heads = new CircleShape(new Vector2(40f, 94f), 15f).Union(new CircleShape(new Vector2(94f, 84f), 15f));
        var stems = RoundedRectShape.FromBox(47f, 28f, 9f, 66f, 2f).Union(RoundedRectShape.FromBox(101f, 18f, 9f, 66f, 2f));
        var beam = new PolygonShape([new(47f, 28f), new(110f, 16f), new(110f, 34f), new(47f, 46f)]);
        return heads.Union(stems).Union(beam);
    }

    private static Shape Phone()
    {
        Shape phone = RoundedRectShape.FromBox(42f, 18f, 44f, 92f, 10f).Subtract(RoundedRectShape.FromBox(49f, 28f, 30f, 64f, 3f));
        foreach (float x in new[] { 22f, 98f })
        {
            phone = phone.Union(RoundedRectShape.FromBox(x, 40f, 8f, 48f, 4f));
            // The shorter outer bar goes on the side away from the phone: 22 gives 8 and 98 gives
            // 112.
            phone = phone.Union(RoundedRectShape.FromBox(x < 64f ? x - 14f : x + 14f, 52f, 6f, 24f, 3f));
        }
        return phone;
    }

    /// <summary>
    /// A straight bar as four corners, listed in order around its outline. The two points must
    /// differ, as a zero length has no direction to normalize.
    /// </summary>
    private static PolygonShape Line(Vector2 a, Vector2 b, float width)
    {
        var along = Vector2.Normalize(b - a);
        var side = new Vector2(-along.Y, along.X) * (width / 2f);
        return new PolygonShape([a + side, b + side, b - side, a - side]);
    }
}
