/*
 * Checks the simulated motion of the hair by moving the head by hand and stepping physics once for
 * each move. Tip gives the end of a strand relative to the head, so the distance run drops out and
 * only hanging, streaming and swinging remain. One test compares the running tip with the standing
 * one, the other checks that the tip comes back to rest after a run.
 */
using System.Numerics;

namespace ManeDash.Game.Tests.Hair;

public class HairSwayTests
{
    /// <summary>
    /// The end is the last shown bone, read anew at each call, because hidden bones further down
    /// say nothing about the visible tip.
    /// </summary>
    private static Vector3 Tip(HairScene scene, int strand)
    {
        var s = scene.Strand(strand);
        return s.Bones[s.GetLastBoneIndex().lastBoneIndex].Transform.Position - scene.Head.Transform.Position;
    }

    [Fact]
    public void RunningHairStreamsOutBehindAndSwaysWhenTheRunnerSteers()
    {
        using var scene = HairScene.Create();
        for (int i = 0; i < 12; i++)
            scene.Hair.AddHairBone();
        // The hair first hangs for 50 steps, or one second, so that the standing height is not
        // taken in mid-swing.
        scene.FixedSteps(50);
        var standing = Tip(scene, 4);
        var lateral = new List<float>();
        for (int i = 0; i < 150; i++)
        {
            // The head moves 1.5 to either side. Over 150 steps the sine runs through 7.5 radians,
            // more than one full period, so both sides are reached.
            float x = 1.5f * MathF.Sin(i * 0.05f);
            // A move of 13 × 0.02 = 0.26 forward in each step equals a speed of 13 units per
            // second.
            scene.Head.Transform.Position = new Vector3(x, HairScene.HeadHeight, scene.Head.Transform.Position.Z + 13f * HairScene.FixedStep);
            scene.FixedSteps(1);
            lateral.Add(Tip(scene, 4).X);
        }
        var running = Tip(scene, 4);
        // The tip streams straight back, higher than it hangs when standing, and swings from side to side.
        Assert.True(running.Z < -0.9f * running.Length());
        Assert.True(running.Y > standing.Y + 0.3f);
        Assert.True(lateral.Max() - lateral.Min() > 0.3f);
    }

    [Fact]
    public void HairSettlesBackOnceTheRunnerStops()
    {
        using var scene = HairScene.Create();
        for (int i = 0; i < 8; i++)
            scene.Hair.AddHairBone();
        scene.FixedSteps(100);
        var rest = Tip(scene, 0);
        for (int i = 0; i < 60; i++)
        {
            scene.Head.Transform.Position += new Vector3(0f, 0f, 13f * HairScene.FixedStep);
            scene.FixedSteps(1);
        }
        // The head stands still for 400 steps, or 8 seconds. Two readings 25 steps apart then show
        // whether the hair has stopped moving.
        scene.FixedSteps(400);
        var settled = Tip(scene, 0);
        scene.FixedSteps(25);
        // Still, and hanging back where it hung before the run (the last few centimetres creep back slowly).
        Assert.True(Vector3.Distance(settled, Tip(scene, 0)) < 0.05f);
        Assert.True(Vector3.Distance(rest, settled) < 0.3f);
    }
}
