/*
 * Turns a Cutter record into live scene objects. Build makes a root at the cutter's pose and a
 * blade child at its offset, then dresses the blade by CutterKind, gives it trigger boxes by
 * Shape, and adds the behaviours to the root. Kind, shape and name are read separately: the kind
 * picks the look, the shape picks the volumes, and the name decides whether a fader is added. The
 * sizes in the look methods are proportions of Cutter.Size, so the visible parts scale with the
 * cutting volume.
 */
using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Fever;
using ManeDash.Game.Flow;
using ManeDash.Game.Levels.Construction;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Obstacles.Cutters;

/// <summary>
/// Cutters: the moving object carries the pattern (<see cref="ObstacleControl"/>), the cutter (<see cref="Scissor"/>)
/// and a kinematic body; its first child "Blade" holds the look, the trigger volumes and the "CutPoint". A
/// guillotine's frame stands beside it as an object of its own, so that only the blade drops.
/// </summary>
public sealed class CutterBuilder
{
    public const string BLADE = "Blade";
    public const string CUT_POINT = "CutPoint";

    private readonly TrackPalette palette;

    public CutterBuilder(TrackPalette palette) => this.palette = palette;

    public SceneObject Build(Cutter cutter, Transform parent)
    {
        // The root keeps the cutter's name unchanged because Scissor searches that name at start
        // to tell a guillotine from other cutters.
        var root = TrackParts.Empty(cutter.Name, parent, cutter.Position);
        root.Transform.LocalRotation = Rotations.Euler(cutter.Rotation);
        var blade = TrackParts.Empty(BLADE, root.Transform, cutter.BladeOffset, DestroyObject.RESPAWN);
        blade.AddComponent(new DestroyObject { destroyParent = true });
        TrackParts.Empty(CUT_POINT, blade.Transform);

        // Stays null for every kind but Guillotine; GiyotinFader accepts that and then fades only
        // the renderers below its own object.
        Transform? frame = null;
        switch (cutter.CutterKind)
        {
            case CutterKind.Saw:
                SawLook(blade.Transform, cutter.Size);
                break;
            case CutterKind.Guillotine:
                GuillotineLook(blade.Transform, cutter.Size);
                // The frame goes under the parent, not the root, since anything below the root
                // would move with the pattern.
                frame = GuillotineFrame(cutter, parent);
                break;
            // Scissor and any undefined kind value end up here, so a cutter is never left without
            // a look.
            default:
                ScissorLook(blade.Transform, cutter.Size);
                break;
        }
        if (cutter.Shape == BladeShape.Disc)
        {
            // Two crossed squares follow the round blade closely enough (their corners stay within 6 % of it).
            float side = cutter.Size.X * 0.75f;
            // For a diameter of 2 the side is 1.5, which puts the corners 1.06 from the centre
            // against a radius of 1, while the middle of each edge lies at 0.75. The second
            // square, turned by 45 degrees, puts its corners over those flat edges.
            TrackParts.Box(blade, new Vector3(side, side, cutter.Size.Z), trigger: true);
            var turned = TrackParts.Empty("BladeTurned", blade.Transform);
            turned.Transform.LocalRotation = Rotations.Euler(0f, 0f, 45f);
            TrackParts.Box(turned, new Vector3(side, side, cutter.Size.Z), trigger: true);
        }
        else
        {
            TrackParts.Box(blade, cutter.Size, trigger: true);
        }

        TrackParts.Kinematic(root);
        root.AddComponent<Obstacle>();
        root.AddComponent(Control(cutter.Movement));
        root.AddComponent<Scissor>();
        root.AddComponent<ObstacleFever>();
        // Tested by name, not by CutterKind: a guillotine whose name lacks the word gets its
        // gallows but no fader.
        if (cutter.IsGuillotine)
            root.AddComponent(new GiyotinFader { frame = frame });
        return root;
    }

    /// <summary>
    /// Copies the level's movement settings into the component that plays them. CutterMotion
    /// computes poses from the same ObstacleMovement, so a setting changed or dropped here would
    /// make the moving object and the computed pose disagree. Any loop type other than Yoyo or
    /// Incremental becomes Restart.
    /// </summary>
    public static ObstacleControl Control(ObstacleMovement m) => new()
    {
        isKinematic = m.IsKinematic,
        type = m.Type,
        ease = TweenCurves.ToEase(m.Ease),
        loopType = m.LoopType switch { TweenLoop.Yoyo => LoopType.Yoyo, TweenLoop.Incremental => LoopType.Incremental, _ => LoopType.Restart },
        symmetrical = m.Symmetrical,
        movementRange = m.MovementRange,
        maxDegree = m.MaxDegree,
        rotateItself = m.RotateItself,
        rotationAxis = m.RotationAxis,
        rotationDirection = m.RotationDirection,
        rotationSpeed = m.RotationSpeed,
        movementTime = m.MovementTime,
        randomDelay = m.RandomDelay,
        lateral = m.Lateral,
        delay = m.Delay,
        obstacleId = m.ObstacleId,
    };

