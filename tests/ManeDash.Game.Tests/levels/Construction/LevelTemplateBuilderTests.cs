/*
 * Turns one short track containing every kind of element the tests need into a scene tree, then
 * checks the objects made for each kind. SmallTrack supplies the data, Build instantiates the
 * template inside a scene load, and the tests find objects by name through
 * LevelInitializer.Anchors. Names, tags, child order and trigger flags are checked closely because
 * other code finds its objects by them. SmallTrack is also used by LevelInitializerTests, so a
 * change to its positions or names can break tests there.
 */
using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair.Pieces;
using ManeDash.Game.Helpers;
using ManeDash.Game.Levels;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Obstacles;
using ManeDash.Game.Obstacles.Cutters;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Tests.Levels.Construction;

public sealed class LevelTemplateBuilderTests
{
    /// <summary>A short level with a bend: 40 m along +Z, then 30 m along +X, with one of everything.</summary>
    public static LevelTrack SmallTrack()
    {
        // The first leg ends at (0, 0, 40), exactly where the second starts. Heading 0 runs along
        // +Z and 90 along +X, so the track ends at (30, 0, 40).
        var legs = new[]
        {
            new TrackLeg { Start = Vector3.Zero, Heading = 0f, Length = 40f },
            new TrackLeg { Start = new Vector3(0f, 0f, 40f), Heading = 90f, Length = 30f },
        };
        // Positions are centres, so the pieces can be checked by halves: Road1 covers z 0 to 18,
        // the pit 18 to 22 and Road2 22 to 44. Road2 runs 4 m past the corner, half the road's
        // width, and Road3 covers x 4 to 34, so it starts at Road2's edge and the corner is filled
        // without overlap. Keep these sums right when moving a piece. Element names serve as
        // lookup keys in the tests, so they must stay unique.
        var elements = new List<TrackElement>
        {
            new RoadPiece { Name = "Road1", Position = new Vector3(0f, 0f, 9f), Heading = 0f, Width = 8f, Length = 18f },
            new Pit { Name = "Pit1", Position = new Vector3(0f, 0f, 20f), Heading = 0f, Width = 8f, Length = 4f, RespawnPoint = new Vector3(0f, 0f, 17f) },
            new RoadPiece { Name = "Road2", Position = new Vector3(0f, 0f, 33f), Heading = 0f, Width = 8f, Length = 22f },
            new RoadPiece { Name = "Road3", Position = new Vector3(19f, 0f, 40f), Heading = 90f, Width = 8f, Length = 30f },
            new HairPiece { Name = "HairPiece1", Position = new Vector3(1f, 0.25f, 6f), ColorType = PieceColorType.Normal, NormalHairName = HairColorGroupType.Group2 },
            new HairPiece { Name = "HairPiece2", Position = new Vector3(-1f, 0.25f, 8f), ColorType = PieceColorType.Gradient, GradientHairName = GradientTypes.Gradient1 },
            new HairPiece { Name = "HairPiece3", Position = new Vector3(0f, 0.25f, 10f), ColorType = PieceColorType.Rainbow, RainBowHairName = RainbowHairTypes.Rainbow_Harley },
            new Cutter
            {
                Name = "Saw1", CutterKind = CutterKind.Saw, Shape = BladeShape.Disc, Position = new Vector3(0f, 0.4f, 14f), Size = new Vector3(2f, 2f, 0.2f),
                Movement = new ObstacleMovement { Type = MovementType.Horizontal, MovementRange = 2f, Lateral = true, RotateItself = true, RotationAxis = RotationAxis.Z, RotationSpeed = 60f },
            },
            new Cutter
            {
                Name = "Guillotine1", CutterKind = CutterKind.Guillotine, Position = new Vector3(0f, 2.5f, 28f), Size = new Vector3(6f, 1f, 0.3f),
                Movement = new ObstacleMovement { Type = MovementType.Vertical, MovementRange = 1.5f, LoopType = TweenLoop.Yoyo },
            },
            new Rotater { Name = "Rotater1", Position = new Vector3(0f, 0f, 40f), Direction = RotaterDirection.right, Width = 8f },
            new Anchor { Name = AnchorNames.PlayerPoint, Position = new Vector3(0f, 0f, 2f) },
            new Anchor { Name = AnchorNames.KeyPoint, Position = new Vector3(2f, 0f, 12f) },
            new Anchor { Name = AnchorNames.ItemPoint, Position = new Vector3(-2f, 0f, 12f) },
            new Anchor { Name = AnchorNames.RotationPivot, Position = new Vector3(0f, 0f, 40f) },
            new Anchor { Name = AnchorNames.FinishCameraPoint, Position = new Vector3(26f, 4f, 40f) },
            new Anchor { Name = AnchorNames.FinishLookAtPoint, Position = new Vector3(30f, 1f, 40f) },
            new Anchor { Name = AnchorNames.FinishCharacterPoint, Position = new Vector3(28f, 0.5f, 40f) },
            new Anchor { Name = AnchorNames.Confetti, Position = new Vector3(28f, 6f, 40f) },
            new Anchor { Name = AnchorNames.FinalTexture, Position = new Vector3(24f, 0f, 40f) },
            new FinishTrigger { Name = "FinishLine", Position = new Vector3(24f, 0f, 40f), Heading = 90f, Width = 8f },
            new Podium { Name = "Podium", Position = new Vector3(28f, 0.5f, 40f) },
            new PodiumLight { Name = PodiumLight.ObjectName, Position = new Vector3(28f, 5f, 40f) },
            new FinishColumn
            {
                Name = "FinishColumn", Position = new Vector3(30f, 1f, 40f),
                Platforms = [new() { Index = 0, Number = 0, Position = new Vector3(30f, 1f, 40f) }, new() { Index = 1, Number = 50, Position = new Vector3(30f, 2f, 40f) }, new() { Index = 2, Number = 100, Position = new Vector3(30f, 3f, 40f) }],
            },
            new Decoration { Name = "Tree1", Decor = DecorationKind.Tree, Position = new Vector3(7f, 0f, 10f) },
            new AudienceSpot { Name = "Audience1", Position = new Vector3(-7f, 0f, 30f), Heading = 90f },
        };
        return new LevelTrack { Legs = legs, Elements = elements };
    }

