using System.Numerics;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Levels.Construction;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Finish;

/// <summary>
/// The best-score marker of a finish: a golden badge with a crown, in place of the number of the platform that holds
/// the high score. It waits hidden under the level's root until the finish shows it; the finish leg runs along +z
/// whatever bends came before, so facing back along it faces the finish camera.
/// </summary>
public static class HighScoreMarker
{
    public const string TEXT = "Text";

    /// <summary>
    /// Badge size: wide enough for "NEW HIGH SCORE" in the longest language, a little taller than a platform and
    /// narrower, so the reached platform's glow still shows round it.
    /// </summary>
    public static readonly Vector3 BadgeSize = new(1.9f, 0.36f, 0.04f);

    public static SceneObject Build(Transform level)
    {
        var root = new SceneObject(FinishController.HIGH_SCORE_CANVAS);
        root.Transform.SetParent(level, false);
        // Faces the finish camera, as the platforms' numbers do.
        root.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);

        var gold = TrackPalette.Glow("HighScoreGold", TrackPalette.Hex("#FFC93C"), 0.5f);
        var rim = TrackPalette.Glow("HighScoreRim", TrackPalette.Hex("#B0560F"), 0.3f);
        var jewel = TrackPalette.Glow("HighScoreJewel", TrackPalette.Hex("#FF4F8B"), 0.6f);
        var t = root.Transform;
        TrackParts.Shape("Rim", t, TrackMeshes.Cube, rim, new Vector3(0f, 0f, 0.05f), BadgeSize + new Vector3(0.12f, 0.12f, 0f));
        TrackParts.Shape("Badge", t, TrackMeshes.Cube, gold, new Vector3(0f, 0f, 0.03f), BadgeSize);
        // A three-pointed crown on the badge's top edge.
        for (int i = -1; i <= 1; i++)
        {
            float h = i == 0 ? 0.26f : 0.2f;
            TrackParts.Shape("Crown", t, TrackMeshes.Cube, gold, new Vector3(i * 0.15f, BadgeSize.Y / 2f + h / 2f, 0.04f), new Vector3(0.08f, h, 0.04f),
                new Vector3(0f, 0f, i * -18f));
        }
        TrackParts.Shape("Jewel", t, TrackMeshes.Sphere, jewel, new Vector3(0f, BadgeSize.Y / 2f + 0.08f, 0f), new Vector3(0.08f, 0.08f, 0.05f));

        // The badge lies just behind the text (the marker's +z points away from the finish camera).
        var text = new SceneObject(TEXT);
        text.Transform.SetParent(t, false);
        text.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        var label = text.AddComponent(new TextMesh { Text = "", FontSize = 40, CharacterSize = 0.042f, Bold = true, Color = TrackPalette.Hex("#6B2A00") });
        text.AddComponent(new TextUpdater { textName = TextName.HigScoreText, textMeshes = [label] });

        root.SetActive(false);
        return root;
    }
}
