using System.Numerics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.SpringBones;

/// <summary>
/// The simulated state of one chain: a Verlet particle per bone. Each step first walks the chain in its rest pose
/// (where the bones would be without physics), then walks it again moving each particle and turning its parent bone
/// to point at it, so that bone lengths come from the transforms and only rotations are written.
/// </summary>
internal sealed class ChainState
{
    private const float LengthCorrection = 0.9f;

    private readonly Transform[] bones;
    private readonly Quaternion[] restRotation;
    private readonly bool[] excluded;
    private readonly Vector3[] position;
    private readonly Vector3[] previous;
    private readonly Vector3[] rest;
    private readonly bool[] simulated;
    private readonly float[] pose = Array.Empty<float>();
    private readonly float[] length = Array.Empty<float>();
    private readonly float[] blend = Array.Empty<float>();
    private readonly int excludedCount;
    private SpringCurve? poseCurve, lengthCurve, blendCurve;
    private Vector3 lastRoot;
    private bool reset = true;

    public ChainState(SpringChain chain, Func<Transform, Quaternion> restOf)
    {
        Chain = chain;
        Root = chain.Root;
        var list = new List<Transform> { chain.Root };
        for (var t = chain.Root; t.ChildCount > 0;)
        {
            t = t.GetChild(0);
            list.Add(t);
        }
        bones = list.ToArray();
        int n = bones.Length;
        restRotation = new Quaternion[n];
        excluded = new bool[n];
        for (int i = 0; i < n; i++)
        {
            restRotation[i] = restOf(bones[i]);
            excluded[i] = i > 0 && chain.ExcludedBones.Contains(bones[i]);
        }
        excludedCount = chain.ExcludedBones.Count;
        position = new Vector3[n];
        previous = new Vector3[n];
        rest = new Vector3[n];
        simulated = new bool[n];
        pose = new float[n];
        length = new float[n];
        blend = new float[n];
    }

    public SpringChain Chain { get; }

    public Transform Root { get; }

    public IReadOnlyList<Transform> Bones => bones;

    /// <summary>False when the bones under the root are no longer the ones this state was built from.</summary>
    public bool StillMatches()
    {
        if (!ReferenceEquals(Chain.Root, Root) || Root.IsDestroyed || Chain.ExcludedBones.Count != excludedCount)
            return false;
        int last = bones.Length - 1;
        for (int i = 0; i < last; i++)
        {
            var b = bones[i];
            if (b.ChildCount == 0 || !ReferenceEquals(b.GetChild(0), bones[i + 1]))
                return false;
        }
        return bones[last].ChildCount == 0 && !bones[last].IsDestroyed;
    }

    public void Reset() => reset = true;

