using System.Numerics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Runner;

/// <summary>What a second chance puts back: the head and hair poses, the body's constraints and the hair's spring settings.</summary>
public sealed class SecondChanceInfo
{
    public Transform? headParent;
    public Vector3 headPos;
    public Vector3 headRot;
    public Vector3 headFollowObjectPos;
    public Vector3 headFollowObjectRot;
    public SpringBoneParameters? lastSpringAsset;
    public RigidbodyConstraints rbConstraints = RigidbodyConstraints.FreezeRotation;
    public Vector3 hairPos;
    public Vector3 hairRot;
}
