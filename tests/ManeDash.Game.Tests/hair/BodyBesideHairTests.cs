/*
 * Checks that long hair does not hide one whole side of the runner from the run camera. The test
 * grows the hair in the real main scene, starts the run, and waits before it takes the camera's
 * position. Tube turns each strand into the triangles that would be drawn, Find locates the limb
 * bones, and Blocks tests the line from the eye to each bone against those triangles. Bones stand
 * in for limbs, so a limb counts as seen when the line to its bone is free.
 */
using System.Numerics;
using ManeDash.Game.Hair;
using ManeDash.Game.Runner;
using ManeDash.Game.Runner.Character;
using ManeDash.Platform.Input;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Hair;

public sealed class BodyBesideHairTests
{
    private static readonly string[] left =
        [CharacterBones.LeftUpperArm, CharacterBones.LeftForearm, CharacterBones.LeftHand, CharacterBones.LeftThigh, CharacterBones.LeftCalf, CharacterBones.LeftFoot];

    private static readonly string[] right =
        [CharacterBones.RightUpperArm, CharacterBones.RightForearm, CharacterBones.RightHand, CharacterBones.RightThigh, CharacterBones.RightCalf, CharacterBones.RightFoot];

    /// <summary>
    /// The sight lines from the run camera to the runner's arms and legs are tested against the strands' tubes as they
    /// are drawn: on each side of the body some limb must show past the hair.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(20)]
    [InlineData(40)]
    public void TheArmsAndLegsShowOnBothSidesOfTheHairFromTheRunCamera(int length)
    {
        var finger = new LiveInput();
        using var game = new GameTestHost(input: finger);
        GameSetup.Configure(game.Engine);
        var host = game.Host;
        host.Load(GameSetup.MainScene);
        host.Frames(3);
        var hair = HairBaseController.instance!;
        // Each step adds a bone and also raises the collected count, so the two grow together as
        // the hair is lengthened.
        for (int i = 0; i < length; i++)
        {
            hair.AddHairBone();
            hair.IncreamentCollectedHairCount();
        }
        // The finger goes down to start the run and is not lifted again in this test.
        finger.Set(true, new Vector2(270f, 400f));
        double start = host.Engine.Time.Time;
        // Waits until 2.5 s of engine time have passed since the touch, so the view is judged
        // during the run and not in the opening pose.
        host.Until(() => host.Engine.Time.Time >= start + 2.5, 60);

        // Guards the result below: hair that had lost bones would hide less, and the test could
        // pass without testing the length it names.
        Assert.True(hair.GetHairLength() >= length, $"the hair kept its length through the run's start, {hair.GetHairLength()} of {length}");
        var eye = Camera.Main!.Transform.Position;
        var tubes = hair.HairControllers.Select(Tube).ToList();
        var runner = PlayerController.instance!.Transform;
        // A bone is seen when no strand at all blocks it. A misspelt bone name makes Find return
        // null and fails here with an exception, so it cannot pass as hidden or seen.
        string Seen(string[] side) => string.Join(", ", side.Where(bone => !tubes.Any(t => Blocks(t, eye, Find(runner, bone)!.Position))));
        string seenLeft = Seen(left), seenRight = Seen(right);
        Assert.True(seenLeft.Length > 0 && seenRight.Length > 0,
            $"at {length} bones the hair hides a whole side of the body; seen on the left: [{seenLeft}], on the right: [{seenRight}]");
    }

    private static (Vector3[] Vertices, int[] Triangles) Tube(HairController strand)
    {
        var renderer = strand.SceneObject.GetComponent<StrandRenderer>()!;
        // Brings the mesh up to the strand's present pose before it is read. Blocks compares the
        // vertices directly with world positions, so they must be in world space too.
        renderer.UpdateMesh(QualitySettings.Describe(2));
        var mesh = renderer.Mesh;
        // Joins the triangles of all submeshes, so no part of the strand is left out of the sight
        // test.
        var triangles = Enumerable.Range(0, mesh.SubMeshCount).SelectMany(mesh.GetTriangles).ToArray();
        return (mesh.Vertices, triangles);
    }

    /// <summary>Whether a triangle of the tube crosses the segment from the eye to the point (Möller–Trumbore).</summary>
    private static bool Blocks((Vector3[] Vertices, int[] Triangles) tube, Vector3 eye, Vector3 point)
    {
        // Left unnormalized on purpose, so that t below is a fraction of the segment: 0 at the eye
        // and 1 at the bone.
        var along = point - eye;
        for (int i = 0; i + 2 < tube.Triangles.Length; i += 3)
        {
            var a = tube.Vertices[tube.Triangles[i]];
            var e1 = tube.Vertices[tube.Triangles[i + 1]] - a;
            var e2 = tube.Vertices[tube.Triangles[i + 2]] - a;
            var p = Vector3.Cross(along, e2);
            float det = Vector3.Dot(e1, p);
            // The line is almost parallel to the triangle, or the triangle has no area, and the
            // division below would blow up. The absolute value lets triangles facing either way
            // block the view.
            if (MathF.Abs(det) < 1e-9f)
                continue;
            // Dividing by the determinant here means u, v and t come out already scaled.
            var s = (eye - a) / det;
            float u = Vector3.Dot(s, p);
            if (u < 0f || u > 1f)
                continue;
            var q = Vector3.Cross(s, e1);
            float v = Vector3.Dot(along, q);
            if (v < 0f || u + v > 1f)
                continue;
            float t = Vector3.Dot(e2, q);
            // Hits behind the eye or beyond the bone do not hide it.
            if (t > 0f && t < 1f)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Searches depth first, starting with the parent itself, and returns the first object with
    /// exactly this name, or null when there is none.
    /// </summary>
    private static Transform? Find(Transform parent, string name)
    {
        if (parent.SceneObject.Name == name)
            return parent;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            if (Find(parent.GetChild(i), name) is { } found)
                return found;
        }
        return null;
    }
}
