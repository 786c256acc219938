using System.Numerics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.SpringBones;

/// <summary>
/// The simulated state of one chain: a Verlet particle per bone. Each step walks down the chain once, moving each
/// particle (inertia, gravity, damping, stiffness towards the rest turn, length, colliders) and turning its parent bone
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
    private readonly bool[] simulated;
    private readonly float[] pose;
    private readonly float[] length;
    private readonly float[] blend;
    private readonly int excludedCount;
    private SpringCurve? poseCurve, lengthCurve, blendCurve;
    private Vector3 lastRoot;
    private bool reset = true;

    // Sleeping: below this speed (units a second) for this many steps; woken by a root move or turn of this size.
    private const float SleepSpeed = 0.03f;
    private const int StepsToSleep = 10;
    private const float WakeDistance = 0.01f;
    private const float WakeTurnDot = 0.999999f;
    private bool asleep;
    private int quietSteps;
    private Vector3 sleepRoot;
    private Quaternion sleepRotation;
    private int sleepActive;
    private SpringBoneParameters? sleepParameters;
    private (float, float, Vector3, float, float, float, float) sleepTuning;
    private double sleepColliders;
    private float sleepShape;
    private bool sleepCollide;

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

    public void Reset()
    {
        reset = true;
        asleep = false;
        quietSteps = 0;
    }

    public void Step(in SpringStepContext ctx)
    {
        var root = bones[0];
        if (!root.SceneObject.ActiveInHierarchy)
            return;
        bool curvesChanged = RefreshCurves();
        int active = 1;
        while (active < bones.Length && bones[active].SceneObject.ActiveInHierarchy)
            active++;

        var parent = root.Parent;
        var m = parent?.LocalToWorldMatrix ?? Matrix4x4.Identity;
        var rotation = parent?.Rotation ?? Quaternion.Identity;
        var rootPosition = Vector3.Transform(root.LocalPosition, m);
        var rootMove = rootPosition - lastRoot;
        lastRoot = rootPosition;
        var parameters = ctx.Parameters;
        if (asleep)
        {
            bool still = !reset && active == sleepActive && ReferenceEquals(parameters, sleepParameters)
                && Tuning(parameters) == sleepTuning
                && ShapeSignature(active) == sleepShape
                && ctx.ColliderSignature == sleepColliders && Chain.CollideWithColliders == sleepCollide
                && !curvesChanged
                && Vector3.DistanceSquared(rootPosition, sleepRoot) < WakeDistance * WakeDistance
                && MathF.Abs(Quaternion.Dot(rotation, sleepRotation)) > WakeTurnDot;
            if (still)
                return;
            asleep = false;
            quietSteps = 0;
        }
        if (reset || rootMove.LengthSquared() > parameters.ResetDistance * parameters.ResetDistance)
        {
            reset = false;
            Array.Clear(simulated);
        }
        var carried = rootMove * Math.Clamp(parameters.Inertia, 0f, 1f);
        float radius = parameters.Radius * MaxScale(m);
        float cosMax = MathF.Cos(Math.Clamp(parameters.MaxAngle, 0f, 180f) * (MathF.PI / 180f));
        var gravityStep = parameters.Gravity * (ctx.Dt * ctx.Dt);
        bool effectors = ctx.UseEffectors && Chain.ReactToEffectors;
        bool collide = Chain.CollideWithColliders && ctx.HasColliders;

        float rootPose = Math.Clamp(parameters.RootPose, 0f, 1f);
        // The whole chain at rest, carried by the root's parent: what the root share of stiffness pulls towards.
        var restChain = Compose(root, restRotation[0]) * m;

        // Going down the chain, bone i - 1 is in place: move particle i, then turn bone i - 1 towards it.
        var boneMatrix = restChain;
        var boneRotation = rotation * restRotation[0];
        position[0] = previous[0] = rootPosition;
        simulated[0] = true;
        // How far the bones moved this step, for sleeping: a bone placed from rest counts as moving.
        float motion = 0f;
        for (int i = 1; i < active; i++)
        {
            var before = simulated[i] ? position[i] : new Vector3(float.MaxValue);
            var from = boneMatrix.Translation;
            // Where bone i would be if bone i - 1 kept its rest turn: what stiffness pulls towards.
            var restPlaced = Vector3.Transform(bones[i].LocalPosition, boneMatrix);
            var restOffset = restPlaced - from;
            var pull = restPlaced;
            if (rootPose > 0f)
            {
                var chainFrom = restChain.Translation;
                restChain = Compose(bones[i], restRotation[i]) * restChain;
                pull = Vector3.Lerp(restPlaced, from + (restChain.Translation - chainFrom), rootPose);
            }
            Vector3 p;
            // A bone scaled to nothing (one being grown or cut) sits on its parent; letting it drift would swing
            // the strand towards wherever it fell once it grows again.
            if (!simulated[i] || excluded[i] || restOffset.LengthSquared() < 1e-12f)
            {
                p = restPlaced;
                previous[i] = p;
                simulated[i] = true;
            }
            else
            {
                p = position[i] + carried;
                var velocity = (p - (previous[i] + carried)) * (1f - ctx.Damping);
                previous[i] = p;
                p += velocity + gravityStep;
                if (effectors)
                    p += ctx.EffectorPush(p, radius);
                p += (pull - p) * (ctx.Stiffness * pose[i]);

                var d = p - from;
                float len = d.Length();
                float restLength = restOffset.Length();
                if (len > 1e-7f && restLength > 1e-7f)
                {
                    var dir = d / len;
                    var restDir = restOffset / restLength;
                    if (Vector3.Dot(dir, restDir) < cosMax)
                        dir = LimitAngle(restDir, dir, cosMax);
                    var constrained = Vector3.Lerp(from + dir * len, from + dir * restLength, length[i]);
                    // Pulling a bone back to its length must not speed up its parent's swing: without this
                    // correction the chain gains energy every step and whips (follow-the-leader's known flaw).
                    if (i > 1 && !excluded[i - 1])
                        previous[i - 1] += (constrained - p) * LengthCorrection;
                    p = constrained;
                }
                if (collide)
                    ctx.PushOut(ref p, radius);
                if (blend[i] > 0f)
                    p = Vector3.Lerp(p, restPlaced, blend[i]);
            }
            motion = MathF.Max(motion, Vector3.DistanceSquared(p, before));
            position[i] = p;

            var local = restRotation[i - 1];
            var wanted = p - from;
            if (!excluded[i] && restOffset.LengthSquared() > 1e-14f && wanted.LengthSquared() > 1e-14f)
            {
                var turned = FromTo(restOffset, wanted) * boneRotation;
                local = Quaternion.Normalize(Quaternion.Conjugate(rotation) * turned);
                boneMatrix = Compose(bones[i - 1], local) * m;
            }
            bones[i - 1].LocalRotation = local;

            m = boneMatrix;
            rotation = rotation * local;
            boneMatrix = Compose(bones[i], restRotation[i]) * m;
            boneRotation = rotation * restRotation[i];
        }
        bones[active - 1].LocalRotation = restRotation[active - 1];
        for (int i = active; i < bones.Length; i++)
            simulated[i] = false;

        // A chain that has come to rest under a root that stays put (a cut lock lying on the road, a runner waiting)
        // sleeps until its root moves or turns, a bone is shown or hidden, a collider near it moves, or its
        // parameters, curves or collision switch change.
        float slow = SleepSpeed * ctx.Dt;
        // Effectors move about on their own, so a chain that reacts to them stays awake.
        bool resting = !effectors && motion < slow * slow && rootMove.LengthSquared() < slow * slow;
        quietSteps = resting ? quietSteps + 1 : 0;
        if (quietSteps >= StepsToSleep)
        {
            asleep = true;
            sleepRoot = rootPosition;
            sleepRotation = parent?.Rotation ?? Quaternion.Identity;
            sleepActive = active;
            sleepParameters = parameters;
            sleepTuning = Tuning(parameters);
            sleepColliders = ctx.ColliderSignature;
            sleepShape = ShapeSignature(active);
            sleepCollide = Chain.CollideWithColliders;
        }
    }

    // A shared set may also be edited in place.
    private static (float, float, Vector3, float, float, float, float) Tuning(SpringBoneParameters p) =>
        (p.Stiffness, p.Damping, p.Gravity, p.Inertia, p.Radius, p.MaxAngle, p.RootPose);

    // Changes when a shown bone is scaled or moved on its parent (a strand stretched at the finish while it rests).
    private float ShapeSignature(int active)
    {
        float sum = 0f;
        for (int i = 0; i < active; i++)
        {
            var s = bones[i].LocalScale;
            var p = bones[i].LocalPosition;
            sum += (i + 1) * (s.X + 2f * s.Y + 3f * s.Z + 5f * p.X + 7f * p.Y + 11f * p.Z);
        }
        return sum;
    }

    /// <summary>True while the chain is at rest and skipped.</summary>
    public bool Asleep => asleep;

    /// <summary>
    /// Grows the box by where the bones were at the last step; false when this chain has no such place yet (new, reset
    /// or just shown), so the caller cannot bound where its bones go this step.
    /// </summary>
    public bool ExpandBounds(ref Vector3 min, ref Vector3 max)
    {
        if (reset || !simulated[0])
            return false;
        for (int i = 0; i < position.Length && simulated[i]; i++)
        {
            min = Vector3.Min(min, position[i]);
            max = Vector3.Max(max, position[i]);
        }
        return true;
    }

    /// <summary>Where the simulation wants bone <paramref name="index"/> (0 is the root), for checks and tests.</summary>
    public Vector3 ParticleOf(int index) => position[index];

    /// <summary>Re-reads the chain's curves when they were replaced; true when they were.</summary>
    private bool RefreshCurves()
    {
        if (ReferenceEquals(poseCurve, Chain.PoseStiffness) && ReferenceEquals(lengthCurve, Chain.LengthStiffness) && ReferenceEquals(blendCurve, Chain.AnimationBlend))
            return false;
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
        return true;
    }

    /// <summary>The transform's local matrix with another rotation: scale, rotate, translate, as the transform builds it.</summary>
    private static Matrix4x4 Compose(Transform t, Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var s = t.LocalScale;
        var p = t.LocalPosition;
        m.M11 *= s.X; m.M12 *= s.X; m.M13 *= s.X;
        m.M21 *= s.Y; m.M22 *= s.Y; m.M23 *= s.Y;
        m.M31 *= s.Z; m.M32 *= s.Z; m.M33 *= s.Z;
        m.M41 = p.X; m.M42 = p.Y; m.M43 = p.Z;
        return m;
    }

    private static float MaxScale(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).Length();
        float y = new Vector3(m.M21, m.M22, m.M23).Length();
        float z = new Vector3(m.M31, m.M32, m.M33).Length();
        return MathF.Max(x, MathF.Max(y, z));
    }

    /// <summary>The shortest rotation taking the direction of <paramref name="a"/> to that of <paramref name="b"/>.</summary>
    private static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        float d = Vector3.Dot(a, b);
        if (d > lengths * 0.9999999f)
            return Quaternion.Identity;
        if (d < -lengths * 0.9999999f)
        {
            var axis = Vector3.Cross(MathF.Abs(a.X) < 0.9f * MathF.Sqrt(a.LengthSquared()) ? Vector3.UnitX : Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, lengths + d));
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
