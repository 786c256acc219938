using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Hair.Pieces;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Obstacles.Cutters;
using ManeDash.Game.Obstacles.LaneItems;
using ManeDash.Game.Obstacles.Moving;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Levels.Construction;

/// <summary>
/// Turns a level's track into its scene tree. The root (named after the level, with its <see cref="LevelController"/>)
/// holds "RotationPivot" and "Environments"; everything a bend turns lies in "Environments": the "Road" with its
/// solid pieces, the pits, hair pieces, cutters, rotaters, the anchors, the finish, the scenery and the skyline.
/// </summary>
public static class LevelTemplateBuilder
{
    public const string ROAD = "Road";
    public const string ROAD_COLLIDER_POINT = "RoadColliderPoint";

    /// <summary>The volume of the lane item's spot that the runner touches to take the accessory.</summary>
    public static readonly Vector3 ItemTriggerSize = new(1.4f, 2f, 1.4f);

    /// <summary>The template a level asset instantiates: a fresh tree of <paramref name="track"/> each time.</summary>
    public static Template Template(string levelName, LevelTrack track) => new(levelName, () => Build(levelName, track));

    public static SceneObject Build(string levelName, LevelTrack track)
    {
        var root = new SceneObject(levelName);
        root.AddComponent<LevelController>();
        var environments = TrackParts.Empty(LevelRotater.ENVIRONMENTS, root.Transform).Transform;
        var road = TrackParts.Empty(ROAD, environments).Transform;

        var palette = new TrackPalette();
        var roads = new RoadBuilder(track, palette);
        var cutters = new CutterBuilder(palette);
        var pieces = new HairPieceBuilder(palette);
        var finish = new FinishBuilder(palette);
        var scenery = new SceneryBuilder(palette);
        var rides = new RideBuilder(palette);
        var frame = new TrackFrame(track);

        scenery.Ground(track, environments);
        new SkylineBuilder(palette).Build(track, environments);
        int roadIndex = 0;
        foreach (var element in track.Elements)
        {
            switch (element)
            {
                case RoadPiece piece:
                    roads.Piece(piece, roadIndex++, road);
                    break;
                case Pit pit:
                    roads.Pit(pit, environments);
                    break;
                case HairPiece piece:
                    pieces.Build(piece, environments);
                    break;
                case Cutter cutter:
                    cutters.Build(cutter, environments);
                    break;
                case Rotater rotater:
                    Rotater(rotater, IncomingHeading(track, rotater.Position), environments, road);
                    break;
                case Anchor anchor:
                    Anchor(anchor, anchor.Name == AnchorNames.RotationPivot ? root.Transform : environments, track, frame, finish);
                    break;
                case FinishTrigger line:
                    finish.Line(line, environments);
                    break;
                case Podium podium:
                    finish.Podium(podium, environments);
                    break;
                case PodiumLight light:
                    finish.Light(light, environments);
                    break;
                case FinishColumn column:
                    finish.Column(column, environments);
                    break;
                case Swing swing:
                    rides.Swing(swing, environments);
                    break;
                case Rails rails:
                    rides.Rails(rails, environments);
                    break;
                case PathMover mover:
                    rides.Mover(mover, environments, cutters);
                    break;
                case Decoration decoration:
                    scenery.Decoration(decoration, environments);
                    break;
                default:
                    // Spots filled by other parts of the game (the audience) keep their place and heading.
                    var spot = TrackParts.Empty(element.Name, environments, element.Position, element.Tag);
                    if (element is AudienceSpot audience)
                        spot.Transform.LocalRotation = TrackParts.Yaw(audience.Heading);
                    break;
            }
        }
        root.AddComponent(new FinishController { finishMultiplierIdentities = [.. root.GetComponentsInChildren<FinishMultiplierIdentity>(includeInactive: true)] });
        HighScoreMarker.Build(root.Transform);
        return root;
    }

    private static void Rotater(Rotater rotater, float heading, Transform parent, Transform road)
    {
        // Trigger messages reach the object that carries the collider: the rotater and its trigger share one.
        var o = TrackParts.Empty(rotater.Name, parent, rotater.Position);
        o.Transform.LocalRotation = TrackParts.Yaw(heading);
        TrackParts.Box(o, new Vector3(rotater.Width, 3f, rotater.Depth), new Vector3(0f, 1.5f, 0f), trigger: true);
        TrackParts.Empty("Effector", o.Transform, new Vector3(0f, 1f, 0f)).AddComponent(new SpringBoneEffector { Radius = 0f });

        // The road's pieces turn with the scenery, so after a turn they are already where they belong: the point the
        // rotater moves the road to is the road's own origin.
        var point = TrackParts.Empty(ROAD_COLLIDER_POINT, road);
        o.AddComponent(new LevelRotater { direction = rotater.Direction, roadColliderPoint = point });
    }

    private static void Anchor(Anchor anchor, Transform parent, LevelTrack track, TrackFrame frame, FinishBuilder finish)
    {
        var o = TrackParts.Empty(anchor.Name, parent, anchor.Position, anchor.Tag);
        switch (anchor.Name)
        {
            case AnchorNames.FinalTexture:
                float heading = track.Legs.Count > 0 ? track.Legs[frame.LegAt(frame.ToTrack(anchor.Position).S)].Heading : 0f;
                finish.Checks(o.Transform, heading, track.RoadWidth);
                break;
            case AnchorNames.Confetti:
                TrackEffects.AddConfetti(o.Transform);
                break;
            case AnchorNames.ItemPoint:
                TrackEffects.AddSparkle(o.Transform);
                TrackParts.Box(o, ItemTriggerSize, new Vector3(0f, ItemTriggerSize.Y / 2f, 0f), trigger: true);
                o.AddComponent<TriggerControl>();
                break;
        }
    }

    private static float IncomingHeading(LevelTrack track, Vector3 corner)
    {
        for (int k = 1; k < track.Legs.Count; k++)
        {
            var d = track.Legs[k].Start - corner;
            if (d.X * d.X + d.Z * d.Z < 0.01f)
                return track.Legs[k - 1].Heading;
        }
        return 0f;
    }
}