    public void Step(in SpringStepContext ctx)
    {
        var root = bones[0];
        if (!root.SceneObject.ActiveInHierarchy)
            return;
        RefreshCurves();
        int active = 1;
        while (active < bones.Length && bones[active].SceneObject.ActiveInHierarchy)
            active++;

        var parent = root.Parent;
        var parentMatrix = parent?.LocalToWorldMatrix ?? Matrix4x4.Identity;
        var parentRotation = parent?.Rotation ?? Quaternion.Identity;

        // The rest pose, walked down from the root's parent.
        var m = parentMatrix;
        for (int i = 0; i < active; i++)
        {
            m = LocalMatrix(bones[i], restRotation[i]) * m;
            rest[i] = m.Translation;
        }

        var rootMove = rest[0] - lastRoot;
        lastRoot = rest[0];
        if (reset || rootMove.LengthSquared() > ctx.Parameters.ResetDistance * ctx.Parameters.ResetDistance)
        {
            reset = false;
            for (int i = 0; i < bones.Length; i++)
                simulated[i] = false;
        }
        var carried = rootMove * Math.Clamp(ctx.Parameters.Inertia, 0f, 1f);

        float scale = MaxScale(parentMatrix);
        float radius = ctx.Parameters.Radius * scale;
        float cosMax = MathF.Cos(Math.Clamp(ctx.Parameters.MaxAngle, 0f, 180f) * (MathF.PI / 180f));
        var gravityStep = ctx.Parameters.Gravity * (ctx.Dt * ctx.Dt);

        // Walk again: bone i - 1 is in place, so move particle i and turn bone i - 1 towards it.
        var rotation = parentRotation;
        m = parentMatrix;
        Matrix4x4 boneMatrix = LocalMatrix(root, restRotation[0]) * m;
        Quaternion boneRotation = rotation * restRotation[0];
        position[0] = previous[0] = rest[0];
        simulated[0] = true;
        for (int i = 1; i < active; i++)
        {
            var from = boneMatrix.Translation;
            var restOffset = rest[i] - rest[i - 1];
            var restPlaced = Vector3.Transform(bones[i].LocalPosition, boneMatrix);
            Vector3 p;
            if (!simulated[i])
            {
                p = restPlaced;
                previous[i] = p;
                simulated[i] = true;
            }
            else if (excluded[i])
            {
                p = restPlaced;
                previous[i] = p;
            }
            else
            {
                p = position[i] + carried;
                var velocity = (p - (previous[i] + carried)) * (1f - ctx.Damping);
                previous[i] = p;
                p += velocity + gravityStep;
                if (ctx.UseEffectors && Chain.ReactToEffectors)
                    p += ctx.EffectorPush(p, radius);

                p += (from + restOffset - p) * (ctx.Stiffness * pose[i]);

                var d = p - from;
                float len = d.Length();
                float restLength = restOffset.Length();
                if (len > 1e-7f && restLength > 1e-7f)
                {
                    var dir = d / len;
                    var restDir = restOffset / restLength;
                    if (Vector3.Dot(dir, restDir) < cosMax)
                        dir = LimitAngle(restDir, dir, cosMax);
                    var kept = from + dir * restLength;
                    var constrained = Vector3.Lerp(from + dir * len, kept, length[i]);
                    // Pulling a bone back to its length must not speed up its parent's swing: without this
                    // correction the chain gains energy every step and whips (follow-the-leader's known flaw).
                    if (i > 1 && !excluded[i - 1])
                        previous[i - 1] += (constrained - p) * LengthCorrection;
                    p = constrained;
                }
                if (Chain.CollideWithColliders)
                    ctx.PushOut(ref p, radius);
                if (blend[i] > 0f)
                    p = Vector3.Lerp(p, restPlaced, blend[i]);
            }
            position[i] = p;

            // Turn bone i - 1 so that bone i points at the particle.
            var local = restRotation[i - 1];
            var current = restPlaced - from;
            var wanted = p - from;
            if (!excluded[i] && current.LengthSquared() > 1e-14f && wanted.LengthSquared() > 1e-14f)
            {
                var turned = FromTo(Vector3.Normalize(current), Vector3.Normalize(wanted)) * boneRotation;
                local = Quaternion.Normalize(Quaternion.Inverse(rotation) * turned);
            }
            bones[i - 1].LocalRotation = local;
            boneRotation = rotation * local;
            boneMatrix = LocalMatrix(bones[i - 1], local) * m;

            // Step down: bone i with its rest rotation, to be turned on the next pass.
            m = boneMatrix;
            rotation = boneRotation;
            boneMatrix = LocalMatrix(bones[i], restRotation[i]) * m;
            boneRotation = rotation * restRotation[i];
        }
        bones[active - 1].LocalRotation = restRotation[active - 1];
        for (int i = active; i < bones.Length; i++)
            simulated[i] = false;
    }

    /// <summary>Tail position of the simulated chain (the last shown bone), for checks and tests.</summary>
    public Vector3 ParticleOf(int index) => position[index];

    private void RefreshCurves()
    {
        if (ReferenceEquals(poseCurve, Chain.PoseStiffness) && ReferenceEquals(lengthCurve, Chain.LengthStiffness) && ReferenceEquals(blendCurve, Chain.AnimationBlend))
            return;
        poseCurve = Chain.PoseStiffness;
        lengthCurve = Chain.LengthStiffness;
        blendCurve = Chain.AnimationBlend;
        int n = bones.Length;
        for (int i = 0; i < n; i++)
        {
            float t = n > 2 ? (i - 1f) / (n - 2f) : 0f;
            t = Math.Clamp(t, 0f, 1f);
            pose[i] = Math.Clamp(poseCurve.Evaluate(t), 0f, 1f);
            length[i] = Math.Clamp(lengthCurve.Evaluate(t), 0f, 1f);
            blend[i] = Math.Clamp(blendCurve.Evaluate(t), 0f, 1f);
        }
    }

    private static Matrix4x4 LocalMatrix(Transform t, Quaternion rotation) =>
        Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(t.LocalPosition);

    private static float MaxScale(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).Length();
        float y = new Vector3(m.M21, m.M22, m.M23).Length();
        float z = new Vector3(m.M31, m.M32, m.M33).Length();
        return MathF.Max(x, MathF.Max(y, z));
    }

    private static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        float d = Vector3.Dot(a, b);
        if (d > 0.9999999f)
            return Quaternion.Identity;
        if (d < -0.9999999f)
        {
            var axis = Vector3.Cross(MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + d));
    }

    private static Vector3 LimitAngle(Vector3 restDir, Vector3 dir, float cosMax)
    {
        var axis = Vector3.Cross(restDir, dir);
        if (axis.LengthSquared() < 1e-12f)
            axis = Vector3.Cross(MathF.Abs(restDir.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, restDir);
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(cosMax, -1f, 1f)));
        return Vector3.Transform(restDir, q);
    }
}
