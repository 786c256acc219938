/*
 * Builds small UI trees in a real window, renders frames through the rig and samples pixels at
 * places worked out from each element's screen rectangle. The first test covers shapes, fills,
 * group alpha and clipping; the second opens a dropdown with a simulated click under a later
 * canvas. Screen rectangles have y growing upwards, so YMax is the top edge. Tests in the window
 * collection run one after another, not in parallel.
 */
using System.Numerics;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Sprites;
using UiColor = ManeDash.Platform.Mathematics.Color;
using UiImage = ManeDash.Platform.UI.Image;
using UiText = ManeDash.Platform.UI.Text;
using ManeDash.Desktop.Tests.Hosting;

namespace ManeDash.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public class UiShowcaseTests
{
    /// <summary>
    /// The three colours lie further apart than the pixel tolerance, so a sample cannot match the
    /// wrong element.
    /// </summary>
    private static readonly UiColor Card = UiColor.FromBytes(250, 250, 255);
    private static readonly UiColor Fill = UiColor.FromBytes(40, 200, 90);
    private static readonly UiColor Page = UiColor.FromBytes(60, 120, 230);

    [WindowFact]
    public void ShapesFillsClippingAndGroupAlphaDrawWhereTheyShould() => VirtualDisplay.Run(() =>
    {
        using var rig = new WindowRig();
        var sprites = UiSystem.For(rig.Engine).Sprites;

        // A rounded card at the top, nine-sliced from the 128-pixel built-in.
        var card = rig.Box("Card", new Vector2(0.5f, 1f), new Vector2(900f, 300f), new Vector2(0f, -200f), Card);
        card.Sprite = sprites.Get(BuiltInSprites.RoundedRect);
        card.Type = ImageType.Sliced;
        var title = UiObjects.CreateStretched("Title", card.Transform).AddComponent(new UiText
        {
            Content = "<b>Bold</b> <i>italic</i> <color=#FF8800>colour</color> <size=90>big</size>",
            FontSize = 60,
            Color = UiColor.FromBytes(30, 30, 40),
        });
        _ = title;

        // Half a radial fill from the top, clockwise: only the right half shows.
        var ring = rig.Box("Timer", new Vector2(0.25f, 0.5f), new Vector2(300f, 300f), new Vector2(0f, 200f), Fill);
        ring.Sprite = sprites.Get(BuiltInSprites.Circle);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        // Half of 360 degrees; clockwise from the top, the sweep ends at the bottom.
        ring.FillAmount = 0.5f;

        // Half-transparent white through a canvas group.
        var group = UiObjects.Create("Faded", rig.Root, new Vector2(0.75f, 0.5f), new Vector2(300f, 300f), new Vector2(0f, 200f));
        // The veil below is opaque white itself, so any see-through effect must come from this
        // group.
        group.AddComponent(new CanvasGroup { Alpha = 0.5f });
        rig.Box("Veil", new Vector2(0.5f), new Vector2(300f, 300f), Vector2.Zero, UiColor.White, group.Transform);

        // A paged view: page 1 lies right of the viewport and must be clipped away.
        var view = UiObjects.Create("Shop", rig.Root, new Vector2(0.5f, 0f), new Vector2(600f, 400f), new Vector2(-120f, 500f));
        var content = UiObjects.Create("Content", view.Transform);
        // Three pages are created without positions; the scroll view has to set them side by side.
        for (int i = 0; i < 3; i++)
        {
            var page = UiObjects.Create($"Page {i}", content.Transform);
            rig.Box($"Tile {i}", new Vector2(0.5f), new Vector2(560f, 360f), Vector2.Zero, Page, page.Transform);
        }
        // No dot count is set here; the check for three at the end expects it to follow from the
        // number of pages.
        var dots = UiObjects.Create("Dots", rig.Root, new Vector2(0.5f, 0f), new Vector2(300f, 40f), new Vector2(0f, 250f)).AddComponent<PageDots>();
        view.AddComponent(new PagedScrollView { Dots = dots });

        // Pixels and screen rectangles are read only after these frames, once layout and drawing
        // have run.
        rig.Frame();
        rig.Frame();
        rig.SaveCapture("showcase.png");

        var cardRect = card.RectTransform.ScreenRect;
        // One pixel in from the left and the top, which a square corner would cover but a rounded
        // one leaves as background.
        AssertNear(WindowRig.Background, rig.PixelAt(new Vector2(cardRect.XMin + 1f, cardRect.YMax - 1f)), "the card's corner is rounded off");
        // Three pixels in at mid height, where the left edge is straight.
        AssertNear(Card, rig.PixelAt(new Vector2(cardRect.XMin + 3f, cardRect.Center.Y)), "the card's edge is drawn");

        var ringRect = ring.RectTransform.ScreenRect;
        // A quarter of the width from the centre is half the circle's radius, well inside the
        // shape; the mirrored point on the left must stay empty.
        AssertNear(Fill, rig.PixelAt(ringRect.Center + new Vector2(ringRect.Width * 0.25f, 0f)), "the filled half");
        AssertNear(WindowRig.Background, rig.PixelAt(ringRect.Center - new Vector2(ringRect.Width * 0.25f, 0f)), "the empty half");

        var veil = group.Rect().ScreenRect;
        var half = rig.PixelAt(veil.Center);
        // White at half alpha lands midway between the background and 255. With a background red
        // of 51, say, that is 153, so 145 to 161 passes.
        Assert.InRange(half.R, (WindowRig.Background.R + 255) / 2 - 8, (WindowRig.Background.R + 255) / 2 + 8);

        var viewport = view.Rect().ScreenRect;
        AssertNear(Page, rig.PixelAt(viewport.Center), "page 0 shows in the viewport");
        AssertNear(WindowRig.Background, rig.PixelAt(new Vector2(viewport.XMax + 20f, viewport.Center.Y)), "page 1 is clipped");

        // This is the #FF8800 from the title's markup. The tolerance is wider than for flat areas
        // because thin glyph strokes blend with the card at their edges.
        Assert.NotNull(rig.FindColor(new Raylib_cs.Color(255, 136, 0, 255), tolerance: 40));
        Assert.Equal(3, dots.Count);
    });

