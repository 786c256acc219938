using ManeDash.Game.Finish;
using ManeDash.Game.Obstacles.LaneItems;

namespace ManeDash.Game.Flow;

// The finish platform the hair reached, and the accessory taken on the lane: what the level-end panels pay and offer.
public sealed partial class GameManager
{
    /// <summary>The furthest finish platform reached, or none.</summary>
    public FinishMultiplierIdentity? lastFinishMultiplier;

    /// <summary>Set when the hair has finished stretching: the platform reached by then is the one shown and paid.</summary>
    public bool FinishDecided { get; private set; }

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
        // One outcome per level: decided here, from what the hair covers as the player sees it, and then kept.
        if (FinishDecided)
            return;
        FinishController.instance?.HighestTouched()?.Reach();
        FinishDecided = true;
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
