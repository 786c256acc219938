/*
 * Builds the whole canvas in one call to Build, with Box and Label each making one placed object
 * and handing back its graphic so that the caller can parent to it or adjust it. Nothing is kept
 * in static state apart from colours; what moves later does so through objects wired here. The
 * fill image goes to a DemoBarFill that rewrites it on Update, the dots go to the paged view, and
 * the button's listener holds on to the caption. Build reads UiSystem.Current, so a UI system must
 * exist before the call.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Sprites;
using UiImage = ManeDash.Platform.UI.Image;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Samples.Demo;

/// <summary>
/// The demo's interface over the scene: a level bar that fills and empties, a money counter, a line of rich text, a
/// paged card (the five languages, then two more pages) with page dots, and a button that switches the quality level.
/// </summary>
internal static class DemoInterface
{
    private static readonly Color Ink = Color.FromBytes(32, 34, 56);
    private static readonly Color Pink = Color.FromBytes(245, 80, 150);
    private static readonly Color Card = Color.FromBytes(255, 255, 255, 235);

    public static void Build()
    {
        var canvasObject = UiObjects.Create("Canvas");
        canvasObject.AddComponent<Canvas>();
        var root = canvasObject.Transform;
        var sprites = UiSystem.Current.Sprites;

        // Level bar: a rounded track with a fill that the demo animates.
        var track = Box("Level Bar", root, new Vector2(0.5f, 1f), new Vector2(620f, 46f), new Vector2(0f, -92f), Color.FromBytes(255, 255, 255, 150), sprites.Get(BuiltInSprites.Pill));
        // The fill is 8 units smaller than the track both ways, 612 by 38 in 620 by 46, which
        // leaves a rim of 4 on every side.
        var fill = Box("Fill", track.Transform, new Vector2(0.5f), new Vector2(612f, 38f), Vector2.Zero, Pink, sprites.Get(BuiltInSprites.Pill));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // This amount lasts only until the first Update of DemoBarFill, which then sets 0.55 plus
        // or minus 0.4, so the bar moves between 0.15 and 0.95.
        fill.FillAmount = 0.62f;
        Label("Level", root, new Vector2(0.5f, 1f), new Vector2(600f, 60f), new Vector2(0f, -38f), "<b>LEVEL 12</b>", 40, Color.White);

        var money = Box("Money", root, new Vector2(1f, 1f), new Vector2(230f, 70f), new Vector2(-150f, -170f), Color.FromBytes(30, 30, 50, 170), sprites.Get(BuiltInSprites.Pill));
        Box("Coin", money.Transform, new Vector2(0f, 0.5f), new Vector2(52f, 52f), new Vector2(40f, 0f), Color.FromBytes(255, 205, 60), sprites.Get(BuiltInSprites.Circle));
        Label("Amount", money.Transform, new Vector2(0.5f), new Vector2(150f, 60f), new Vector2(25f, 0f), "<b>1,250</b>", 40, Color.White);

        Label("Rich", root, new Vector2(0.5f, 1f), new Vector2(1000f, 70f), new Vector2(0f, -250f),
            "<b>bold</b>, <i>italic</i>, <color=#FF4F9A>colour</color> and <size=62>size</size>", 44, Ink);

        // The paged card: page 0 holds a line in each language.
        var card = Box("Card", root, new Vector2(0.5f, 0f), new Vector2(980f, 390f), new Vector2(0f, 350f), Card, sprites.Get(BuiltInSprites.RoundedRect));
        card.Type = ImageType.Sliced;
        var view = UiObjects.Create("Pages", card.Transform, new Vector2(0.5f), new Vector2(920f, 370f), Vector2.Zero);
        var content = UiObjects.Create("Content", view.Transform);
        var languages = UiObjects.Create("Languages", content.Transform);
        // Lines returns one entry for each of the five tables even when a file or the key is
        // missing. Such a row shows SWIPE_TO_PLAY itself, so the number of rows stays the same.
        var lines = DemoLanguages.Lines("SWIPE_TO_PLAY");
        for (int i = 0; i < lines.Count; i++)
        {
            var (language, text) = lines[i];
            // Rows step down by 68 from -48, so the fifth (i = 4) lies at -320, within the view's
            // height of 370. A sixth language would land at -388, below it.
            Label($"Name {language}", languages.Transform, new Vector2(0f, 1f), new Vector2(260f, 64f), new Vector2(150f, -48f - i * 68f), $"<b>{language}</b>", 32, Color.FromBytes(120, 120, 150));
            Label($"Text {language}", languages.Transform, new Vector2(0f, 1f), new Vector2(600f, 64f), new Vector2(590f, -48f - i * 68f), text, 40, Ink);
        }
        // The name is used three times: for the page object, as the prefix of its tile and title,
        // and in capitals as the visible heading.
        foreach (var (name, color) in new[] { ("Colours", Color.FromBytes(80, 160, 240)), ("Shapes", Color.FromBytes(120, 200, 110)) })
        {
            var page = UiObjects.Create(name, content.Transform);
            Box($"{name} Tile", page.Transform, new Vector2(0.5f), new Vector2(860f, 330f), Vector2.Zero, color, sprites.Get(BuiltInSprites.RoundedRect)).Type = ImageType.Sliced;
            Label($"{name} Title", page.Transform, new Vector2(0.5f), new Vector2(800f, 100f), Vector2.Zero, $"<b>{name.ToUpperInvariant()}</b>", 64, Color.White);
        }
        var dots = UiObjects.Create("Dots", root, new Vector2(0.5f, 0f), new Vector2(300f, 40f), new Vector2(0f, 128f)).AddComponent<PageDots>();
        // The view is added once the content holds its three pages in swipe order: Languages,
        // Colours, Shapes. A further page belongs under the content object, before this step.
        view.AddComponent(new PagedScrollView { Dots = dots });

        // The button switches between quality levels 2 and 0.
        var button = Box("Quality Button", root, new Vector2(0.5f, 0f), new Vector2(440f, 96f), new Vector2(0f, 62f), Color.FromBytes(70, 200, 120), sprites.Get(BuiltInSprites.Pill));
        var caption = Label("Caption", button.Transform, new Vector2(0.5f), new Vector2(420f, 90f), Vector2.Zero, "<b>QUALITY HIGH</b>", 40, Color.White);
        var click = button.SceneObject.AddComponent(new Button { TargetGraphic = button });
        click.OnClick.AddListener(() =>
        {
            // Any level other than 2 goes to 2, so a game running at level 1 goes to 2 on the
            // first click and only then alternates with 0.
            int next = QualitySettings.GetQualityLevel() == 2 ? 0 : 2;
            QualitySettings.SetQualityLevel(next);
            caption.Content = next == 2 ? "<b>QUALITY HIGH</b>" : "<b>QUALITY LOW</b>";
        });

        // The animator sits on the canvas object rather than on the bar, so it needs the fill
        // handed to it.
        canvasObject.AddComponent(new DemoBarFill { Fill = fill });
    }

    /// <summary>
    /// Returns the image, not the object, so callers can set Type or use its Transform as the
    /// parent of further boxes.
    /// </summary>
    private static UiImage Box(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 at, Color color, Sprite sprite)
    {
        var obj = UiObjects.Create(name, parent, anchor, size, at);
        return obj.AddComponent(new UiImage { Color = color, Sprite = sprite });
    }

    private static UiText Label(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 at, string text, int fontSize, Color color)
    {
        var obj = UiObjects.Create(name, parent, anchor, size, at);
        return obj.AddComponent(new UiText { Content = text, FontSize = fontSize, Color = color });
    }
}
