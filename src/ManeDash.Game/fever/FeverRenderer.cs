/*
 * Swaps a mesh's materials for ice and back through FeverMode, and through Tossing throws the mesh
 * as a physics body while its materials fade out. ObstacleFever adds the component and calls one
 * of these methods straight away, so both look the renderer up themselves when it is not set yet.
 * The materials field carries the mesh's own set from the freezing call to the restoring one.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Runner;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Fever;

/// <summary>One mesh of an obstacle in fever mode: turned to ice, and knocked flying and faded when the runner nears.</summary>
public sealed class FeverRenderer : Behaviour
{
    public const float TossForce = 1500f;
    public const float TossLift = 10f;
    public const float FadeTime = 1f;

    public Material?[] materials = [];
    public Renderer? render;

    protected override void Awake() => render = GetComponent<Renderer>();

    public void FeverMode(bool isFever)
    {
        render ??= GetComponent<Renderer>();
        if (render is null)
            return;
        if (isFever)
        {
            // Saved before the swap, because the restoring call has only this array to go by. Ice
            // then fills each slot, so a mesh with three materials gets three entries.
            materials = render.SharedMaterials;
            var ice = IceMaterial;
            if (ice is not null)
                render.SharedMaterials = [.. materials.Select(_ => ice)];
            return;
        }
        if (materials.Length > 0)
            render.SharedMaterials = materials;
    }

    public void Tossing()
    {
        render ??= GetComponent<Renderer>();
        var body = SceneObject.GetComponent<Rigidbody>() ?? SceneObject.AddComponent<Rigidbody>();
        body.IsKinematic = false;
        var runner = PlayerController.instance?.Transform.Position ?? Transform.Position;
        // The lift joins the offset before normalising, so it sets the angle and not the strength:
        // a runner 30 units behind gives (0, 10, 30), about 18 degrees upward. Without a runner
        // the offset is zero and the push goes straight up.
        var away = Transform.Position - runner + new Vector3(0f, TossLift, 0f);
        if (away.LengthSquared() > 0f)
            body.AddForce(Vector3.Normalize(away) * TossForce);
        var random = SceneObject.Engine.Random;
        body.AngularVelocity = new Vector3(random.Range(-50, 50), random.Range(-50, 50), random.Range(-50, 50));
        SceneObject.AddComponent<BoxCollider>();
        if (render is null)
            return;
        foreach (var material in render.Materials)
        {
            if (material is null)
                continue;
            material.SetupMaterialWithBlendMode(BlendMode.Fade);
            Tweens.To(() => material.Color.A, a => material.Color = material.Color.WithAlpha(a), 0f, FadeTime).SetEase(Ease.Linear).SetTarget(render);
        }
    }

    private static Material? IceMaterial =>
        GameManager.instance?.MaterialManager?.IceMat ?? FeverEffects.Ice;
}
