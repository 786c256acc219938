/*
 * Draws the house ads' pictures in code, so no image files are loaded for them. Get looks in the
 * caller's sprite library first; on a miss it takes the sprite from a process-wide Lazy, which
 * paints it on first use, and adds it to that library. PaintAhead only forces those Lazy values on
 * a pool thread and touches no library. Picture and icon come from the same PaintGame at two
 * sizes, and the cross from PaintClose. Painting runs back to front, so the order of the fills
 * decides what covers what.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Platform.Services.Ads;

/// <summary>
/// The pictures of the house ads, painted from shapes: a scene of the advertised runner game (a braided runner on a
/// pink road towards a rainbow finish), its small icon, and the close cross. Painted once per process and added to
/// each engine's sprite library on first use.
/// </summary>
public static class HouseAdArt
{
    /// <summary>
    /// Each name does two jobs: it selects the painter in Get and is given to ToSprite, so that the
    /// library finds the sprite by it afterwards.
    /// </summary>
    public const string Picture = "Ads/GamePicture";
    public const string Icon = "Ads/GameIcon";
    public const string Close = "Ads/Close";

    public const string GameTitle = "BRAID RUSH";

    public static readonly Color Ink = Color.FromBytes(34, 30, 58);
    public static readonly Color Muted = Color.FromBytes(120, 114, 150);
    public static readonly Color Accent = Color.FromBytes(255, 92, 150);
    public static readonly Color Go = Color.FromBytes(52, 199, 120);
    public static readonly Color Badge = Color.FromBytes(255, 204, 64);
    public static readonly Color Night = Color.FromBytes(14, 12, 30);

    /// <summary>
    /// Sides in pixels. The scene is laid out in hundredths of the side, so a new size needs no
    /// change to the drawing code.
    /// </summary>
    private const int PictureSize = 512;
    private const int IconSize = 160;

    /// <summary>
    /// ExecutionAndPublication lets one thread paint while others asking for the same picture block
    /// until it is done. An exception from a painter is kept too and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<Sprite> PictureSprite = new(() => PaintGame(PictureSize, Picture), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Sprite> IconSprite = new(() => PaintGame(IconSize, Icon), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Sprite> CloseSprite = new(PaintClose, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Paints the pictures on a worker thread now, so the first ad does not stall its frame for the ~0.2 s the big
    /// picture takes. Painting is pure; <see cref="Get"/> waits for a picture still being painted.
    /// </summary>
    public static void PaintAhead() => ThreadPool.QueueUserWorkItem(_ =>
    {
        // Reading Value is what runs the painter; the result stays in the Lazy. The big picture
        // goes last, so the two small ones are not held up behind it.
        _ = CloseSprite.Value;
        _ = IconSprite.Value;
        _ = PictureSprite.Value;
    });

    /// <summary>The sprite of that name from <paramref name="ui"/>'s library, painted and added the first time.</summary>
    public static Sprite Get(UiSystem ui, string name)
    {
        // A name already in the library is returned before the switch is reached, so the exception
        // below is only for names that neither knows. Engines have separate libraries but are
        // handed the same Sprite instance.
        if (ui.Sprites.Find(name) is { } known)
            return known;
        var sprite = name switch
        {
            Picture => PictureSprite.Value,
            Icon => IconSprite.Value,
            Close => CloseSprite.Value,
            _ => throw new ArgumentException($"No house-ad picture is called \"{name}\"", nameof(name)),
        };
        ui.Sprites.Add(sprite);
        return sprite;
    }

    private static Sprite PaintGame(int size, string name)
    {
        var c = new PixelCanvas(size, size);
        // One unit is a hundredth of the side: 5.12 pixels at 512 and 1.6 at 160. P only scales
        // and never shifts, so it serves for offsets as well as for positions.
        float u = size / 100f;
        Vector2 P(float x, float y) => new(x * u, y * u);
        const float Horizon = 52f;

        // Sky, sun and clouds.
        c.Fill(RoundedRectShape.FromBox(0f, 0f, size, size, 0f), new LinearGradientPaint(P(0f, 0f), P(0f, Horizon),
            Color.FromBytes(92, 160, 255), Color.FromBytes(255, 204, 224)));
        // The glow reaches zero alpha at 22 units, exactly the circle's radius, so it fades out
        // without a visible rim.
        c.Fill(new CircleShape(P(76f, 20f), 22f * u), new RadialGradientPaint(P(76f, 20f), 22f * u,
            Color.FromBytes(255, 240, 170, 190), Color.FromBytes(255, 240, 170, 0)));
        c.Fill(new CircleShape(P(76f, 20f), 9f * u), Color.FromBytes(255, 236, 140));
        Cloud(c, u, 24f, 18f, 1f);
        Cloud(c, u, 56f, 31f, 0.6f);

        // Hills on the horizon, then the meadow.
        var hill = Color.FromBytes(168, 140, 230);
        // The hills are full circles whose lower parts the meadow covers from y = 52 down. This
        // one has its top at 64 - 17 = 47, so 5 units of it show.
        c.Fill(new CircleShape(P(12f, 64f), 17f * u), hill);
        c.Fill(new CircleShape(P(88f, 63f), 18f * u), hill);
        c.Fill(new CircleShape(P(40f, 70f), 21f * u), Color.FromBytes(190, 160, 240));
        c.Fill(RoundedRectShape.FromBox(0f, Horizon * u, size, size - Horizon * u, 0f), new LinearGradientPaint(P(0f, Horizon), P(0f, 100f),
            Color.FromBytes(140, 220, 150), Color.FromBytes(70, 180, 110)));

        // The road in perspective: t runs from the horizon (0) to the bottom edge (1).
        Vector2 Road(float t, float across) => P(50f + across * (4f + 42f * t), Horizon + 48f * t);
        // The corners go round the quad in order, so its sides do not cross. Half the road's width
        // is 4 units at t = 0 and 46 at t = 1; Road(0.5, 0.45) is x = 50 + 0.45 * 25 = 61.25, y =
        // 76.
        PolygonShape Band(float t0, float t1, float a0, float a1) => new([Road(t0, a0), Road(t0, a1), Road(t1, a1), Road(t1, a0)]);
        // Ending at t = 1.05 puts the near edge at y = 102.4, past the bottom of the picture, so
        // no meadow shows below the road.
        c.Fill(Band(0f, 1.05f, -1f, 1f), new LinearGradientPaint(P(0f, Horizon), P(0f, 100f),
            Color.FromBytes(255, 170, 210), Color.FromBytes(236, 84, 160)));
        c.Fill(Band(0f, 1.05f, -1.06f, -1f), Color.White);
        c.Fill(Band(0f, 1.05f, 1f, 1.06f), Color.White);
        // Dashes lengthen towards the viewer: at t = 0.14 one spans about 0.03 of the road, at
        // 0.93 about 0.073.
        foreach (float t in new[] { 0.14f, 0.27f, 0.44f, 0.66f, 0.93f })
            c.Fill(Band(t, t + 0.055f * (0.4f + t), -0.035f, 0.035f), Color.White.WithAlpha(0.85f));

        // The finish: a rainbow of numbered platforms at the far end.
        Color[] rainbow = [Color.FromBytes(255, 84, 84), Color.FromBytes(255, 160, 60), Color.FromBytes(255, 222, 70), Color.FromBytes(90, 210, 120), Color.FromBytes(80, 160, 255)];
        // Stripes start 0.016 apart and are 0.014 deep, leaving a thin line of road between them.
        // The colours are read backwards, so blue is farthest and red nearest. The last ends at t
        // = 0.083, short of the first dash at 0.14.
        for (int i = 0; i < rainbow.Length; i++)
            c.Fill(Band(0.005f + i * 0.016f, 0.019f + i * 0.016f, -1f, 1f), rainbow[rainbow.Length - 1 - i]);

        // Gems to pick up.
        Gem(c, Road(0.36f, -0.5f), 3.2f * u);
        Gem(c, Road(0.5f, 0.45f), 4f * u);
        Gem(c, Road(0.22f, 0.1f), 2.4f * u);
        Sparkle(c, Road(0.5f, 0.45f) + P(3.6f, -4f), 2.2f * u);
        Sparkle(c, Road(0.36f, -0.5f) + P(-3f, -3.5f), 1.6f * u);

        Runner(c, u);

        // Speed lines at the sides.
        var streak = Color.White.WithAlpha(0.55f);
        c.Fill(new PolygonShape([P(4f, 74f), P(16f, 70f), P(16f, 71f), P(4f, 75.6f)]), streak);
        c.Fill(new PolygonShape([P(2f, 86f), P(14f, 81f), P(14f, 82.2f), P(2f, 87.8f)]), streak);
        c.Fill(new PolygonShape([P(96f, 76f), P(85f, 71f), P(85f, 72f), P(96f, 77.6f)]), streak);

        // Rounded corners in the white of the card or strip the picture sits on.
        var whole = RoundedRectShape.FromBox(0f, 0f, size, size, 0f);
        // Subtracting the rounded box leaves just the four corners. They are painted opaque white,
        // not cut out, so they would show on a background of another colour. This must stay the
        // last fill to cover everything beneath.
        c.Fill(whole.Subtract(RoundedRectShape.FromBox(0f, 0f, size, size, 7f * u)), Color.White);
        return c.ToSprite(name);
    }

    /// <summary>
    /// x and y are the centre of the left puff in units, and k scales the whole cloud around it.
    /// </summary>
    private static void Cloud(PixelCanvas c, float u, float x, float y, float k)
    {
        var white = Color.White.WithAlpha(0.95f);
        // The parts are joined into one shape before filling because the white is slightly
        // transparent; filled one by one, their overlaps would show.
        Shape cloud = new CircleShape(new Vector2(x, y) * u, 6f * k * u);
        cloud = cloud.Union(new CircleShape(new Vector2(x + 7f * k, y - 3f * k) * u, 8f * k * u));
        cloud = cloud.Union(new CircleShape(new Vector2(x + 15f * k, y + 1f * k) * u, 5.5f * k * u));
        cloud = cloud.Union(RoundedRectShape.FromBox((x - 3f * k) * u, (y + 1f * k) * u, 22f * k * u, 5f * k * u, 2.5f * k * u));
        c.Fill(cloud, white);
    }

    /// <summary>
    /// Unlike Cloud, this takes its position and radius in pixels, already scaled by the caller.
    /// The diamond is 2r wide and 2.6r high.
    /// </summary>
    private static void Gem(PixelCanvas c, Vector2 at, float r)
    {
        c.Fill(new PolygonShape([at + new Vector2(0f, -r * 1.3f), at + new Vector2(r, 0f), at + new Vector2(0f, r * 1.3f), at + new Vector2(-r, 0f)]),
            Color.FromBytes(70, 220, 255));
        c.Fill(new PolygonShape([at + new Vector2(0f, -r * 1.3f), at + new Vector2(r * 0.5f, -r * 0.2f), at + new Vector2(-r * 0.3f, -r * 0.1f)]),
            Color.White.WithAlpha(0.8f));
    }

    private static void Sparkle(PixelCanvas c, Vector2 at, float r) =>
        c.Fill(Shapes.Star(at, r, r * 0.28f, 4, -90f), Color.White);

    private static void Runner(PixelCanvas c, float u)
    {
        Vector2 P(float x, float y) => new(x * u, y * u);
        var skin = Color.FromBytes(255, 206, 170);
        var jeans = Color.FromBytes(60, 66, 150);
        var shirt = Color.FromBytes(255, 90, 120);
        var gold = Color.FromBytes(255, 200, 70);
        var deepGold = Color.FromBytes(230, 150, 40);

        // Seen from behind, mid-stride: one leg forward (shorter, higher), one back.
        c.Fill(new CircleShape(P(50f, 97.5f), 9f * u), Color.Black.WithAlpha(0.18f), softness: 4f * u);
        // The legs start at y = 80 while the shirt, painted later, reaches 82, which hides their
        // tops. The shoes likewise overlap the leg ends at 93 and 96.5.
        c.Fill(RoundedRectShape.FromBox(44.5f * u, 80f * u, 4.6f * u, 13f * u, 2.3f * u), jeans);
        c.Fill(RoundedRectShape.FromBox(51f * u, 80f * u, 4.6f * u, 16.5f * u, 2.3f * u), jeans);
        c.Fill(RoundedRectShape.FromBox(44f * u, 91.5f * u, 5.6f * u, 3f * u, 1.4f * u), Color.White);
        c.Fill(RoundedRectShape.FromBox(50.6f * u, 95f * u, 5.6f * u, 3f * u, 1.4f * u), Color.White);
        c.Fill(new PolygonShape([P(41.5f, 70f), P(38f, 79f), P(40.4f, 80f), P(44f, 71.5f)]), skin);
        c.Fill(new PolygonShape([P(58.5f, 70f), P(62.5f, 77f), P(60.2f, 78.4f), P(56f, 71.5f)]), skin);
        c.Fill(RoundedRectShape.FromBox(42f * u, 67f * u, 16f * u, 15f * u, 4f * u), shirt);
        c.Fill(new CircleShape(P(50f, 62f), 6.4f * u), gold);
        c.Fill(Ellipse(P(47.6f, 59.4f), 2.6f * u, 1.4f * u, -30f), Color.FromBytes(255, 236, 160));

        // The braid: a chain of tilted links swinging out to the right and trailing towards the viewer.
        const int Links = 14;
        for (int i = 0; i < Links; i++)
        {
            // Dividing by Links - 1 makes s run from exactly 0 to 1, so the last link sits where
            // the tip is computed below.
            float s = i / (float)(Links - 1);
            // The square keeps the braid near the back at first and swings it out late, while the
            // sine adds a wave. It goes from (50, 66) to about (76, 92), and the links shrink from
            // 3.4 to 1.8 units.
            var at = P(50f + 24f * s * s + 3f * MathF.Sin(s * 7f), 66f + 26f * s);
            float r = (3.4f - 1.6f * s) * u;
            float tilt = i % 2 == 0 ? 35f : -35f;
            c.Fill(Ellipse(at, r * 1.25f, r * 0.8f, tilt), i % 2 == 0 ? gold : deepGold);
        }
        // This is the loop's position formula at s = 1. Change both together, or the tuft and
        // ribbon come off the braid.
        var tip = P(50f + 24f + 3f * MathF.Sin(7f), 66f + 26f);
        c.Fill(Shapes.Star(tip + P(1.2f, 2f), 2.6f * u, 1f * u, 5, 60f), gold);
        c.Fill(RoundedRectShape.FromBox(tip.X - 1.8f * u, tip.Y - 1.2f * u, 3.6f * u, 2.2f * u, 1f * u), Color.FromBytes(255, 90, 160));
    }

    private static Sprite PaintClose()
    {
        // The cross is drawn in plain pixels, so its radii and bar sizes must be changed along
        // with this size.
        const int Size = 128;
        var c = new PixelCanvas(Size, Size);
        var centre = c.Center;
        c.Fill(new CircleShape(centre, 62f), Night.WithAlpha(0.8f));
        c.Stroke(new CircleShape(centre, 58f), 4f, Color.White.WithAlpha(0.55f));
        foreach (float angle in new[] { 45f, -45f })
            c.Fill(Bar(centre, 60f, 11f, angle), Color.White);
        return c.ToSprite(Close);
    }

    private static PolygonShape Bar(Vector2 centre, float length, float width, float degrees)
    {
        // System.Numerics applies the left matrix first: the bar turns about its own middle and
        // then moves to the centre. Swapped, it would swing around the canvas corner.
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(centre);
        float h = length * 0.5f, w = width * 0.5f;
        Vector2[] corners = [new(-h, -w), new(h, -w), new(h, w), new(-h, w)];
        return new PolygonShape(corners.Select(p => Vector2.Transform(p, turn)));
    }

    private static PolygonShape Ellipse(Vector2 centre, float rx, float ry, float degrees, int points = 32)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(centre);
        return new PolygonShape(Enumerable.Range(0, points).Select(i =>
        {
            // i stops at points - 1, so the first corner is not repeated at the end. With 32
            // points the corners are 11.25 degrees apart, measured before the radii stretch the
            // circle.
            float a = MathF.Tau * i / points;
            return Vector2.Transform(new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry), turn);
        }));
    }
}
