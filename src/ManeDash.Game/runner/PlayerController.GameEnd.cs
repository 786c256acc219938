/*
 * Ends a run and can bring it back. GameEnd latches gameFinish, stores a snapshot of the runner's
 * pose, constraints and spring settings, stops movement, and hands over to Win or Fail. Win walks
 * to the podium and starts the dance, whose animation event leads to GameEndCameraEvent; Fail
 * plays the fall, releases the camera and opens the end panel. SecondChance undoes the failure
 * from the snapshot and lastFallTrigger, then raises a shield that UpdateShield times from the
 * next touch. The snapshot must therefore be taken before GameEnd changes anything it records.
 */
using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Finish;
using ManeDash.Game.Rewards.Gift;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Services.Analytics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Runner;

public sealed partial class PlayerController
{
    public const string ReSpawnPointName = "ReSpawnPoint";
    public const string PlayerPointName = "PlayerPoint";
    public const float FinishWalkTime = 1.5f;
    public const float FinishTurnTime = 0.5f;
    public const float HairTurnDelay = 2f;
    public const float HairTurnTime = 0.2f;
    public const float LockDelay = 0.75f;
    public const float HairTweenDelay = 0.5f;
    public const float FailPanelDelay = 1f;

    /// <summary>How far before the cutter that killed her a second chance puts the runner.</summary>
    public const float RespawnGap = 3f;

    /// <summary>Seconds of safety from cutters once the run goes on after a second chance.</summary>
    public const float SecondChanceShield = 1.5f;

    /// <summary>
    /// Holds the engine time at which the shield ends. Negative infinity means no shield yet, and
    /// positive infinity means it is up and waiting for the run to go on.
    /// </summary>
    private double shieldedUntil = double.NegativeInfinity;
    /// <summary>
    /// Where the runner stood when the run ended; BeforeCutter takes the lane and height of the
    /// respawn from it.
    /// </summary>
    private Vector3? fellAt;

    /// <summary>Hair at or below this length sends no hair-progression event.</summary>
    public const int MinReportedHairLength = 2;

    private static readonly Vector3 FacingCamera = new(0f, 180f, 0f);

    /// <summary>Ends the run, once: a win walks to the podium and dances, a failure falls and freezes the camera.</summary>
    public void GameEnd(bool isWin, string failAnimName, Collider? other)
    {
        // Several contacts can report an end; the first one counts until SecondChance clears the
        // flag.
        if (gameFinish)
            return;
        gameFinish = true;

        gameManager ??= GameManager.instance;
        CanvasManager.instance?.GameEndCanvas(true);
        if (gameManager is not null)
            gameManager.ActiveStatus = GameStatus.Finish;
        gameManager?.PlayAudio(isWin ? AudioType.Finish : AudioType.Fail);

        int length = HairLength();
        // A length of 2 sends nothing and a length of 3 is reported.
        if (length > MinReportedHairLength)
            Analytics_Init.instance?.HairProgressionEvent(length);

        lastFallTrigger = other;
        fellAt = Transform.Position;
        // Taken before the head is reparented, the springs are swapped and the body is frozen. Any
        // later and a second chance would restore the finished state instead of the running one.
        SetSecondChanceInfo();

        if (head is not null && neck is not null)
        {
            // The head leaves its follow set-up and hangs from the neck, so the end animation
            // carries it; the local pose is given in the neck's space and so is set after the
            // parenting.
            head.SetParent(neck, worldPositionStays: false);
            head.LocalPosition = headLocalPos;
            head.LocalEulerAngles = headLocalRot;
        }
        if (HairSprings is { } springs && ObjectManager.instance?.originalUsedAsset is { } original)
            springs.Parameters = original;
        if (SceneObject.GetComponent<SpringBoneSimulator>() is { } own)
            own.Enabled = false;
        if (movementController is not null)
            movementController.Enabled = false;
        SceneObject.Tag = TandrelUtil.UNTAGGED;

        var body = Body;
        if (body is not null)
        {
            // Z stays free at first, so the body can still carry on along the track; after
            // LockDelay seconds it is locked too.
            body.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotation;
            Invoke(() => body.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation, LockDelay);
        }

        if (isWin)
        {
            LevelBarController.instance?.CloseBar();
            Win(body);
        }
        else
            Fail(body, failAnimName);
    }

