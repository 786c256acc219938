/*
 * Builds the banner strip once, in the constructor, and afterwards changes only its words. Every
 * size starts from the height in points, turned into canvas units, and the icon and text offsets
 * follow from it. The constructor creates the three changeable captions empty and ends with
 * Relabel, which fills them; a later language change takes the same path. Taps go to the caller's
 * action through a button on the root, and Destroy removes the whole tree through that root.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Platform.Services.Ads;

/// <summary>The banner: a white strip across the bottom of the screen with the house game's icon, name and a play button.</summary>
public sealed class HouseBanner
{
    /// <summary>Canvas units per density-independent point on the 1080-wide reference canvas.</summary>
    public const float UnitsPerPoint = 3f;

    private const float BadgeWidth = 56f;
    private const float BadgeLeft = 16f;

    private readonly UiText badgeText;
    private readonly UiText taglineText;
    private readonly UiText playText;

    public HouseBanner(Transform parent, float heightPoints, AdCaptions captions, Action onClick)
    {
        var ui = UiSystem.For(parent.SceneObject.Engine);
        // With 50 points the strip is 150 units high, the icon 120 and the texts start at x = 168.
        float height = heightPoints * UnitsPerPoint;
        Root = UiObjects.Create("Banner", parent);
        var rect = Root.Rect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        // The anchors span the parent's width, so a zero X delta means exactly as wide as the
        // parent; Y is the real height.
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = Vector2.Zero;
        Root.AddComponent(new Image { Color = Color.White });
        Button = Root.AddComponent<Button>();
        Button.PressedScale = 1f;
        Button.OnClick.AddListener(onClick);

        var t = Root.Transform;
        var edge = UiObjects.Create("Edge", t);
        var edgeRect = edge.Rect();
        edgeRect.AnchorMin = new Vector2(0f, 1f);
        edgeRect.AnchorMax = Vector2.One;
        // A bottom pivot on the strip's top border puts the 6-unit line just above the strip, not
        // over its content.
        edgeRect.Pivot = new Vector2(0.5f, 0f);
        edgeRect.SizeDelta = new Vector2(0f, 6f);
        edge.AddComponent(new Image { Color = HouseAdArt.Ink.WithAlpha(0.18f), RaycastTarget = false });

        var left = new Vector2(0f, 0.5f);
        float icon = height - 30f;
        HouseAdUi.Picture(t, "Icon", left, new Vector2(icon, icon), new Vector2(24f + icon * 0.5f, 0f), HouseAdArt.Get(ui, HouseAdArt.Icon), Color.White);
        var badge = HouseAdUi.Picture(t, "AdBadge", new Vector2(0f, 1f), new Vector2(BadgeWidth, 30f), new Vector2(BadgeLeft + BadgeWidth / 2f, -26f),
            ui.Sprites.Get(UI.Sprites.BuiltInSprites.Pill), HouseAdArt.Badge, sliced: true);
        badge.BorderScale = 0.5f;
        badgeText = HouseAdUi.Caption(badge.Transform, "", 20, HouseAdArt.Ink);

        float textX = 48f + icon;
        // Positions are centres, so half the label's width is added to make the text begin at
        // textX.
        HouseAdUi.Label(t, "Title", left, new Vector2(560f, 56f), new Vector2(textX + 280f, height * 0.16f), "Braid Rush", 46,
            HouseAdArt.Ink, bold: true, alignment: TextAnchor.MiddleLeft);
        taglineText = HouseAdUi.Label(t, "Tagline", left, new Vector2(600f, 44f), new Vector2(textX + 300f, -height * 0.2f), "", 28,
            HouseAdArt.Muted, alignment: TextAnchor.MiddleLeft);

        var play = HouseAdUi.Picture(t, "Play", new Vector2(1f, 0.5f), new Vector2(210f, 90f), new Vector2(-129f, 0f),
            ui.Sprites.Get(UI.Sprites.BuiltInSprites.Pill), HouseAdArt.Go, sliced: true);
        playText = HouseAdUi.Caption(play.Transform, "", 40, Color.White);
        // Must come last, since it writes to all three captions created above.
        Relabel(captions);
    }

    public SceneObject Root { get; }

    /// <summary>The words on the strip, in drawing order.</summary>
    public IEnumerable<string> Texts => [badgeText.Content, taglineText.Content, playText.Content];

    public void Relabel(AdCaptions captions)
    {
        badgeText.Content = AdCaptions.Lines(captions.Ad);
        // The text is set first because the fit measures it. A pill grown to 80 units gets its
        // centre at 16 + 40 = 56, so its left edge stays at 16.
        HouseAdUi.FitWidth(badgeText, BadgeWidth, 20f, leftEdge: BadgeLeft);
        taglineText.Content = AdCaptions.Lines(captions.Free) + "  ·  " + AdCaptions.Lines(captions.Tagline);
        playText.Content = AdCaptions.Lines(captions.Play);
    }

    public Button Button { get; }

    public bool IsAlive => Root;

    public void Destroy() => EngineObject.Destroy(Root);
}