    /// <summary>
    /// Returns the root of a fresh instance. The host stays with the caller, which must keep it
    /// alive while it inspects the tree.
    /// </summary>
    private static SceneObject Build(GameTestHost game)
    {
        SceneObject? root = null;
        // The template is instantiated inside the load callback, so the objects belong to the
        // loaded scene and their components start with it.
        game.LoadScene(() => root = LevelTemplateBuilder.Template("Level7", SmallTrack()).Instantiate());
        return root!;
    }

    [Fact]
    public void TheTreeHasTheControllerThePivotAndTheEnvironmentWithItsRoad()
    {
        using var game = new GameTestHost();
        var root = Build(game);

        Assert.Equal("Level7(Clone)", root.Name);
        Assert.NotNull(root.GetComponent<LevelController>());
        // The lookup is keyed by object name and reaches beyond the anchors proper: road pieces,
        // cutters and the environment node are found through it as well.
        var anchors = LevelInitializer.Anchors(root.Transform);
        // The pivot must be a sibling of the environment and not a child of it, the same layout
        // that LevelRotaterTests builds by hand for a turn.
        Assert.Same(root.Transform, anchors[AnchorNames.RotationPivot].Parent);
        var environments = anchors[LevelRotater.ENVIRONMENTS];
        Assert.Same(root.Transform, environments.Parent);
        Assert.Same(environments, anchors[LevelTemplateBuilder.ROAD].Parent);
        // Going through the full list of names means that a name added there must also be given to
        // SmallTrack, or this test fails with the missing name as its message.
        foreach (string name in AnchorNames.All)
            Assert.True(anchors.ContainsKey(name), name);

        // The name prefix alone could also match a helper object under the road, so a box collider
        // is required too. The pit drops out by its name.
        var roadPieces = anchors[LevelTemplateBuilder.ROAD].Children.Where(c => c.SceneObject.Name.StartsWith("Road", StringComparison.Ordinal) && c.SceneObject.GetComponent<BoxCollider>() is not null).ToList();
        Assert.Equal(3, roadPieces.Count);
        var road1 = anchors["Road1"].SceneObject;
        Assert.False(road1.GetComponent<BoxCollider>()!.IsTrigger);
        // The top face of the road lies at height 0, so the box hangs below the surface and things
        // placed at y = 0 stand on it.
        Assert.Equal(0f, road1.GetComponent<BoxCollider>()!.Bounds.Max.Y, 3);
        Assert.Equal(TandrelUtil.HAIR_CONTACT, road1.Tag);
    }