    [WindowFact]
    public void AnOpenDropdownListsTheLanguagesAboveEveryCanvas() => VirtualDisplay.Run(() =>
    {
        using var rig = new WindowRig();
        var sprites = UiSystem.For(rig.Engine).Sprites;
        var box = rig.Box("Language", new Vector2(0.5f, 1f), new Vector2(700f, 110f), new Vector2(0f, -300f), Card);
        box.Sprite = sprites.Get(BuiltInSprites.RoundedRectSmall);
        box.Type = ImageType.Sliced;
        var caption = UiObjects.CreateStretched("Caption", box.Transform).AddComponent(new UiText { FontSize = 50, Color = UiColor.FromBytes(30, 30, 40) });
        // Sits on the same object as the box, so a click on the box opens the list.
        var dropdown = box.SceneObject.AddComponent(new Dropdown { CaptionText = caption, ItemColor = Page, ItemTextColor = UiColor.White, ItemFontSize = 50 });
        dropdown.AddOptions(["English", "Turkish", "German", "Chinese", "Arabic"]);

        // A canvas drawn later than the first one covers the place where the list opens.
        var overlay = UiObjects.Create("Overlay");
        overlay.AddComponent(new Canvas { SortingOrder = 10 });
        var cover = rig.Box("Cover", new Vector2(0.5f), new Vector2(900f, 700f), new Vector2(0f, 100f), UiColor.FromBytes(90, 90, 90), overlay.Transform);
        // The cover must hide what lies below it without catching the click meant for the
        // dropdown.
        cover.RaycastTarget = false;
        var label = UiObjects.Create("Bold", overlay.Transform, new Vector2(0.5f, 0f), new Vector2(1000f, 200f), new Vector2(0f, 200f));
        // Bold text in three scripts, so the glyph check at the end also covers falling back
        // between fonts.
        label.AddComponent(new UiText { Content = "<b>太棒了！ ﺔﻴﺑﺮﻌﻟﺍ Türkçe</b>", FontSize = 70 });

        rig.Frame();
        var centre = box.RectTransform.ScreenRect.Center;
        // Press and release need a frame each, since a change within one frame would not be seen.
        // Both use the same point, so they count as a click, and the last frame gives the opened
        // list time to be drawn.
        rig.Input.Set(true, centre);
        rig.Frame();
        rig.Input.Set(false, centre);
        rig.Frame();
        rig.Frame();
        rig.SaveCapture("dropdown.png");

        Assert.True(dropdown.IsExpanded);
        // The second row (the first is the chosen one, in its own colour), inside the list's 8-unit padding.
        var below = box.RectTransform.ScreenRect;
        float s = rig.Canvas.ScaleFactor;
        // Goes down from the box's lower edge past the padding and the whole first row, then 30
        // units into the second. With rows of 80 units that is 118 units, or 59 pixels at a scale
        // of 0.5. Rows must be taller than 30 units for the point to stay in the second.
        var secondItem = new Vector2(below.XMin + 30f * s, below.YMin - (8f + dropdown.ItemHeight + 30f) * s);
        // The cover's grey differs from the row colour by 140 in blue, so a hidden list fails
        // here.
        AssertNear(Page, rig.PixelAt(secondItem), "the list draws over the later canvas");
        Assert.Equal(0, rig.Drawer.GlyphsMissing);
    });

    /// <summary>
    /// Converts the UI colour to bytes and passes it on; its alpha is replaced by 255 and plays no
    /// part in the comparison.
    /// </summary>
    private static void AssertNear(UiColor expected, Raylib_cs.Color actual, string what)
    {
        var (r, g, b, _) = expected.ToBytes();
        AssertNear(new Raylib_cs.Color(r, g, b, (byte)255), actual, what);
    }

    /// <summary>
    /// Each channel may differ by up to 12, inclusive: an expected green of 200 accepts 188 to 212.
    /// Alpha is ignored.
    /// </summary>
    private static void AssertNear(Raylib_cs.Color expected, Raylib_cs.Color actual, string what)
    {
        bool near = Math.Abs(expected.R - actual.R) <= 12 && Math.Abs(expected.G - actual.G) <= 12 && Math.Abs(expected.B - actual.B) <= 12;
        Assert.True(near, $"{what}: expected about ({expected.R}, {expected.G}, {expected.B}), got ({actual.R}, {actual.G}, {actual.B})");
    }
}
