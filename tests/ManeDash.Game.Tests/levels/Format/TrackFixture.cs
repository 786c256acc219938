/*
 * Builds the level data the format tests start from, with helpers to vary it. Valid puts one
 * complete track together from the element factories below it, while Replace, Remove and Add
 * return a changed copy, so a test can alter one element and keep the rest. Elements are addressed
 * by their Name, which makes the names used here part of what the tests rely on. Each call builds
 * new objects, so no test sees another's changes.
 */
using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Hair.Pieces;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Obstacles;
using ManeDash.Game.Obstacles.Cutters;
using ManeDash.Game.Sprays;

namespace ManeDash.Game.Tests.Levels.Format;

/// <summary>
/// A small level that passes every rule: one straight leg of 100 m (z −6 … 94), a line of hair, standing scissors
/// with a gap on the left, a sliding saw, a pit on the left with a gap on the right, the finish and a little scenery.
/// </summary>
internal static class TrackFixture
{
    /// <summary>
    /// The pieces fit together by number, with x and z taken as centres. Road1 covers z −6 … 56 (25
    /// ± 31), Road2 56 … 60 and Road3 60 … 94, which is the whole leg. Beside each other, Pit1
    /// spans x −4 … 2 and Road2 x 2 … 4, filling the road width of 8, and the respawn point at z 62
    /// lies on Road3 just past the pit. Scissor1 spans x 0.5 … 4, leaving the left side open.
    /// Moving or resizing one piece means adjusting its neighbours too.
    /// </summary>
    public static LevelTrack Valid() => new()
    {
        Seed = 1,
        RoadWidth = 8f,
        Borders = new TrackBorders { Left = -3.4f, Right = 3.4f },
        Legs = [new TrackLeg { Start = new Vector3(0f, 0f, -6f), Heading = 0f, Length = 100f }],
        Elements =
        [
            Anchor(AnchorNames.PlayerPoint, 0f, 0f, 0f),
            Anchor(AnchorNames.RotationPivot, 0f, 0f, 0f),
            Anchor(AnchorNames.KeyPoint, -1f, 0f, 34f),
            Anchor(AnchorNames.ItemPoint, 2f, 0f, 52f),
            Anchor(AnchorNames.FinalTexture, 0f, 0f, 76f),
            Anchor(AnchorNames.FinishCharacterPoint, 0f, 0.5f, 83f),
            Anchor(AnchorNames.Confetti, 0f, 4f, 83.5f),
            Anchor(AnchorNames.FinishCameraPoint, 0f, 3.5f, 75f),
            Anchor(AnchorNames.FinishLookAtPoint, 0f, 2f, 83f),
            Road("Road1", 0f, 25f, 8f, 62f),
            Road("Road2", 3f, 58f, 2f, 4f),
            Road("Road3", 0f, 77f, 8f, 34f),
            new Pit { Name = "Pit1", Position = new Vector3(-1f, 0f, 58f), Width = 6f, Length = 4f, RespawnPoint = new Vector3(3f, 0f, 62f) },
            Hair("Hair1", 0f, 6f),
            Hair("Hair2", 0f, 7.5f),
            Hair("Hair3", 0f, 9f),
            Hair("Hair4", 0f, 10.5f),
            Hair("Hair5", 0f, 12f),
            Hair("Hair6", 1.5f, 20f) with { ColorType = PieceColorType.Gradient, NormalHairName = HairColorGroupType.Group5, GradientHairName = GradientTypes.Gradient2 },
            new Cutter
            {
                Name = "Scissor1",
                CutterKind = CutterKind.Scissor,
                Position = new Vector3(2.25f, 0.8f, 24f),
                Size = new Vector3(3.5f, 1.4f, 0.3f),
                Movement = ObstacleMovement.Still,
            },
            SlidingSaw("Saw1", 42f),
            new FinishTrigger { Name = "FinishLine", Position = new Vector3(0f, 0f, 76f), Width = 8f },
            new Podium { Name = "Podium", Position = new Vector3(0f, 0.5f, 83f), Radius = 2.2f, Height = 0.5f },
            new PodiumLight { Name = PodiumLight.ObjectName, Position = new Vector3(0f, 6f, 81f) },
            Column(5),
            new Decoration { Name = "Tree1", Decor = DecorationKind.Tree, Position = new Vector3(6.5f, 0f, 30f), Radius = 0.8f },
            new AudienceSpot { Name = "Audience1", Position = new Vector3(5.2f, 0f, 70f), Heading = -90f },
        ],
    };

