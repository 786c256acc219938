/*
 * Exercises the end-of-level stretch of the hair on a headless scene. CloseHair hides and flattens
 * each shown Bone100 and records it in BoneInfos, StartHairTween and ActivateTapAndOpenHair then
 * prepare the sequence that scales those bones up, and the tests call them in that order through
 * Open. Some tests complete the sequence directly to check the final factor, while others let
 * frames run and drive it with scripted presses or with the hold control switched off.
 */
using System.Numerics;
using ManeDash.Game.Hair;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Services;

namespace ManeDash.Game.Tests.Hair;

public class FinishOpeningTests
{
    /// <summary>
    /// Bones[1] is the bone the opening scales, so its X scale tells how far the opening has come:
    /// 0 when closed, MinStretch when fully open without overflow.
    /// </summary>
    private static float Bone100Scale(HairController strand) => strand.Bones[1].Transform.LocalScale.X;

    /// <summary>
    /// The order matters: closing fills BoneInfos and sets the scales to zero, which is the state
    /// the opening starts from. With the hold control on, the hair still stays closed after this
    /// until a press arrives.
    /// </summary>
    private static void Open(HairScene scene)
    {
        scene.Hair.CloseHair();
        scene.Hair.StartHairTween();
        scene.Hair.ActivateTapAndOpenHair();
    }

    /// <summary>
    /// Both times are offsets in seconds from the moment of the call. The script takes absolute
    /// times, so the current unscaled time is added, and the caller must run frames past the second
    /// offset for the release to take effect.
    /// </summary>
    private static void Hold(HairScene scene, double from, double to)
    {
        double now = scene.Host.Engine.Time.UnscaledTime;
        scene.Input.Press(now + from, new Vector2(500f, 900f)).Release(now + to);
    }

    /// <summary>
    /// The factor is 2.2 plus overflow times share, limited to 5.5. An overflow of 10 at 0.15 gives
    /// 2.2 + 1.5 = 3.7, while 40 at 0.2 would give 10.2 and is held at 5.5. Without a full strand
    /// the overflow is ignored and 2.2 remains.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 0.15f, 2.2f)]
    [InlineData(true, 0, 0.2f, 2.2f)]
    [InlineData(true, 10, 0.15f, 3.7f)]
    [InlineData(true, 8, 0.1f, 3.0f)]
    [InlineData(true, 40, 0.2f, 5.5f)]
    public void TheStretchGrowsWithTheOverflowOfAFullHairWithinItsBounds(bool anyFull, int biggest, float r, float factor) =>
        Assert.Equal(factor, HairBaseController.StretchFactor(anyFull, biggest, r), 4);

    [Fact]
    public void ClosingHidesEveryShownBone100AndSkipsAStrandWhoseBone100IsHidden()
    {
        using var scene = HairScene.Create();
        // LastCuttedBone is the first hidden bone, so removing bones until it is Bones[1] leaves
        // only the root bone shown. CloseHair then has no visible Bone100 to record for this
        // strand.
        var shrunk = scene.Strand(0);
        while (shrunk.LastCuttedBone != shrunk.Bones[1].Transform)
            shrunk.RemoveHairBone();
        scene.Hair.CloseHair();
        Assert.Equal(scene.Hair.HairControllers.Count - 1, scene.Hair.BoneInfos.Count);
        Assert.DoesNotContain(scene.Hair.BoneInfos, b => b.hairController == shrunk);
        foreach (var info in scene.Hair.BoneInfos)
        {
            Assert.False(info.bone100.ActiveSelf);
            Assert.Equal(0f, info.bone100.Transform.LocalScale.X);
            // The scale from before closing is kept in xScale, although the bone itself is now at
            // zero.
            Assert.Equal(1f, info.xScale);
        }
    }

    [Fact]
    public void WithoutAFullStrandTheHairOpensExactly22TimesItsLengthWhateverTheOverflow()
    {
        using var scene = HairScene.Create();
        for (int i = 0; i < 10; i++)
            scene.Hair.AddHairBone();
        // An overflow of 30 would lengthen a full hair, but after ten pick-ups the strands can
        // still grow, so it must have no effect.
        scene.Strand(0).CollectedHairCount = 30;
        Open(scene);
        scene.Hair.OpeningSequence!.Complete();
        Assert.All(scene.Hair.BoneInfos, b => Assert.Equal(new Vector3(HairBaseController.MinStretch), b.bone100.Transform.LocalScale));
    }

