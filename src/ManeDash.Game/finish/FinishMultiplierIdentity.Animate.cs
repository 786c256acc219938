/*
 * Plays the end of the level on one platform, called by GameManager.AnimateFinish once the outcome
 * is settled. Animate refreshes the manager and camera references shared with the rest of the
 * class, then branches on multiplierIndex: 0 opens the fail panel, any other number leads to the
 * glow and, after a short delay, Celebrate. Tweens started here go through Physics, which gives
 * them one common ease and clock.
 */
using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Services.Analytics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Finish;

// The closing animation of the platform the hair finally reached: the pointer swings beside it, the level fails on
// the failure platform, otherwise the camera pulls back, a burst and a chime go off and the platform pulses.
public sealed partial class FinishMultiplierIdentity
{
    /// <summary>
    /// Relative to the arrow's own x: it travels 0.4 towards negative x and back, 1.6 s for a full
    /// swing.
    /// </summary>
    public const float ArrowSwing = -0.4f;
    public const float ArrowSwingTime = 0.8f;
    public const float FailPanelDelay = 1f;
    public const float ParticleDelay = 0.05f;
    public const float ParticleLifetime = 3f;
    public const float TextLift = 0.1f;
    public const float GlowInTime = 0.25f;
    public const float PulseTime = 0.8f;

    public static readonly Vector3 ParticleScale = new(3f, 3f, 3f);

    /// <summary>The reached platform's glow (174, 54, 243), and the white it pulses to.</summary>
    public static readonly Vector4 ReachedGlow = new(0.68235296f, 0.21176471f, 0.9529412f, 0f);

    public static readonly Vector4 PulseGlow = new(1f, 1f, 1f, 0f);

    public void Animate()
    {
        var body = Transform.Find(TandrelUtil.MESH)?.SceneObject.GetComponent<Renderer>();
        var number = Transform.Find(TandrelUtil.MULTIPLIER_TEXT)?.SceneObject.GetComponent<Renderer>();
        gameManager = GameManager.instance;
        cameraMovement ??= CameraMovement.instance;
        // Reach skips this call for a platform numbered 0, so the failure platform gets its camera
        // offset here.
        cameraMovement?.CurrentOffset(this);

        if (Transform.FindDeepChild(TandrelUtil.ARROW) is { } arrow)
        {
            arrow.SceneObject.SetActive(true);
            Physics(arrow.DOMoveX(ArrowSwing, ArrowSwingTime).SetRelative().SetLoops(-1, LoopType.Yoyo));
        }

        // Tests the number after Start has multiplied it, not defaultMultiplier; returning here
        // keeps the score event, burst and pulse off a failed level.
        if (multiplierIndex == 0)
        {
            var panel = GameEndPanel.instance;
            panel?.SetFailImagePosition();
            if (panel is not null)
                panel.FailReason = FailReason.HairCut;
            Analytics_Init.instance?.Fail_level_Event(FailEventType.hair);
            panel?.ActivatePanel(false, FailPanelDelay, false);
            return;
        }

        if (AnimatableFinishCamera)
            cameraMovement?.ResetCameraPositionToInitial(true, this);
        Analytics_Init.instance?.LevelCompleteReachedScore(multiplierIndex);
        // Scheduled before the renderer check below, so a platform without a mesh material still
        // celebrates.
        Invoke(Celebrate, ParticleDelay);

        if (body is null || body.Material is not { } bodyMaterial)
            return;
        // Read before the body's tween starts, so the number fades to the glow the body had, not
        // to ReachedGlow.
        var glow = bodyMaterial.GetColor(TandrelUtil.EMISSION_COLOR);
        if (number is not null)
        {
            number.Transform.LocalPosition += new Vector3(0f, 0f, TextLift);
            if (number.Material is { } numberMaterial)
                Physics(Tweens.To(() => numberMaterial.GetColor(TandrelUtil.EMISSION_COLOR), c => numberMaterial.SetColor(TandrelUtil.EMISSION_COLOR, c), glow, GlowInTime)
                    .SetTarget(number.Transform));
        }
        // The endless pulse starts only on completion, as both tweens write the same emission
        // value: purple at 0.25 s, white at 1.05 s, purple again at 1.85 s.
        Physics(EmissionTo(bodyMaterial, ReachedGlow, GlowInTime).SetTarget(body.Transform))
            .OnComplete(() => Physics(EmissionTo(bodyMaterial, PulseGlow, PulseTime).SetTarget(body.Transform)).SetLoops(-1, LoopType.Yoyo));
    }

    private void Celebrate()
    {
        var at = Transform.Find(TandrelUtil.PARTICLE_POINT)?.Position ?? Transform.Position;
        // With a null parent the effect sits at the scene root; a platform rotation of exactly
        // zero leaves the template's own rotation.
        gameManager?.ParticleManager?.GetParticle(ParticleType.FinishParticle, at, ParticleScale, Transform.EulerAngles, null, ParticleLifetime);
        gameManager?.PlayAudio(AudioType.ChestOpen);
        CanvasManager.instance?.ActivateMoneyArea(true);
    }

    private static Vector4Tween EmissionTo(Material material, Vector4 end, float duration) =>
        Tweens.To(() => material.GetVector(TandrelUtil.EMISSION_COLOR), v => material.SetVector(TandrelUtil.EMISSION_COLOR, v), end, duration);

    /// <summary>
    /// Ignoring the time scale keeps these tweens running while game time is slowed or stopped.
    /// </summary>
    private static T Physics<T>(T tween) where T : Tween =>
        tween.SetEase(Ease.Linear).SetUpdate(TweenClock.Fixed, ignoreTimeScale: true);
}
