using ManeDash.Game.Cameras;
using ManeDash.Game.Fever;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Hair;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services;
using ManeDash.Platform.Timing;

namespace ManeDash.Game.Obstacles.Cutters;

/// <summary>
/// A cutter (scissors, saw or guillotine): a shown hair bone that touches it is cut there and the cut-off piece falls
/// away; the runner's body that touches it ends the run when the remote "SawCanKillPlayer" allows it.
/// </summary>
public class Scissor : Behaviour
{
    /// <summary>A piece cut off by a cutter falls for this long before it goes.</summary>
    public const float CutPieceLifetime = 3f;
    public const float SparkLifetime = 0.6f;
    public const float ShakeStrength = 0.18f;
    public const float ShakeTime = 0.25f;
    public static readonly System.Numerics.Vector3 SparkScale = new(1.2f);

    /// <summary>The camera follows the shorter hair this long after a cut, once for all cuts in between.</summary>
    public const float CameraUpdateDelay = 2f;

    public const float CameraLerpAfterCut = 0.08f;

    /// <summary>Cutting on or off for every cutter of the running game at once: off during fever mode.</summary>
    public static bool canCut
    {
        get => CuttingSwitch.Of(Engine.Current).On;
        set => CuttingSwitch.Of(Engine.Current).On = value;
    }

    public bool canKillCharacter;
    public GameManager? gameManager;
    public HairBaseController? hairBaseController;
    public bool hasHaptic = true;
    public bool guillotine;
    private DelayedCall? run;

    protected override void Start()
    {
        canCut = true;
        hasHaptic = true;
        gameManager = GameManager.instance;
        hairBaseController = HairBaseController.instance;
        canKillCharacter = RemoteManager.instance?.SawCanKillPlayer ?? RemoteManager.Service.GetBool(RemoteManager.SAW_FAIL_ACTIVE, false);
        guillotine = Name.Contains(TandrelUtil.GUILLOTINE, StringComparison.Ordinal);
    }

    /// <summary>One heavy pulse, with the first cut only.</summary>
    public virtual void AdvancedHaptic() => SceneObject.Engine.Services.Find<IHaptics>()?.Impact(HapticImpact.Heavy);

    protected override void OnTriggerEnter(Collider other)
    {
        gameManager ??= GameManager.instance;
        if (PlayerController.instance is { IsShielded: true })
            return;
        if (other.CompareTag(TandrelUtil.HAIR_BONE) && gameManager is { gameFinish: false } && canCut)
            CutHair(other);
        else if (other.CompareTag(TandrelUtil.PLAYER) && canKillCharacter && canCut)
            KillRunner(other);
    }

    private void CutHair(Collider other)
    {
        var follower = other.SceneObject;
        if (hasHaptic)
        {
            hasHaptic = false;
            gameManager?.PlayAudio(AudioType.Cut);
            AdvancedHaptic();
            // Sparks where the blade met the hair, and a jolt of the camera.
            gameManager?.ParticleManager?.GetParticle(ParticleType.BulletCrash, follower.Transform.Position, SparkScale, System.Numerics.Vector3.Zero, null, SparkLifetime);
            CameraMovement.instance?.Shake(ShakeStrength, ShakeTime);
        }
        var end = follower.Transform.Descendants(includeInactive: true).FirstOrDefault(t => !t.SceneObject.ActiveInHierarchy);
        follower.GetComponent<HairBoneController>()?.CutHair(end?.SceneObject, Transform, System.Numerics.Vector3.Zero, CutPieceLifetime);

        hairBaseController ??= HairBaseController.instance;
        if (hairBaseController is not null)
            FeverBar.instance?.SetRushBar(hairBaseController.GetCurrentHairBoneAverage());
        if (run is null)
        {
            run = SceneObject.Engine.Scheduler.After(CameraUpdateDelay, () =>
            {
                (hairBaseController ?? HairBaseController.instance)?.SendMessageForCameraOffset(CameraLerpAfterCut);
                run = null;
            }, this);
        }
    }

    private void KillRunner(Collider other)
    {
        var player = PlayerController.instance;
        (player?.SceneObject ?? other.SceneObject).Tag = TandrelUtil.UNTAGGED;
        // The cutter is remembered as what ended the run, so a second chance can put the runner back just before it.
        player?.GameEnd(false, guillotine ? TandrelUtil.FALLBACK : TandrelUtil.FAIL, GetComponent<Collider>() ?? GetComponentInChildren<Collider>());
    }
}