    [Fact]
    public void AFullHairOpensByItsLargestOverflowTimesARandomShare()
    {
        using var scene = HairScene.Create();
        // The overflow counts only once a strand is full, so the hair is grown until no strand can
        // take another bone.
        while (scene.Hair.HairControllers.Any(h => h.CanAddHair()))
            scene.Hair.AddHairBone();
        scene.Strand(3).CollectedHairCount = 10;
        Open(scene);
        scene.Hair.OpeningSequence!.Complete();
        float f = scene.Hair.BoneInfos[0].bone100.Transform.LocalScale.X;
        // The share is random between 0.1 and 0.2, so an overflow of 10 must land between 3.2 and
        // 4.2. The small margin absorbs float rounding.
        Assert.InRange(f, 2.2f + 10 * 0.1f - 1e-4f, 2.2f + 10 * 0.2f + 1e-4f);
        // The factor is drawn once for the whole hair: strands without overflow stretch as far as
        // strand 3.
        Assert.All(scene.Hair.BoneInfos, b => Assert.Equal(f, b.bone100.Transform.LocalScale.X, 4));
    }

    [Fact]
    public void TheOpeningPlaysWhileHeldPausesOnReleaseAndFinishesByItselfAfterThreeSeconds()
    {
        using var scene = HairScene.Create();
        var strand = scene.Strand(0);
        Open(scene);
        scene.Seconds(0.5);
        // Half a second without a press leaves the hair closed, so the sequence does not start by
        // itself at once.
        Assert.Equal(0f, Bone100Scale(strand));

        // The press lasts 0.14 s and the run 0.25 s, so the release falls inside the run and the
        // scale read next belongs to a paused opening.
        Hold(scene, 0.01, 0.15);
        scene.Seconds(0.25);
        float held = Bone100Scale(strand);
        // The margins at both ends prove that the opening stopped part of the way, neither
        // unstarted nor finished.
        Assert.InRange(held, 0.01f, HairBaseController.MinStretch - 0.01f);
        Assert.False(scene.Hair.OpeningSequence!.IsPlaying);

        scene.Seconds(1);
        Assert.Equal(held, Bone100Scale(strand));

        // A second press resumes from the held scale instead of starting over, and is short enough
        // to leave the sequence incomplete.
        Hold(scene, 0.01, 0.1);
        scene.Seconds(0.2);
        Assert.True(Bone100Scale(strand) > held);
        Assert.False(scene.Hair.OpeningSequence.IsComplete);

        // No further press is scheduled, so completion here can come only from the waiting time
        // running out.
        scene.Seconds(HairBaseController.WaitingTimeDefault + 0.5);
        Assert.True(scene.Hair.OpeningSequence.IsComplete);
        Assert.False(scene.Hair.CanOpenHair);
        Assert.Equal(HairBaseController.MinStretch, Bone100Scale(strand), 4);
        Assert.Contains(HapticPulse.Medium, scene.Haptics.Pulses);
    }

    [Fact]
    public void WithoutTheTapAndHoldControlTheHairOpensWithNoInput()
    {
        // The remote value is set in the configure callback, which runs before the scene is
        // loaded, so the hair finds it from its first frame.
        using var scene = HairScene.Create(host => host.Remote().Set(RemoteManager.LEVEL_END_CONTROL, false));
        Open(scene);
        scene.Seconds(1);
        Assert.True(scene.Hair.OpeningSequence!.IsComplete);
        Assert.Equal(HairBaseController.MinStretch, Bone100Scale(scene.Strand(2)), 4);
    }

    [Fact]
    public void OnceOpenTheTipFollowerGetsShortAndTheHairStartsToSway()
    {
        using var scene = HairScene.Create(host => host.Remote().Set(RemoteManager.LEVEL_END_CONTROL, false));
        for (int i = 0; i < 5; i++)
            scene.Hair.AddHairBone();
        // A rotation of 20 about Z gives the sway a target that differs from the resting pose, so
        // the change can be seen in LocalRotation.
        scene.Hair.yoyoLocalRot = new Vector3(0f, 0f, 20f);
        var strand = scene.Strand(0);
        // The tip is looked up before the opening, as the follower of the last shown bone; its
        // collider is the one expected to shrink.
        var tip = strand.BonesFollowers[strand.GetLastBoneIndex().lastBoneIndex].GetComponent<BoxCollider>()!;
        Open(scene);
        scene.Seconds(1);
        Assert.Equal(HairBaseController.TipColliderLength, tip.Size.X, 5);
        var rotation = scene.Hair.Transform.LocalRotation;
        // The sway begins only after FinishAnimationDelay, so the rotation is read first and
        // compared 0.2 s past that delay.
        scene.Seconds(HairBaseController.FinishAnimationDelay + 0.2);
        Assert.NotEqual(rotation, scene.Hair.Transform.LocalRotation);
    }
}