    /// <summary>
    /// Runs change on every element with the given name and keeps the others in their order. A null
    /// result drops the element, because OfType skips nulls. A name that matches nothing gives an
    /// equal list without an error, so a misspelt name goes unnoticed. ToArray runs the changes at
    /// once, and the track passed in stays as it was.
    /// </summary>
    public static LevelTrack Replace(this LevelTrack track, string name, Func<TrackElement, TrackElement?> change) =>
        track with { Elements = track.Elements.Select(e => e.Name == name ? change(e) : e).OfType<TrackElement>().ToArray() };

    /// <summary>
    /// Relies on Replace dropping an element whose change returns null.
    /// </summary>
    public static LevelTrack Remove(this LevelTrack track, string name) => track.Replace(name, _ => null);

    /// <summary>
    /// Puts the new elements after the existing ones and does not check names, so a test can add a
    /// duplicate on purpose.
    /// </summary>
    public static LevelTrack Add(this LevelTrack track, params TrackElement[] elements) =>
        track with { Elements = track.Elements.Concat(elements).ToArray() };

    public static Anchor Anchor(string name, float x, float y, float z) => new() { Name = name, Position = new Vector3(x, y, z) };

    /// <summary>
    /// The position is the middle of the slab: z 25 with length 62 reaches from −6 to 56.
    /// </summary>
    public static RoadPiece Road(string name, float x, float z, float width, float length) =>
        new() { Name = name, Position = new Vector3(x, 0f, z), Width = width, Length = length };

    /// <summary>
    /// Sets the height to HairPiece.Height and the colour to Group1; a test or Valid overrides
    /// other members using a with expression, as Hair6 does for its gradient.
    /// </summary>
    public static HairPiece Hair(string name, float x, float z) =>
        new() { Name = name, Position = new Vector3(x, HairPiece.Height, z), NormalHairName = HairColorGroupType.Group1 };

    /// <summary>A saw running across the whole road and back every 4 s.</summary>
    public static Cutter SlidingSaw(string name, float z) => new()
    {
        Name = name,
        CutterKind = CutterKind.Saw,
        Position = new Vector3(0f, 0.25f, z),
        Rotation = new Vector3(0f, 0f, -90f),
        Shape = BladeShape.Disc,
        Size = new Vector3(1.8f, 1.8f, 0.08f),
        Movement = new ObstacleMovement
        {
            Type = MovementType.Horizontal,
            Lateral = true,
            MovementRange = 2.9f,
            LoopType = TweenLoop.Yoyo,
            Ease = TweenEase.InOutSine,
            MovementTime = 2f,
            RotateItself = true,
            RotationAxis = RotationAxis.Z,
            RotationSpeed = 120f,
        },
    };

    /// <summary>A guillotine over the whole road that rises and falls every 5 s.</summary>
    public static Cutter FullDrop(string name, float z) => new()
    {
        Name = name,
        CutterKind = CutterKind.Guillotine,
        Position = new Vector3(0f, 0.35f, z),
        Size = new Vector3(8f, 0.6f, 0.12f),
        Movement = new ObstacleMovement
        {
            Type = MovementType.Vertical,
            MovementRange = 2.3f,
            LoopType = TweenLoop.Yoyo,
            Ease = TweenEase.InOutSine,
            MovementTime = 2.5f,
        },
    };

    /// <summary>
    /// Makes count platforms with indexes 0 to count − 1, so Column(5) ends at index 4 and
    /// Column(0) has none.
    /// </summary>
    public static FinishColumn Column(int count)
    {
        // The column has to exist before its platforms, since it supplies the number and position
        // of each one; the copy made below then carries them.
        var column = new FinishColumn { Name = "FinishColumn", Position = new Vector3(0f, 2.3f, 84.8f), Spacing = 1f };
        return column with
        {
            Platforms = Enumerable.Range(0, count)
                .Select(i => new FinishPlatform { Index = i, Number = column.Money.NumberAt(i), Position = column.PlatformPosition(i) })
                .ToArray(),
        };
    }
}
