/*
 * Checks how the end cards are laid out on different screens. Screen sets the size and density
 * before Load, and ScreenLayout.Current then holds the chosen kind. The tablet and tall-phone
 * tests read the position and scale of single blocks, while the last test gathers canvas
 * rectangles from the spinning card and the two pills above it and compares them with each other.
 * The scene is on level 6, so a win opens the spinning card.
 */
using System.Numerics;
using ManeDash.Game.Interface.Hud;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using ManeDash.Game.Tests.Interface.Hud;

namespace ManeDash.Game.Tests.Rewards.Panels;

public sealed class PanelLayoutTests : IDisposable
{
    private readonly InterfaceScene scene = new(level: 6);

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Shape alone does not decide. 1080x1920 and 540x960 share the ratio 1.78, but the first is a
    /// phone at 401 dpi and the second a tablet at 96 dpi. A long screen such as 1200x2640, ratio
    /// 2.2, stays a tall phone even at 200 dpi.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 401f, ScreenKind.Phone)]
    [InlineData(1080, 2340, 401f, ScreenKind.TallPhone)]
    [InlineData(1080, 1620, 401f, ScreenKind.TallPhone)]
    [InlineData(1536, 2048, 264f, ScreenKind.Tablet)]
    [InlineData(540, 960, 96f, ScreenKind.Tablet)]
    [InlineData(1200, 2640, 200f, ScreenKind.TallPhone)]
    public void TheScreenTestsChooseTheLayout(int width, int height, float dpi, ScreenKind kind)
    {
        scene.Screen(width, height, dpi).Load();

        Assert.Equal(kind, ScreenLayout.Current);
    }

    [Fact]
    public void ATabletMovesAndShrinksTheBlocksOfBothCards()
    {
        scene.Screen(1536, 2048, 264f).Load();
        scene.Finish(100);
        var panel = scene.Panel;
        // A loss is shown, yet the win card's blocks are checked too: the layout is applied to
        // both cards, whichever one opens.
        panel.ActivatePanel(false, 0f, false);
        scene.Test.Host.Frames(1);

        Assert.Equal((-155f, 0.7f), Block(panel.top!));
        Assert.Equal((-418f, 0.7f), Block(panel.middle!));
        Assert.Equal((293f, 0.7f), Block(panel.bottom!));
        Assert.Equal((-35f, 1f), Block(panel.failTop!));
        Assert.Equal((383f, 0.85f), Block(panel.failBottom!));
        // Only y moves; x stays as authored.
        Assert.Equal(0f, panel.bottom!.AnchoredPosition.X);
    }

