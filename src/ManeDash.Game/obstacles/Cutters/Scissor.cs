using ManeDash.Game.Fever;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Remote;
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

    /// <summary>The camera follows the shorter hair this long after a cut, once for all cuts in between.</summary>
    public const float CameraUpdateDelay = 2f;

    public const float CameraLerpAfterCut = 0.08f;

    // One switch per thread, as every engine runs on its own (tests run games side by side).
    [ThreadStatic] private static bool cuttingOff;

    /// <summary>Cutting on or off for every cutter at once: off during fever mode.</summary>
    public static bool canCut
    {
        get => !cuttingOff;
        set => cuttingOff = !value;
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
        if (other.CompareTag(TandrelUtil.HAIR_BONE) && gameManager is { gameFinish: false } && canCut)
            CutHair(other);
        else if (other.CompareTag(TandrelUtil.PLAYER) && canKillCharacter && canCut)
            KillRunner(other);
    }

    private void CutHair(Collider other)
    {
        if (hasHaptic)
        {
            hasHaptic = false;
            gameManager?.PlayAudio(AudioType.Cut);
            AdvancedHaptic();
        }
        var follower = other.SceneObject;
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
        player?.GameEnd(false, guillotine ? TandrelUtil.FALLBACK : TandrelUtil.FAIL, null);
    }
}
