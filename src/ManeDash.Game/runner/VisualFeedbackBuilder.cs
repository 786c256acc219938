using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Runner;

/// <summary>The praise text of the heads-up display: a bold word over a darker copy of itself, hidden until praise comes.</summary>
public static class VisualFeedbackBuilder
{
    public static readonly Color TextColor = new(1f, 0.9f, 0.3f);

    public static VisualFeedbackController Build(Transform canvas)
    {
        var holder = UiParts.Node(canvas, "VisualFeedback", UiParts.BottomLeft, new Vector2(700f, 130f), new Vector2(540f, 1100f), UiParts.Centre);
        var labels = UiParts.ShadowedLabel(holder, "VisualText", "", 96, TextColor, UiParts.Centre, new Vector2(700f, 130f), Vector2.Zero, depth: 8f);
        return holder.SceneObject.AddComponent(new VisualFeedbackController
        {
            visualTextRenderer = labels[0],
            visualText = labels[0],
            outlines = [labels[1]],
            holder = holder,
        });
    }
}
