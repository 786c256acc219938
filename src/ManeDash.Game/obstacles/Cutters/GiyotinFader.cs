using ManeDash.Game.Helpers;
using ManeDash.Game.Runner;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Obstacles.Cutters;

/// <summary>Fades a guillotine the runner has just passed, so it does not hide the runner from the camera behind.</summary>
public sealed class GiyotinFader : Behaviour
{
    public const float PassedBy = 1f;
    public const float NearerThan = 15f;
    public const float FadedAlpha = 0.2f;
    public const float FadeTime = 0.5f;

    public Transform? player;
    public bool isStart;

    protected override void Update()
    {
        if (player is null || !player)
        {
            player = PlayerController.instance?.Transform;
            return;
        }
        var here = Transform.Position;
        var runner = player.Position;
        if (here.Z < runner.Z - PassedBy && System.Numerics.Vector3.Distance(here, runner) < NearerThan)
        {
            Fade();
            Enabled = false;
        }
    }

    public void Fade()
    {
        if (isStart)
            return;
        isStart = true;
        foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.Material is not { } material)
                continue;
            material.SetupMaterialWithBlendMode(BlendMode.Fade);
            Tweens.To(() => material.Color.A, a => material.Color = material.Color.WithAlpha(a), FadedAlpha, FadeTime)
                .SetEase(Ease.Linear)
                .SetTarget(renderer);
        }
    }
}
