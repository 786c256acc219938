using System.Numerics;
using ManeDash.Game.Obstacles;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Rewards.Panels;

/// <summary>Turns an icon round its own axis without end, one turn every <see cref="time"/> seconds.</summary>
public sealed class UIDiamond : Behaviour
{
    public float time = 2.5f;
    public RotationAxis axis = RotationAxis.Y;

    protected override void Start()
    {
        var turn = axis switch
        {
            RotationAxis.X => new Vector3(360f, 0f, 0f),
            RotationAxis.Z => new Vector3(0f, 0f, 360f),
            _ => new Vector3(0f, 360f, 0f),
        };
        Transform.DOLocalRotate(turn, time, RotateMode.LocalAxisAdd).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}