    [Fact]
    public void APitIsAFailTriggerBelowTheRoadWithItsRespawnPoint()
    {
        using var game = new GameTestHost();
        var root = Build(game);
        var pit = LevelInitializer.Anchors(root.Transform)["Pit1"];

        Assert.Equal(TandrelUtil.FAIL, pit.SceneObject.Tag);
        var trigger = pit.SceneObject.GetComponent<BoxCollider>()!;
        Assert.True(trigger.IsTrigger);
        // The trigger's top is below the road surface at 0, so a runner has to drop into the gap
        // to touch it. Level with the road, it could catch someone still on the edge.
        Assert.True(trigger.Bounds.Max.Y < 0f);
        // The respawn point is compared in world space, as the track gives it. At z = 17 it lies
        // on Road1, 1 m before the pit opens at 18.
        Assert.Equal(new Vector3(0f, 0f, 17f), pit.Find(RoadBuilder.RESPAWN_POINT)!.Position);
    }

    [Fact]
    public void HairPiecesCarryTheirTagTriggerAndColourKind()
    {
        using var game = new GameTestHost();
        var root = Build(game);
        var anchors = LevelInitializer.Anchors(root.Transform);

        // Each piece type in the track data must arrive as the matching colour type on the spray
        // component, so all three kinds are covered.
        var kinds = new[] { ("HairPiece1", HairColorType.Normal), ("HairPiece2", HairColorType.Gradient), ("HairPiece3", HairColorType.Rainbow) };
        foreach (var (name, kind) in kinds)
        {
            var piece = anchors[name].SceneObject;
            Assert.Equal(TandrelUtil.HAIR_ADDER, piece.Tag);
            Assert.True(piece.GetComponent<BoxCollider>()!.IsTrigger);
            var spray = piece.GetComponent<HairColorSpray>()!;
            Assert.Equal(kind, spray.colorType);
            // The renderer reference must lead to the piece's body, and the name check catches a
            // builder that wires it to some other part.
            Assert.Equal(HairPieceBuilder.BODY, spray.midBodyRenderer!.SceneObject.Name);
        }
        Assert.Equal(HairColorGroupType.Group2, anchors["HairPiece1"].SceneObject.GetComponent<HairColorSpray>()!.normalHairName);
    }

    [Fact]
    public void CuttersMoveCutAndCarryACutPointOnTheirBlade()
    {
        using var game = new GameTestHost();
        var root = Build(game);
        var anchors = LevelInitializer.Anchors(root.Transform);

        var saw = anchors["Saw1"].SceneObject;
        Assert.NotNull(saw.GetComponent<Scissor>());
        Assert.NotNull(saw.GetComponent<Obstacle>());
        // A kinematic body is moved by code and not by forces, so the cutter keeps to its path
        // when something touches it.
        Assert.True(saw.GetComponent<Rigidbody>()!.IsKinematic);
        var control = saw.GetComponent<ObstacleControl>()!;
        // These values repeat the Movement given for Saw1 in SmallTrack, showing that the builder
        // copies them to the control component.
        Assert.Equal(MovementType.Horizontal, control.type);
        Assert.True(control.lateral && control.rotateItself);
        Assert.Equal(RotationAxis.Z, control.rotationAxis);
        // The blade must be the first child, and the cut point must hang under the blade so that
        // it moves along with it.
        var blade = saw.Transform.GetChild(0);
        Assert.Equal(CutterBuilder.BLADE, blade.SceneObject.Name);
        Assert.NotNull(blade.Find(CutterBuilder.CUT_POINT));
        // The search takes in the saw itself and its children. One solid collider among them would
        // block the runner instead of reporting a touch.
        Assert.All(saw.GetComponentsInChildren<Collider>(), c => Assert.True(c.IsTrigger));

        var guillotine = anchors["Guillotine1"].SceneObject;
        Assert.NotNull(guillotine.GetComponent<GiyotinFader>());
        Assert.Equal(MovementType.Vertical, guillotine.GetComponent<ObstacleControl>()!.type);
        // Cutters are also recognised by whether their name contains the guillotine text, as
        // FirstLevelTests does. A second named object with that text and a Scissor would make such
        // a search ambiguous.
        Assert.DoesNotContain(anchors.Keys, k => k != "Guillotine1" && k.Contains(TandrelUtil.GUILLOTINE, StringComparison.Ordinal)
            && anchors[k].SceneObject.GetComponent<Scissor>() is not null);
    }

