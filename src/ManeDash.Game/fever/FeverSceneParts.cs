/*
 * Assembles the fever objects in code and wires them together. Build makes the controller from the
 * poses, particles and springs of FeverEffects, then hangs the bar and the button under the canvas
 * it is given. Bar and button both start out of sight, the bar through a zero alpha and the button
 * through an inactive holder. The controller is returned to the caller, while the button's holder
 * is kept on the canvas.
 */
using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Fever;

/// <summary>Fever mode's share of the "Main" scene: the controller with its effects, the bar under the level text and the button.</summary>
public static class FeverSceneParts
{
    public static readonly Color BarColor = TrackColor(0xFF, 0x5C, 0x8A);

    public static FeverController Build(CanvasManager canvas)
    {
        var controller = new SceneObject(nameof(FeverController)).AddComponent(new FeverController
        {
            feverHairInfo = FeverEffects.Poses(),
            starParticle = FeverEffects.Star(),
            speedLineParticles = FeverEffects.SpeedLines(),
            feverSpring = FeverEffects.Spring,
        });
        controller.SceneObject.AddComponent<FeverParticle>();
        Bar(canvas.Transform);
        // Holds the outer area, not the button itself, so whoever shows it must activate this
        // object.
        canvas.feverButton = Button(canvas.Transform);
        return controller;
    }

    private static void Bar(Transform canvas)
    {
        var root = UiParts.Node(canvas, nameof(FeverBar), UiParts.Top, new Vector2(560f, 96f), new Vector2(0f, -228f));
        // Zero alpha hides the bar, its text and both pictures together; FeverBar receives this
        // group along with the fill picture.
        var group = root.SceneObject.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        UiParts.Localized(root, "FeverText", TextName.FEVER_MODE, 40, Color.White, UiParts.Top, new Vector2(560f, 44f), new Vector2(0f, -20f), 4f);
        var back = UiParts.Picture(root, "Back", InterfaceSprites.Card, UiParts.Bottom, new Vector2(540f, 42f), new Vector2(0f, 22f), P.Ink.WithAlpha(0.6f), sliced: true);
        back.BorderScale = 0.35f;
        // Shares the back's anchor and offset but is smaller, 524 by 28 inside 540 by 42, which
        // leaves a rim of 8 units at the sides and 7 above and below.
        var fill = UiParts.Picture(root, "Fill", InterfaceSprites.Card, UiParts.Bottom, new Vector2(524f, 28f), new Vector2(0f, 22f), BarColor);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        root.SceneObject.AddComponent<ScaleAnimation>();
        root.SceneObject.AddComponent(new FeverBar { fillImage = fill, canvasGroup = group });
    }

    private static SceneObject Button(Transform canvas)
    {
        var holder = UiParts.Node(canvas, "FeverButtonArea", new Vector2(1f, 0f), new Vector2(250f, 250f), new Vector2(-165f, 330f), UiParts.Centre);
        // The click handler is needed to create the button, yet the component it calls can only be
        // added to the finished button. The lambda captures this variable, so it sees the
        // component assigned further down; a click before that does nothing.
        FeverButton? fever = null;
        var button = UiParts.RaisedButton(holder, nameof(FeverButton), BarColor, UiParts.Centre, new Vector2(240f, 200f), Vector2.Zero, () => fever?.Click());
        UiParts.Localized(button.Transform, "FeverText", TextName.FEVER_MODE, 44, Color.White, UiParts.Centre, new Vector2(220f, 120f), new Vector2(0f, 8f), 4f);
        UiParts.Picture(button.Transform, FeverButton.AD_ICON, InterfaceSprites.Video, new Vector2(1f, 1f), new Vector2(84f, 84f), new Vector2(-10f, -10f));
        fever = button.SceneObject.AddComponent<FeverButton>();
        // Shown by the heads-up display when the run starts in button mode.
        holder.SceneObject.SetActive(false);
        return holder.SceneObject;
    }

    /// <summary>
    /// Maps bytes to the 0 to 1 range: 0x5C is 92, which gives about 0.36.
    /// </summary>
    private static Color TrackColor(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f);
}
