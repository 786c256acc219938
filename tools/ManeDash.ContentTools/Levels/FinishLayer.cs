using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Levels.Format;

namespace ManeDash.ContentTools.Levels;

/// <summary>
/// The finish: the line across the road, the podium a few metres on, the column of platforms rising behind the
/// runner (who turns to face the camera, so its hair falls towards the column), the light, confetti and the
/// finish camera's two points in front.
/// </summary>
internal static class FinishLayer
{
    public const float PodiumAfterLine = 7f;
    public const float RoadAfterLine = 12f;
    public const float PodiumRadius = 2.2f;
    public const float PodiumHeight = 0.5f;

    public static void Place(TrackLayout l, float finishS, int platforms, MoneyCurve? curve = null)
    {
        float hw = l.HalfWidth;
        var line = l.At(finishS, 0f);
        l.Add(new FinishTrigger { Name = "FinishLine", Position = line, Heading = l.HeadingAt(finishS), Width = 2f * hw, Depth = 1f });
        l.Add(new Anchor { Name = AnchorNames.FinalTexture, Position = line });

        float podiumS = finishS + PodiumAfterLine;
        var top = l.At(podiumS, 0f, PodiumHeight);
        l.Add(new Podium { Name = "Podium", Position = top, Radius = PodiumRadius, Height = PodiumHeight });
        l.Add(new Anchor { Name = AnchorNames.FinishCharacterPoint, Position = top });
        l.Add(new Anchor { Name = AnchorNames.Confetti, Position = l.At(podiumS + 0.5f, 0f, 4f) });
        l.Add(new Anchor { Name = AnchorNames.FinishCameraPoint, Position = l.At(podiumS - 8f, 0f, 3.5f) });
        l.Add(new Anchor { Name = AnchorNames.FinishLookAtPoint, Position = l.At(podiumS, 0f, 2f) });
        l.Add(new PodiumLight { Name = PodiumLight.ObjectName, Position = l.At(podiumS - 2f, 0f, 6f), Intensity = 1.6f, Range = 14f });

        var money = curve ?? new MoneyCurve();
        var column = new FinishColumn
        {
            Name = "FinishColumn",
            Position = l.At(podiumS + 1.8f, 0f, PodiumHeight + 1.8f),
            Direction = Vector3.UnitY,
            Spacing = 1f,
            PlatformSize = new Vector3(3f, 0.25f, 1.2f),
            Money = money,
        };
        column = column with
        {
            Platforms = Enumerable.Range(0, platforms)
                .Select(i => new FinishPlatform { Index = i, Number = money.NumberAt(i), Position = TrackLayout.Round(column.PlatformPosition(i)) })
                .ToArray(),
        };
        l.Add(column);
    }
}
