using System.Numerics;
using ManeDash.Game.Levels.Format;

namespace ManeDash.Game.Finish;

/// <summary>
/// The column of numbered finish platforms the hair is stretched over. <see cref="TrackElement.Position"/> is the
/// centre of platform 0; each next platform lies <see cref="Spacing"/> further along <see cref="Direction"/>. The
/// platforms' numbers (the money each pays) follow <see cref="Money"/>.
/// </summary>
public sealed record FinishColumn : TrackElement
{
    public Vector3 Direction { get; init; } = Vector3.UnitY;
    public float Spacing { get; init; } = 1f;

    /// <summary>Size of one platform body: across, thick, deep.</summary>
    public Vector3 PlatformSize { get; init; } = new(3f, 0.3f, 1.2f);

    public MoneyCurve Money { get; init; } = new();
    public IReadOnlyList<FinishPlatform> Platforms { get; init; } = [];

    public Vector3 PlatformPosition(int index) => Position + Vector3.Normalize(Direction) * (Spacing * index);
}
