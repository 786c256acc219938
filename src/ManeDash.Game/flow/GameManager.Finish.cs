using ManeDash.Game.Finish;
using ManeDash.Game.Obstacles.LaneItems;

namespace ManeDash.Game.Flow;

// The finish platform the hair reached, and the accessory taken on the lane: what the level-end panels pay and offer.
public sealed partial class GameManager
{
    /// <summary>The furthest finish platform reached, or none.</summary>
    public FinishMultiplierIdentity? lastFinishMultiplier;

    /// <summary>The accessory picked up on the track in this level, or none.</summary>
    public ItemOnLane? TakedOnLaneItem;

    /// <summary>Remembers the platform; the money becomes its number.</summary>
    public void SetLastMultiplier(FinishMultiplierIdentity platform)
    {
        lastFinishMultiplier = platform;
        SetLastMultiplier(platform.multiplierIndex);
    }

    /// <summary>
    /// The hair has finished stretching: the platform reached plays its closing animation; when the hair reached none,
    /// the first platform of the finish stands in for it (and pays nothing).
    /// </summary>
    public void AnimateFinish()
    {
        if (!lastFinishMultiplier)
        {
            var controller = FinishController.instance;
            if (controller is null || controller.finishMultiplierIdentities.Count == 0)
                return;
            lastFinishMultiplier = controller.GetFirstMultiplier();
        }
        lastFinishMultiplier!.Animate();
    }
}
