/*
 * Checks in a real window that interface text leaves visible pixels and that a button reacts to
 * clicks where it is drawn. Each test builds its own WindowRig inside VirtualDisplay.Run, changes
 * the scene and calls Frame before it reads pixels, because the rig answers from its last captured
 * image. Click turns raylib coordinates into engine ones, while HasInk works in engine coordinates
 * and leaves the flip to PixelAt.
 */
using System.Numerics;
using ManeDash.Desktop.Tests.Fonts;
using ManeDash.Desktop.Text;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Typesetting;
using Raylib_cs;
using UiColor = ManeDash.Platform.Mathematics.Color;
using UiText = ManeDash.Platform.UI.Text;
using ManeDash.Desktop.Tests.Hosting;

namespace ManeDash.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public class UiWindowTests
{
    [WindowFact]
    public void EveryCharacterOfEveryLanguageDrawsWithInk() => VirtualDisplay.Run(() =>
    {
        using var rig = new WindowRig();
        Assert.Empty(rig.Drawer.Fonts.MissingByTable);
        var label = UiObjects.Create("Sample", rig.Root).Rect();
        label.StretchToParent();
        label.OffsetMin = new Vector2(40f, 40f);
        label.OffsetMax = new Vector2(-40f, -40f);
        var text = label.SceneObject.AddComponent(new UiText
        {
            FontSize = 72,
            Color = UiColor.White,
            Alignment = TextAnchor.UpperLeft,
            SupportRichText = false,
        });

        foreach (var table in RepositoryContent.DrawnTables)
        {
            // Every distinct character once, spaced so that each glyph's box holds its own ink only.
            var chars = RepositoryContent.AllTexts(table).SelectMany(TextCharacters.Drawable).Where(c => c != ' ').Distinct().Order().ToArray();
            text.Content = string.Join(" ", chars.Select(char.ConvertFromUtf32));
            rig.Frame();
            var name = Path.GetFileNameWithoutExtension(table);
            rig.SaveCapture($"language-{name}.png");

            Assert.Equal(0, rig.Drawer.GlyphsMissing);
            var layout = text.GetLayout();
            // Passes only if the joining spaces get no entry in Glyphs and no character is
            // dropped; a dropped one would otherwise escape the ink check below.
            Assert.Equal(chars.Length, layout.Glyphs.Count);
            Assert.True(layout.Fits, $"{name}: the sample does not fit the window");
            var blank = layout.Glyphs.Where(g => !HasInk(rig, text, g)).Select(g => $"U+{g.Codepoint:X4}").ToArray();
            Assert.True(blank.Length == 0, $"{name}: glyphs drawn blank: {string.Join(" ", blank)}");
        }
    });

    [WindowFact]
    public void AClickOnAButtonAtItsScreenPositionFiresIt() => VirtualDisplay.Run(() =>
    {
        using var rig = new WindowRig();
        var red = UiColor.FromBytes(220, 40, 40);
        var image = rig.Box("Play", new Vector2(1f, 0f), new Vector2(300f, 160f), new Vector2(-220f, 260f), red);
        int clicks = 0;
        image.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        rig.Frame();

        var box = rig.FindColor(new Raylib_cs.Color(220, 40, 40, 255));
        Assert.NotNull(box);
        var (x0, y0, x1, y1) = box.Value;
        // Box asked for 300 by 160 canvas units, and half of that, 150 by 80 pixels, is expected
        // in the default window, give or take two. The +1 is there because both corners are inside
        // the box.
        Assert.InRange(x1 - x0 + 1, 148, 152);
        Assert.InRange(y1 - y0 + 1, 78, 82);

        Click(rig, new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f));
        Assert.Equal(1, clicks);
        // Ten pixels left of the box, then ten above it: the count must stay at 1.
        Click(rig, new Vector2(x0 - 10, (y0 + y1) / 2f));
        Click(rig, new Vector2((x0 + x1) / 2f, y0 - 10));
        Assert.Equal(1, clicks);
    });

    private static void Click(WindowRig rig, Vector2 raylibPosition)
    {
        // The window host's conversion: raylib's origin is top-left, the engine's bottom-left.
        var engine = new Vector2(raylibPosition.X, rig.Height - raylibPosition.Y);
        // Each input change is followed by a frame, so press and release reach the engine in
        // separate ticks, and the caller can assert as soon as this returns.
        rig.Input.Set(true, engine);
        rig.Frame();
        rig.Frame();
        rig.Input.Set(false, engine);
        rig.Frame();
    }

    private static bool HasInk(WindowRig rig, UiText text, LaidOutGlyph g)
    {
        var m = text.RectTransform.LocalToWorldMatrix;
        float advance = rig.Drawer.Fonts.Advance(g.Codepoint, g.Size, g.Bold);
        // The glyph's box runs from descent below the pen to ascent above it and is one advance
        // wide. With y pointing up, a is the lower left corner and b the upper right, which the
        // loops rely on.
        var a = Vector3.Transform(new Vector3(g.Pen.X, g.Pen.Y - rig.Drawer.Fonts.Descent(g.Size), 0f), m);
        var b = Vector3.Transform(new Vector3(g.Pen.X + advance, g.Pen.Y + rig.Drawer.Fonts.Ascent(g.Size), 0f), m);
        for (int y = (int)a.Y; y <= (int)b.Y; y++)
            for (int x = (int)a.X; x <= (int)b.X; x++)
            {
                var p = rig.PixelAt(new Vector2(x, y));
                // The background sums to 30 + 34 + 48 = 112, so a pixel counts as ink above 352;
                // white gives 765, and faint edge pixels do not count.
                if (p.R + p.G + p.B - (WindowRig.Background.R + WindowRig.Background.G + WindowRig.Background.B) > 240)
                    return true;
            }
        return false;
    }
}
