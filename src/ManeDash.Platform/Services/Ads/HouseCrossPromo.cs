/*
 * Builds a small tappable card at the left of the screen and keeps hold of the parts that change
 * later. The constructor assembles the tree, then calls Relabel to fill the two empty captions and
 * fit their pills. The owner drives the motion by passing its clock to Animate; nothing here
 * advances by itself. Root carries everything, so Destroy takes the frame, badge and label
 * together.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Sprites;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Platform.Services.Ads;

/// <summary>
/// The cross-promotion widget of the start screen: the house game's icon in a white frame with a "NEW" badge and a
/// label, gently bobbing. It takes its own touches: a tap on it is the player asking for the other game, not the
/// start of a run.
/// </summary>
public sealed class HouseCrossPromo
{
    private readonly RectTransform frame;
    private readonly UiText badgeText;
    private readonly UiText labelText;

    public HouseCrossPromo(Transform parent, AdCaptions captions, Action onClick)
    {
        var ui = UiSystem.For(parent.SceneObject.Engine);
        Root = UiObjects.Create("CrossPromo", parent, new Vector2(0f, 0.5f), new Vector2(220f, 280f), new Vector2(150f, 330f));
        var t = Root.Transform;
        var centre = new Vector2(0.5f);
        // Picture leaves raycasts off unless asked; this one needs them because the button sits on
        // it.
        var card = HouseAdUi.Picture(t, "Frame", centre, new Vector2(200f, 200f), new Vector2(0f, 30f),
            ui.Sprites.Get(BuiltInSprites.RoundedRect), Color.White, sliced: true, raycast: true);
        frame = card.RectTransform;
        card.SceneObject.AddComponent(new Button { PressedScale = 1f }).OnClick.AddListener(onClick);
        HouseAdUi.Picture(card.Transform, "Icon", centre, new Vector2(176f, 176f), Vector2.Zero, HouseAdArt.Get(ui, HouseAdArt.Icon), Color.White);
        var badge = HouseAdUi.Picture(card.Transform, "New", new Vector2(1f, 1f), new Vector2(96f, 46f), new Vector2(-14f, -2f),
            ui.Sprites.Get(BuiltInSprites.Pill), HouseAdArt.Accent, sliced: true);
        badge.BorderScale = 0.7f;
        badgeText = HouseAdUi.Caption(badge.Transform, "", 28, Color.White);
        // Parented to the root, not the frame, so the scaling in Animate is not applied to it.
        var label = HouseAdUi.Picture(t, "Label", centre, new Vector2(210f, 54f), new Vector2(0f, -104f),
            ui.Sprites.Get(BuiltInSprites.Pill), HouseAdArt.Night.WithAlpha(0.75f), sliced: true);
        label.BorderScale = 0.8f;
        labelText = HouseAdUi.Caption(label.Transform, "", 28, Color.White);
        Relabel(captions);
    }

    public SceneObject Root { get; }

    public bool IsAlive => Root;

    public string Label => labelText.Content;

    public void Relabel(AdCaptions captions)
    {
        badgeText.Content = AdCaptions.Lines(captions.New);
        labelText.Content = AdCaptions.Lines(captions.MoreGames);
        // Without a left edge the pill keeps its position and only its width changes. Text up to
        // 60 units wide leaves the badge at 96; text of 80 makes it 116.
        HouseAdUi.FitWidth(badgeText, 96f, 36f);
        HouseAdUi.FitWidth(labelText, 210f, 36f);
    }

    /// <summary>
    /// The scale depends only on the clock value, not on earlier calls, and swings between 0.965
    /// and 1.035. One cycle takes 2π / 2.6, about 2.4 clock units.
    /// </summary>
    public void Animate(double clock) => frame.VisualScale = 1f + 0.035f * MathF.Sin((float)clock * 2.6f);

    public void Destroy() => EngineObject.Destroy(Root);
}
