/*
 * Shows a floating word: Init writes the text, places and parents the object, then starts a move
 * and a fade of LIFETIME seconds and schedules the object's destruction for the same moment.
 */
using System.Numerics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Runner;

/// <summary>A 3D word that drifts away and fades out over two seconds, then removes itself (praise over the runner).</summary>
public sealed class GhostText3D : Behaviour
{
    public const float LIFETIME = 2f;

    public void Init(Vector3 position, string text, Transform? parent)
    {
        var mesh = GetComponent<TextMesh>() ?? GetComponentInChildren<TextMesh>(includeInactive: true);
        if (mesh is not null)
            mesh.Text = text;
        var t = Transform;
        t.Position = position;
        // Parenting keeps the world position set just above, so the LocalPosition read for the
        // move is already in the new parent's space.
        t.SetParent(parent, worldPositionStays: true);
        // The drift is one unit against the text's own X axis, turned into the parent's space.
        t.DOLocalMove(t.LocalPosition - Vector3.Transform(Vector3.UnitX, t.LocalRotation), LIFETIME);
        if (mesh is not null)
        {
            var material = mesh.Material;
            if (material is not null)
                Tweens.To(() => material.Color, c => material.Color = c, material.Color.WithAlpha(0f), LIFETIME).SetTarget(mesh);
            else
                Tweens.To(() => mesh.Color, c => mesh.Color = c, mesh.Color.WithAlpha(0f), LIFETIME).SetTarget(mesh);
        }
        EngineObject.Destroy(SceneObject, LIFETIME);
    }
}
