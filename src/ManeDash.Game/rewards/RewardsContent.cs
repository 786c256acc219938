/*
 * Goes through the given managers once and picks by runtime type what to add to each; managers of
 * other types are left as they are.
 */
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Rewards.Chests;

namespace ManeDash.Game.Rewards;

/// <summary>Adds the rewards' sounds and the chest key's template to the data-asset managers.</summary>
public static class RewardsContent
{
    public static void Fill(IEnumerable<ScriptableBase> managers)
    {
        foreach (var manager in managers)
        {
            switch (manager)
            {
                case AudioManager audio:
                    // Appends to the existing clips, so every call adds these three sounds again:
                    // fill a manager once.
                    audio.clips = [.. audio.clips, RewardSounds.ChestOpen(), RewardSounds.ChestDiamondEarn(), RewardSounds.BigPrize()];
                    break;
                case TemplateManager templates:
                    // A template already set is kept; the key model is built only when the field
                    // is null.
                    templates.keyTemplate ??= KeyModel.Template();
                    break;
            }
        }
    }
}