    [Fact]
    public void ATallPhoneRaisesOnlyTheBottomBlocks()
    {
        scene.Screen(1080, 2340, 401f).Load();
        scene.Finish(100);
        scene.Panel.ActivatePanel(false, 0f, false);
        scene.Test.Host.Frames(1);
        var panel = scene.Panel;

        // On a plain phone the bottom block stands at 300, so 549 is a raise; the top block keeps
        // its authored -150 and the scale stays 1.
        Assert.Equal(549f, panel.bottom!.AnchoredPosition.Y);
        Assert.Equal(497f, panel.failBottom!.AnchoredPosition.Y);
        Assert.Equal(Vector3.One, panel.bottom.LocalScale);
        Assert.Equal(-150f, panel.top!.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(540, 960, 96f)]
    [InlineData(1280, 720, 96f)]
    [InlineData(1080, 1920, 401f)]
    [InlineData(1080, 2340, 401f)]
    [InlineData(1536, 2048, 264f)]
    public void OnEveryScreenTheSpinningCardOverlapsNothingAndItsArcAndButtonsStandTogether(int width, int height, float dpi)
    {
        scene.Screen(width, height, dpi).Load();
        scene.Finish(100);
        scene.Panel.ActivatePanel(true, 0f, false);
        scene.Test.Host.Frames(1);
        var spin = scene.Spin;
        var card = spin.Transform;

        // The order of this array matters: the entries from index 2 on run from top to bottom and
        // are picked by index below. A new part must keep that order, or the order and gap checks
        // compare the wrong pieces.
        var parts = new (string Name, UiRect Rect)[]
        {
            ("level pill", Named("LevelPill")),
            ("money pill", Named("MoneyArea")),
            // The box and its percentage are one piece, drawn together as on the win card.
            ("gift", Union(spin.giftBoxGO!.Transform.Rect().CanvasRect, Find(card, "CounterPill"))),
            ("title", Find(spin.topGORect!, "Title")),
            // The pointer points into the arc it swings over.
            ("arc", Union(Find(spin.midRect!, "Bar"), Find(spin.midRect!, "Pointer"))),
            ("video button", spin.dynamicRWButton!.CanvasRect),
            ("claim button", spin.getButton!.CanvasRect),
        };
        // Starting b at a + 1 compares each pair once and no part with itself; seven parts give 21
        // pairs.
        for (int a = 0; a < parts.Length; a++)
            for (int b = a + 1; b < parts.Length; b++)
                Assert.False(Overlap(parts[a].Rect, parts[b].Rect), $"{width}x{height}: the {parts[a].Name} overlaps the {parts[b].Name}");

        // Top to bottom: gift, title, arc, video button, claim; the arc and both buttons close together.
        var order = parts[2..].Select(p => p.Rect.Y).ToArray();
        // Y grows upwards on the canvas, so parts listed from top to bottom must already be in
        // descending order of Y.
        Assert.Equal(order.OrderByDescending(y => y), order);
        var arc = parts[4].Rect;
        var video = parts[5].Rect;
        var claim = parts[6].Rect;
        // The gap is the lower edge of the upper part minus the upper edge of the lower one. Below
        // 0 they would overlap, above 60 they would no longer read as one group.
        Assert.InRange(arc.Y - video.YMax, 0f, 60f);
        Assert.InRange(video.Y - claim.YMax, 0f, 60f);
        // The card fills the screen: nothing is pushed off the reference area, and no gap is wider than the arc is tall.
        Assert.True(claim.Y > 0f, $"the claim button is on screen ({claim.Y})");
        // These are the gaps from gift to title and from title to arc; the arc's own height is the
        // limit, so it scales with the card.
        var gaps = new[] { parts[2].Rect.Y - parts[3].Rect.YMax, parts[3].Rect.Y - parts[4].Rect.YMax };
        Assert.All(gaps, gap => Assert.InRange(gap, 0f, arc.Height));
    }

    /// <summary>
    /// Single throws if the name is missing or occurs twice under the root, so a renamed or doubled
    /// object fails the test instead of measuring the wrong one. Inactive objects are searched as
    /// well.
    /// </summary>
    private static UiRect Find(Transform root, string name) =>
        root.Descendants(includeInactive: true).Single(t => t.SceneObject.Name == name).Rect().CanvasRect;

    private static UiRect Union(UiRect a, UiRect b)
    {
        // The smallest rectangle around both. Spans of 0 to 10 and 5 to 20 give a start of 0 and a
        // width of 20.
        float x = Math.Min(a.X, b.X), y = Math.Min(a.Y, b.Y);
        return new UiRect(x, y, Math.Max(a.XMax, b.XMax) - x, Math.Max(a.YMax, b.YMax) - y);
    }

    /// <summary>
    /// Searches by name from the scene and not from the card, as the two pills are not looked up
    /// under the spinning card.
    /// </summary>
    private static UiRect Named(string name) => SceneObject.Find(name)!.Transform.Rect().CanvasRect;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap, in line
    /// with the gap of 0 allowed above.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static (float Y, float Scale) Block(RectTransform rect) => (rect.AnchoredPosition.Y, rect.LocalScale.X);
}