    private void SawLook(Transform blade, Vector3 size)
    {
        TrackParts.Shape("Disc", blade, TrackMeshes.Saw, palette.Steel, Vector3.Zero, new Vector3(size.X, size.X, size.Z));
        // The cylinders are turned 90 degrees about x to lie along the blade's z axis, so their
        // thickness goes in the y slot of the scale. The smaller hub is scaled thicker (1.6) than
        // the ring (1.2), so it still shows in front of it.
        TrackParts.Shape("Hub", blade, TrackMeshes.Cylinder, palette.Guard, Vector3.Zero,
            new Vector3(size.X * 0.28f, size.Z * 1.6f, size.X * 0.28f), new Vector3(90f, 0f, 0f));
        TrackParts.Shape("Ring", blade, TrackMeshes.Cylinder, palette.SteelDark, Vector3.Zero,
            new Vector3(size.X * 0.62f, size.Z * 1.2f, size.X * 0.62f), new Vector3(90f, 0f, 0f));
    }

    private void ScissorLook(Transform blade, Vector3 size)
    {
        // The angle each leaf is turned from the x axis, in opposite directions, so the two cross.
        // A size of 2 by 1 gives atan2(0.6, 2), about 16.7 degrees.
        float tilt = MathF.Atan2(size.Y * 0.6f, size.X) * Rotations.Rad2Deg;
        // The lower limit keeps a very thin cutter's leaves visible: a depth of 0.1 would give
        // 0.04 and is raised to 0.06.
        float thickness = MathF.Max(size.Z * 0.4f, 0.06f);
        foreach (float sign in new[] { -1f, 1f })
        {
            // The leaf centres are 1.1 thicknesses apart along z, which keeps the crossing leaves
            // from sharing a plane.
            TrackParts.Shape("Leaf", blade, TrackMeshes.Blade, palette.Steel, new Vector3(-size.X * 0.15f, 0f, sign * thickness * 0.55f),
                new Vector3(size.X * 0.65f, MathF.Max(size.Y * 0.3f, 0.25f), thickness), new Vector3(0f, 0f, sign * tilt));
            var handle = new Vector3(-size.X * 0.3f, sign * size.Y * 0.25f, 0f);
            TrackParts.Shape("Handle", blade, TrackMeshes.Cylinder, palette.Guard, handle,
                new Vector3(size.Y * 0.35f, thickness * 1.4f, size.Y * 0.35f), new Vector3(90f, 0f, 0f));
        }
        TrackParts.Shape("Pivot", blade, TrackMeshes.Cylinder, palette.SteelDark, new Vector3(-size.X * 0.15f, 0f, 0f),
            new Vector3(0.14f, thickness * 2.6f, 0.14f), new Vector3(90f, 0f, 0f));
    }

    private void GuillotineLook(Transform blade, Vector3 size)
    {
        // The edge covers -0.5 to 0.2 of the height and the weight 0.2 to 0.5, so together they
        // fill the blade's height without overlap; change one and the other must follow.
        TrackParts.Shape("Edge", blade, TrackMeshes.Cube, palette.Steel, new Vector3(0f, -size.Y * 0.15f, 0f), new Vector3(size.X, size.Y * 0.7f, size.Z));
        TrackParts.Shape("Weight", blade, TrackMeshes.Cube, palette.SteelDark, new Vector3(0f, size.Y * 0.35f, 0f), new Vector3(size.X, size.Y * 0.3f, size.Z * 1.3f));
        // Slightly wider and deeper than the weight, so its faces do not coincide with the
        // weight's and flicker.
        TrackParts.Shape("Stripe", blade, TrackMeshes.Cube, palette.Guard, new Vector3(0f, size.Y * 0.35f, 0f), new Vector3(size.X * 1.01f, size.Y * 0.08f, size.Z * 1.35f));
    }

    private Transform GuillotineFrame(Cutter cutter, Transform parent)
    {
        var m = cutter.Movement;
        // Where the blade's centre is at time 0, with the pivot's rotation and any starting swing
        // included; the cutter's position alone would misplace the frame of an offset blade.
        var rest = CutterMotion.PoseAt(cutter, 0f).Apply(cutter.BladeOffset);
        // Only a vertical pattern with a positive range lifts the blade above its rest, so only
        // that raises the beam.
        float travel = m.Type == MovementType.Vertical ? MathF.Max(m.MovementRange, 0f) : 0f;
        // With the blade resting at 3, a height of 1 and a range of 2, this is 3 + 0.5 + 2 + 0.4 =
        // 5.9. The posts run from 0 up to it and the beam lies on top.
        float top = rest.Y + cutter.Size.Y / 2f + travel + 0.4f;
        var frame = TrackParts.Empty(cutter.Name.Replace(TandrelUtil.GUILLOTINE, "Gallows", StringComparison.Ordinal) + "Frame", parent,
            new Vector3(rest.X, 0f, rest.Z));
        // Only the yaw is taken over, so the gallows stand upright even when the cutter is tilted.
        frame.Transform.LocalRotation = TrackParts.Yaw(cutter.Rotation.Y);
        // The posts are 0.3 wide, so this leaves a gap of 0.1 between each post and the blade's
        // side.
        float half = cutter.Size.X / 2f + 0.25f;
        foreach (float side in new[] { -1f, 1f })
            TrackParts.Shape("Post", frame.Transform, TrackMeshes.Cube, palette.Wood, new Vector3(side * half, top / 2f, 0f), new Vector3(0.3f, top, 0.45f));
        TrackParts.Shape("Beam", frame.Transform, TrackMeshes.Cube, palette.Wood, new Vector3(0f, top + 0.15f, 0f), new Vector3(half * 2f + 0.4f, 0.3f, 0.5f));
        return frame.Transform;
    }
}