    [Fact]
    public void TheRotaterSpansTheIncomingRoadWithAnEffectorAndItsRoadPoint()
    {
        using var game = new GameTestHost();
        var root = Build(game);
        var rotater = LevelInitializer.Anchors(root.Transform)["Rotater1"].SceneObject;

        // The direction comes from the track element, while the trigger, the effector and the road
        // point are added by the builder.
        var component = rotater.GetComponent<LevelRotater>()!;
        Assert.Equal(RotaterDirection.right, component.direction);
        Assert.True(rotater.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.NotNull(rotater.GetComponentInChildren<SpringBoneEffector>());
        // The road point hangs under the road and not under the rotater, so it is carried along
        // with the road when the scenery turns.
        Assert.Equal(LevelTemplateBuilder.ROAD, component.roadColliderPoint!.Transform.Parent!.SceneObject.Name);
    }

    [Fact]
    public void TheFinishHasItsLinePodiumLightAndNumberedPlatforms()
    {
        using var game = new GameTestHost();
        var root = Build(game);
        var anchors = LevelInitializer.Anchors(root.Transform);

        Assert.Equal(TandrelUtil.FINISH, anchors["FinishLine"].SceneObject.Tag);
        Assert.NotNull(anchors[PodiumLight.ObjectName].SceneObject.GetComponent<Light>());
        Assert.NotNull(anchors["Podium"].SceneObject.GetComponentInChildren<BoxCollider>());
        // Platforms are read by child index, so they must be direct children of the column, in the
        // order of the track's list, with nothing else beside them.
        var column = anchors["FinishColumn"];
        Assert.Equal(3, column.ChildCount);
        for (int i = 0; i < 3; i++)
        {
            var platform = column.GetChild(i);
            // The number text has to be the platform's first child, while the mesh and the
            // particle point are found by name and may stand anywhere among the children.
            Assert.Equal(TandrelUtil.MULTIPLIER_TEXT, platform.GetChild(0).SceneObject.Name);
            Assert.NotNull(platform.GetChild(0).SceneObject.GetComponent<TextMesh>());
            Assert.NotNull(platform.Find(TandrelUtil.MESH)!.SceneObject.GetComponent<MeshRenderer>());
            Assert.NotNull(platform.Find(TandrelUtil.PARTICLE_POINT));
            // The arrow may sit deeper in the platform, so all descendants are searched. It must
            // start switched off.
            var arrow = platform.Descendants().First(t => t.SceneObject.Name == TandrelUtil.ARROW);
            Assert.False(arrow.SceneObject.ActiveSelf);
            Assert.True(platform.SceneObject.GetComponent<BoxCollider>()!.IsTrigger);
        }
        // The platform with index 2 carries Number = 100 in the track, so its label must show that
        // number and not the index.
        Assert.Equal("100", column.GetChild(2).GetChild(0).SceneObject.GetComponent<TextMesh>()!.Text);
        // Inactive objects are included, so the check holds whether or not the confetti is
        // switched on in a freshly built level.
        Assert.NotEmpty(anchors[AnchorNames.Confetti].SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true));
    }
}
