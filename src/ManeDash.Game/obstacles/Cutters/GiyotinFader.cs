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

    /// <summary>The gallows the blade hangs in: an object of its own beside the blade, faded with it.</summary>
    public Transform? frame;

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
        var renderers = GetComponentsInChildren<Renderer>(includeInactive: true);
        if (frame is not null && frame)
            renderers = [.. renderers, .. frame.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true)];
        foreach (var renderer in renderers)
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