    private void Win(Rigidbody? body)
    {
        // The tween below moves the runner, so physics must stop driving the body.
        if (body is not null)
            body.IsKinematic = true;
        // Stops LateUpdate from moving the head and from choosing between run and idle, which
        // would otherwise override the animations set here.
        isGameFinish = true;
        SetAnimation(AnimationType.Run);
        // Without a podium point there is no walk, and so no dance or turn, since both hang on the
        // walk's completion.
        if (finishCharacterPoint is null)
            return;
        Transform.DOMove(finishCharacterPoint.Position, FinishWalkTime)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenClock.Fixed)
            .OnComplete(() =>
            {
                animator?.SetTrigger(TandrelUtil.DANCE + "0");
                if (setHairRot && hair is not null)
                {
                    var hairRoot = hair.Transform;
                    // Starts HairTurnDelay after the dance trigger. The runner's own turn takes
                    // 0.5 seconds, so she already faces the camera when the hair turns between 2.0
                    // and 2.2 seconds.
                    hairRoot.DOLocalRotate(hairLocalRot, HairTurnTime)
                        .SetDelay(HairTurnDelay)
                        .SetEase(Ease.Linear)
                        .SetUpdate(TweenClock.Fixed)
                        .OnStart(() =>
                        {
                            hairRoot.LocalPosition = hairBaseLocalPos;
                            if (hairRoot.SceneObject.GetComponent<Rigidbody>() is { } hairBody)
                                hairBody.IsKinematic = true;
                        });
                }
                Transform.DOLocalRotate(FacingCamera, FinishTurnTime).SetEase(Ease.Linear).SetUpdate(TweenClock.Fixed);
            });
    }

    private void Fail(Rigidbody? body, string failAnimName)
    {
        FailureHaptic();
        animator?.SetTrigger(failAnimName);
        // The trigger name decides more than the animation: FALLBACK counts as an obstacle and
        // freezes the body at once, without waiting for LockDelay, while any other name is
        // reported as a pit.
        if (failAnimName == TandrelUtil.FALLBACK)
        {
            var locked = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
            // The snapshot keeps the running constraints taken above: a second chance must not bring the freeze back.
            if (body is not null)
                body.Constraints = locked;
            if (hair is not null)
            {
                var hairRoot = hair.Transform;
                hairRoot.DOLocalRotate(hairFailLocalRot, HairTurnTime)
                    .SetEase(Ease.Linear)
                    .SetUpdate(TweenClock.Fixed)
                    .OnStart(() =>
                    {
                        if (hairRoot.SceneObject.GetComponent<Rigidbody>() is { } hairBody)
                            hairBody.IsKinematic = true;
                    });
            }
            Analytics_Init.instance?.Fail_level_Event(FailEventType.obstacle);
        }
        else
        {
            Analytics_Init.instance?.Fail_level_Event(FailEventType.pit);
        }
        // With no object to follow, the camera stays behind while the runner falls.
        if (CameraMovement.instance is { } camera)
            camera.followObject = null;
        if (GameEndPanel.instance is { } panel)
        {
            // A pit is a fall; anything else that ends the run on the way is a cutter's blow.
            panel.FailReason = lastFallTrigger is { } trigger && trigger.CompareTag(TandrelUtil.FAIL) ? FailReason.Fell : FailReason.Hit;
            panel.ActivatePanel(false, FailPanelDelay, true);
        }
    }

    /// <summary>Raised by the dance once the winner has turned to the camera: the hair opens over the platforms.</summary>
    public void GameEndCameraEvent()
    {
        hairBaseController?.CloseHair();
        CameraMovement.instance?.GameEnd();
        // The hair tween waits half a second after CloseHair and the camera change, and the
        // multipliers are switched on just before it starts.
        Invoke(() =>
        {
            FinishController.instance?.ActivateFinishMultipliers(true);
            hairBaseController?.StartHairTween();
        }, HairTweenDelay);
    }

    /// <summary>Puts a failed runner back where it fell (or at the level's start) to wait for the next touch.</summary>
    public void SecondChance()
    {
        Transform? respawn = null;
        Vector3? beforeCutter = null;
        if (lastFallTrigger is not null)
        {
            // The trigger was switched off when it was hit; it has to work again for the run that
            // follows.
            lastFallTrigger.Enabled = true;
            respawn = lastFallTrigger.Transform.FindDeepChild(ReSpawnPointName);
            // A cutter has no respawn point of its own: the runner comes back a few steps before it, in her lane.
            if (respawn is null && !lastFallTrigger.CompareTag(TandrelUtil.FAIL))
                beforeCutter = BeforeCutter(lastFallTrigger.Transform.Position);
        }
        // Reached when the run ended without a trigger, or in a FAIL trigger that has no respawn
        // point below it.
        if (respawn is null && beforeCutter is null)
        {
            Log.Message("ReSpawnPoint not exist! => PlayerPoint selected!");
            var level = gameManager?.LevelManager?.level;
            respawn = level?.Transform.FindDeepChild(PlayerPointName);
        }

        SetAnimation(AnimationType.Idle);
        // SetAnimation does nothing if idle is already the recorded state, and the failure trigger
        // bypassed that record, so the idle state is also played directly.
        animator?.Play(CharacterAnimations.IdleState);

        var snapshot = secondChanceInfo;
        if (snapshot is not null)
        {
            if (hair is not null)
            {
                hair.Transform.LocalPosition = snapshot.hairPos;
                hair.Transform.LocalEulerAngles = snapshot.hairRot;
            }
            if (headFollowPoint is not null)
            {
                headFollowPoint.LocalPosition = snapshot.headFollowObjectPos;
                headFollowPoint.LocalEulerAngles = snapshot.headFollowObjectRot;
            }
            if (head is not null)
            {
                // The old parent comes first, because the stored head pose is local to it.
                head.SetParent(snapshot.headParent, worldPositionStays: false);
                head.LocalPosition = snapshot.headPos;
                head.LocalEulerAngles = snapshot.headRot;
            }
        }

        var body = Body;
        // The spot before the cutter wins over a respawn point. Both the body and the transform
        // are moved, so physics and scene agree on the place; if neither spot exists the runner
        // stays where she is.
        if ((beforeCutter ?? respawn?.Position) is { } place)
        {
            if (body is not null)
                body.Position = place;
            Transform.Position = place;
        }
        Transform.LocalEulerAngles = Vector3.Zero;
        // The shield has no end until the player touches again, so waiting does not use it up.
        shieldedUntil = double.PositiveInfinity;
        if (SceneObject.GetComponent<SpringBoneSimulator>() is { } own)
            own.Enabled = true;
        if (hair?.GetComponent<Rigidbody>() is { } hairBody)
            hairBody.IsKinematic = false;

        if (gameManager is not null)
        {
            gameManager.gameEnd = false;
            gameManager.gameFinish = false;
        }
        gameFinish = false;
        if (movementController is not null)
        {
            // UpdateShield reads this flag: left true, the shield's countdown would begin before
            // the player's next touch.
            movementController.FirstClick = false;
            movementController.Enabled = true;
        }
        CanvasManager.instance?.FirstClickControl(true);
        // Brings back the running constraints in place of the freeze set by GameEnd or Fail.
        if (body is not null && snapshot is not null)
            body.Constraints = snapshot.rbConstraints;
        if (HairSprings is { } springs && snapshot?.lastSpringAsset is { } parameters)
            springs.Parameters = parameters;
        if (CameraMovement.instance is { } camera)
            camera.followObject = Transform;
        GameEndPanel.instance?.CloseAllPanels();
        SceneObject.Tag = TandrelUtil.PLAYER;

        secondChanceInfo = null;
        if (body is not null)
            body.Velocity = Vector3.Zero;
        // The old snapshot is used up; the new one records the runner as just restored.
        SetSecondChanceInfo();
    }

    /// <summary>Where a second chance puts a runner a cutter killed: <see cref="RespawnGap"/> before it, where she fell sideways.</summary>
    private Vector3 BeforeCutter(Vector3 cutter)
    {
        var at = fellAt ?? Transform.Position;
        // The nearer of the two Z values counts, so the gap is kept from both. A fall at Z 50 with
        // the cutter at 48 gives 45, and a fall at 46 gives 43.
        return new Vector3(at.X, at.Y, Math.Min(at.Z, cutter.Z) - RespawnGap);
    }

    /// <summary>
    /// True for a moment after a second chance: from the respawn until <see cref="SecondChanceShield"/> seconds after
    /// the run goes on, cutters neither cut nor kill, so the runner can get going.
    /// </summary>
    public bool IsShielded => SceneObject.Engine.Time.Time < shieldedUntil;

    /// <summary>
    /// Called from LateUpdate. The first frame that sees FirstClick replaces infinity with a real
    /// end time, so a touch seen at 20 seconds gives a shield until 21.5; after that the infinity
    /// test fails and the end time stays put.
    /// </summary>
    private void UpdateShield()
    {
        if (double.IsPositiveInfinity(shieldedUntil) && movementController is { FirstClick: true })
            shieldedUntil = SceneObject.Engine.Time.Time + SecondChanceShield;
    }

    /// <summary>
    /// Copies the state SecondChance writes back. Missing parts are stored as zeros, which do no
    /// harm there because the hair, the follow point and the head are checked for null before they
    /// are written.
    /// </summary>
    private void SetSecondChanceInfo()
    {
        secondChanceInfo = new SecondChanceInfo
        {
            rbConstraints = Body?.Constraints ?? RigidbodyConstraints.FreezeRotation,
            hairPos = hair?.Transform.LocalPosition ?? Vector3.Zero,
            hairRot = hair?.Transform.LocalEulerAngles ?? Vector3.Zero,
            headFollowObjectPos = headFollowPoint?.LocalPosition ?? Vector3.Zero,
            headFollowObjectRot = headFollowPoint?.LocalEulerAngles ?? Vector3.Zero,
            headParent = head?.Parent,
            headPos = head?.LocalPosition ?? Vector3.Zero,
            headRot = head?.LocalEulerAngles ?? Vector3.Zero,
            lastSpringAsset = HairSprings?.Parameters,
        };
    }

    /// <summary>The hair length the game reports: the longest strand's last shown bone plus that strand's overflow.</summary>
    public int HairLength()
    {
        if (hairBaseController is null)
            return 0;
        var longest = hairBaseController.GetLongestHairStrand();
        // A longest strand whose last shown bone has index 7, with 4 pieces collected beyond it,
        // counts as 11.
        return longest.lastBoneIndex + (longest.hairController?.CollectedHairCount ?? 0);
    }
}
