/*
 * Builds a modal card with buttons at run time and returns a handle to it. Show assembles canvas,
 * dimmer, card, texts and buttons, then wraps the canvas as Root; from then on the dialog's only
 * state is whether Root still lives. A click closes the dialog first and runs the caller's action
 * second, while Close called from code destroys it without running an action.
 */
using System.Numerics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Sprites;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Platform.Services.Dialogs;

/// <summary>
/// A system-style dialog the desktop services draw over the game (the store's purchase sheet, the review prompt): a
/// dimmed screen that takes every touch, a white card with a title, a message and a row of buttons. It lives on a
/// canvas of its own above the game's and the house ads', kept across scene loads.
/// </summary>
public sealed class ServiceDialog
{
    /// <summary>Above the house ads.</summary>
    public const int CanvasSortingOrder = 30100;

    public static readonly Color Ink = new(0.13f, 0.14f, 0.2f, 1f);
    public static readonly Color Muted = new(0.38f, 0.4f, 0.48f, 1f);
    /// <summary>
    /// Accent fills a primary button under a white caption; Quiet fills the others under an Ink
    /// caption.
    /// </summary>
    public static readonly Color Accent = new(0.2f, 0.55f, 0.95f, 1f);
    public static readonly Color Quiet = new(0.88f, 0.9f, 0.94f, 1f);

    private static readonly Vector2 Centre = new(0.5f);

    private ServiceDialog(SceneObject root, IReadOnlyList<Button> buttons)
    {
        Root = root;
        Buttons = buttons;
    }

    public SceneObject Root { get; }

    /// <summary>The buttons, in the order given.</summary>
    public IReadOnlyList<Button> Buttons { get; }

    /// <summary>
    /// Converts Root to bool, the same test Close makes; the click handlers use it to tell whether
    /// the dialog has already been answered.
    /// </summary>
    public bool IsAlive => Root;

    /// <summary>Shows a dialog; each button closes it, then runs its action.</summary>
    public static ServiceDialog Show(Engine engine, string name, string title, string message,
        params (string Label, bool Primary, Action OnClick)[] buttons)
    {
        // The object calls below take no engine argument, so the engine is made current before
        // them.
        engine.MakeCurrent();
        var ui = UiSystem.For(engine);
        var canvas = UiObjects.Create(name);
        canvas.AddComponent(new Canvas { SortingOrder = CanvasSortingOrder });
        EngineObject.DontDestroyOnLoad(canvas);

        var dim = UiObjects.CreateStretched("Dim", canvas.Transform);
        dim.Rect().SizeDelta = new Vector2(3200f, 3200f);
        dim.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.55f), RaycastTarget = true });

        // One or two buttons share a row and fit in 560. From three on they are stacked and each
        // button after the first adds 170, so three give 560 + 340 = 900.
        float height = 560f + (buttons.Length > 2 ? 170f * (buttons.Length - 1) : 0f);
        var card = UiObjects.Create("Card", canvas.Transform, Centre, new Vector2(900f, height), Vector2.Zero);
        card.AddComponent(new Image { Sprite = ui.Sprites.Get(BuiltInSprites.RoundedRect), Color = Color.White, Type = ImageType.Sliced, RaycastTarget = true })
            .BorderScale = 1.2f;
        var top = new Vector2(0.5f, 1f);
        Label(card.Transform, "Title", top, new Vector2(820f, 110f), new Vector2(0f, -95f), title, 64, Ink, bold: true);
        Label(card.Transform, "Message", top, new Vector2(820f, 160f), new Vector2(0f, -230f), message, 42, Muted, bold: false);

        var made = new List<Button>();
        // Declared before the loop so the click handlers can capture it, and assigned only once
        // the buttons exist; their null check covers the time between.
        ServiceDialog? dialog = null;
        bool stacked = buttons.Length > 2;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (label, primary, onClick) = buttons[i];
            // Offsets are from the card's bottom edge. Three stacked buttons sit at 440, 270 and
            // 100, the first one given on top. A pair sits at -205 and 205, and its width of 380
            // leaves a gap of 30.
            Vector2 position = stacked
                ? new Vector2(0f, 100f + 170f * (buttons.Length - 1 - i))
                : new Vector2(buttons.Length == 1 ? 0f : (i == 0 ? -205f : 205f), 100f);
            Vector2 size = stacked ? new Vector2(760f, 130f) : new Vector2(buttons.Length == 1 ? 760f : 380f, 130f);
            // The face is named after its label, which is what Find compares; of two equal labels
            // Find returns the first.
            var face = UiObjects.Create(label, card.Transform, new Vector2(0.5f, 0f), size, position);
            var image = face.AddComponent(new Image
            {
                Sprite = ui.Sprites.Get(BuiltInSprites.Pill),
                Color = primary ? Accent : Quiet,
                Type = ImageType.Sliced,
                RaycastTarget = true,
            });
            var caption = UiObjects.CreateStretched("Caption", face.Transform);
            caption.AddComponent(new UiText
            {
                Content = label,
                FontSize = 48,
                Color = primary ? Color.White : Ink,
                FontStyle = FontStyle.Bold,
                HorizontalOverflow = HorizontalWrapMode.Overflow,
            });
            var button = face.AddComponent(new Button { TargetGraphic = image });
            button.OnClick.AddListener(() =>
            {
                // A double click must not answer twice.
                if (dialog is null || !dialog.IsAlive)
                    return;
                // Closing comes first so the action finds this dialog gone: LocalStoreService, for
                // one, ignores a new purchase while its sheet is alive.
                dialog.Close();
                onClick();
            });
            made.Add(button);
        }
        dialog = new ServiceDialog(canvas, made);
        return dialog;
    }

    /// <summary>The button with this label, for tests and the bot.</summary>
    public Button? Find(string label) => Buttons.FirstOrDefault(b => b.Name == label);

    /// <summary>
    /// Destroys the canvas with everything parented to it. A second call finds Root gone and does
    /// nothing.
    /// </summary>
    public void Close()
    {
        if (Root)
            EngineObject.Destroy(Root);
    }

    /// <summary>
    /// Long text wraps within the given size, unlike the button captions, which overflow.
    /// </summary>
    private static void Label(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, string content, int fontSize, Color color, bool bold)
    {
        var obj = UiObjects.Create(name, parent, anchor, size, position);
        obj.AddComponent(new UiText
        {
            Content = content,
            FontSize = fontSize,
            Color = color,
            FontStyle = bold ? FontStyle.Bold : FontStyle.Normal,
            HorizontalOverflow = HorizontalWrapMode.Wrap,
        });
    }
}
