/*
 * Runs fever from start to end and puts back what it changed. StartFever enters the mode, starts
 * the bar and schedules the end; either that delayed call or CancelFever leaves it. Enter changes
 * the camera, obstacles, cutters, runner, tweens and hair, and Leave undoes these, so a new effect
 * needs a step in both. PoseHair records the strands, their angles and the spring set that Leave
 * needs, and Stars hangs particles on chosen strands. The feverActive flag keeps a second start
 * from overwriting those records.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair;
using ManeDash.Game.Helpers;
using ManeDash.Game.Obstacles.Cutters;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Shop;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;
using ManeDash.Platform.Timing;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Fever;

/// <summary>
/// Fever mode: for <see cref="feverTime"/> seconds the runner runs faster, cutters neither cut nor kill, moving
/// obstacles freeze in ice (their "Obstacle" tweens paused) and are knocked away as the runner nears, the hair
/// fans up with stars on its tips, and speed lines stream past the camera while the bar empties.
/// </summary>
public sealed class FeverController : Singleton<FeverController>
{
    public const float DefaultFeverTime = 10f;
    public const int BonusHair = 5;
    public const string OBSTACLE_ID = "Obstacle";
    public const string SPEED_LINE_HOLDER = "SpeedLineParticles";

    /// <summary>
    /// The position of a style here is also its index in feverHairInfo, so both must keep the same
    /// order.
    /// </summary>
    public static readonly string[] HairStyles = ["StraightHair", "BraidHair", "WavyHair", "CurlyHair", "PonyTailHair", "RabbitHair"];

    public SceneObject? particleParent;
    public float feverTime = DefaultFeverTime;
    public FeverInfo[] feverHairInfo = [];
    public Template? starParticle;
    public Template[] speedLineParticles = [];
    public SpringBoneParameters? feverSpring;
    public List<ObstacleFever> obstacleController = [];
    public List<SceneObject> hairBones = [];
    public List<SceneObject> starParticles = [];
    public List<Vector3> hairRots = [];
    public SpringBoneParameters? initialSpring;
    public SpringBoneSimulator? springBones;
    private RemoteManager? remoteManager;
    private DelayedCall? feverRun;
    public bool feverActive;

    public bool FeverActive => feverActive;

    protected override void Start()
    {
        remoteManager = RemoteManager.instance;
        feverTime = remoteManager?.FeverModeTime ?? feverTime;
    }

    public void StartFever(bool addHiar)
    {
        if (feverActive)
            return;
        // Comes before the bonus hair and the bar, so feverActive is already true when they run.
        FeverMod(true);
        if (addHiar)
            GameManager.instance?.MakeLongHair(BonusHair);
        FeverBar.instance?.StartBar(feverTime);
        // Kept so that CancelFever can stop the timed end; otherwise it could cut short a later
        // fever.
        feverRun = Invoke(() =>
        {
            feverRun = null;
            FeverMod(false);
            FeverBar.instance?.CancelBar();
        }, feverTime);
    }

    public void CancelFever()
    {
        if (feverActive)
        {
            feverRun?.Cancel();
            feverRun = null;
            FeverMod(false);
        }
        // Runs even when no fever is active, so the bar's count is reset and its visibility
        // settled either way.
        FeverBar.instance?.CancelBar();
    }

    private void FeverMod(bool isFever)
    {
        if (isFever)
            Enter();
        else
            Leave();
    }

    private void Enter()
    {
        if (Camera.Main is { } camera)
        {
            particleParent = new SceneObject(SPEED_LINE_HOLDER);
            // Keeping the local pose places the holder at the camera itself, so the speed lines
            // travel with it.
            particleParent.Transform.SetParent(camera.Transform, worldPositionStays: false);
            foreach (var lines in speedLineParticles)
                lines.Instantiate(particleParent.Transform);
        }
        // The scene is searched only while the list is empty; later fevers reuse it, and the check
        // in the loop skips obstacles destroyed since.
        if (obstacleController.Count == 0)
            obstacleController = [.. SceneObject.FindObjectsOfType<ObstacleFever>()];
        foreach (var obstacle in obstacleController)
        {
            if (obstacle)
                obstacle.SetFever(true);
        }
        // A static flag shared by the cutters, so Leave must set it back or they would stay
        // harmless after fever.
        Scissor.canCut = false;
        PlayerController.instance?.MovementController?.FeverMode(true);
        feverActive = true;
        Tweens.Pause(OBSTACLE_ID);
        PoseHair();
    }

    private void Leave()
    {
        // Destroying the holder takes the speed lines beneath it along.
        if (particleParent)
            Destroy(particleParent!);
        particleParent = null;
        foreach (var obstacle in obstacleController)
        {
            if (obstacle)
                obstacle.SetFever(false);
        }
        Scissor.canCut = true;
        PlayerController.instance?.MovementController?.FeverMode(false);
        Tweens.Play(OBSTACLE_ID);
        feverActive = false;
        // A ride that changed the springs meanwhile keeps its own; otherwise the run's come back.
        if (springBones is not null && springBones.Parameters == feverSpring && initialSpring is not null)
            springBones.Parameters = initialSpring;
        // The two lists pair by index; both bounds are checked, and strands destroyed during fever
        // are skipped.
        for (int i = 0; i < hairBones.Count && i < hairRots.Count; i++)
        {
            if (hairBones[i])
                hairBones[i].Transform.LocalEulerAngles = hairRots[i];
        }
        foreach (var star in starParticles)
        {
            if (star)
                Destroy(star);
        }
        starParticles.Clear();
    }

    private void PoseHair()
    {
        // Cleared before the early return, so without hair Leave finds nothing to restore from an
        // earlier fever.
        hairBones.Clear();
        hairRots.Clear();
        var hairBase = HairBaseController.instance;
        if (hairBase is null)
            return;
        for (int i = 0; i < hairBase.Transform.ChildCount; i++)
        {
            var child = hairBase.Transform.GetChild(i).SceneObject;
            // Only direct children with a HairController count as strands; other children keep
            // their pose.
            if (child.GetComponent<HairController>() is not null)
                hairBones.Add(child);
        }
        string style = ShopPrefManager.GetActiveItem(ShopType.HairStyle);
        int index = Array.IndexOf(HairStyles, style);
        // An unlisted style gives −1, and the table may be shorter than the style list; both end
        // in the fallback below.
        FeverInfo? pose = index >= 0 && index < feverHairInfo.Length ? feverHairInfo[index] : null;
        if (pose is null)
        {
            Log.PlatformError("Missing HairStyle");
            // Without a pose of its own the hair stands in the first one rather than not at all.
            pose = feverHairInfo.Length > 0 ? feverHairInfo[0] : new FeverInfo();
        }

        springBones = hairBase.springBonesController ?? hairBase.GetComponentInChildren<SpringBoneSimulator>(includeInactive: true);
        if (springBones is not null && feverSpring is not null)
        {
            // Saved before the swap, as Leave needs it to bring the run's springs back.
            initialSpring = springBones.Parameters;
            springBones.Parameters = feverSpring;
        }

        // Ordered across the world's X axis so the fan opens from one side to the other without
        // strands crossing; it must precede the recording of angles, which relies on this order.
        hairBones.Sort((a, b) => a.Transform.Position.X.CompareTo(b.Transform.Position.X));
        int n = hairBones.Count;
        var random = SceneObject.Engine.Random;
        for (int k = 0; k < n; k++)
        {
            var t = hairBones[k].Transform;
            var angles = t.LocalEulerAngles;
            // Vector3 is a value type, so the list keeps the angles as they were before the
            // changes below.
            hairRots.Add(angles);
            // Spreads the strands evenly about midAngle: with midAngle 0, spacing 10 and three
            // strands this gives −10, 0 and 10; with four, −15, −5, 5 and 15.
            angles.Z = pose.midAngle - pose.spacing / 2f - pose.spacing * n / 2f + pose.spacing * (k + 1);
            if (pose.changeX)
                angles.X = random.Range(pose.highAngle - pose.highAngleTolerance, pose.highAngle + pose.highAngleTolerance);
            t.LocalEulerAngles = angles;
        }
        if (n > 0 && starParticle is not null)
        {
            // The two outer strands and the middle one: 0, 2 and 4 of five. The check for n > 0
            // keeps n − 1 a valid index.
            foreach (int k in new[] { 0, n / 2, n - 1 })
                Stars(hairBones[k]);
        }
    }

    // Stars ride the tip and two points further up the strand; they hide while their bone is hidden.
    private void Stars(SceneObject strand)
    {
        var followers = strand.GetComponent<HairController>()?.BonesFollowers;
        if (followers is null || followers.Count == 0)
            return;
        // The count is used as a position below, which fits as long as the visible followers come
        // first in the list.
        int shown = followers.Count(f => f.ActiveInHierarchy);
        foreach (float at in new[] { 1f, 0.7f, 0.4f })
        {
            // With 10 visible followers the stars land on indices 9, 6 and 3; with none visible
            // the clamp turns −1 into 0.
            var bone = followers[Math.Clamp((int)MathF.Round(shown * at) - 1, 0, followers.Count - 1)].Transform;
            var star = starParticle!.Instantiate();
            star.Transform.Position = bone.Position;
            star.AddComponent<ParticleFollower>().target = bone;
            // Remembered because the star is not parented to the strand, so Leave has to destroy
            // it by itself.
            starParticles.Add(star);
        }
    }
}
