using System.Numerics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Obstacles.LaneItems;

/// <summary>The chest key lying on a key level's track: it turns about its own x axis without end.</summary>
public sealed class ChestKey : Behaviour
{
    /// <summary>Seconds per full turn.</summary>
    public float time = 2f;

    protected override void Start() =>
        Transform.DOLocalRotate(new Vector3(360f, 0f, 0f), time, RotateMode.LocalAxisAdd)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
}
