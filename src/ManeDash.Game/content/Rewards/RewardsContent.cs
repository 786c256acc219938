/*
 * Goes through the given managers by type: an AudioManager gets three newly synthesized clips
 * after its own, a TemplateManager gets the key template, and other managers are left alone.
 */
using ManeDash.Game.Core;

namespace ManeDash.Game.Content.Rewards;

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
                    // Appends without looking for duplicates, so a second pass would add the clips
                    // again, while the template below is set only when still null.
                    audio.clips = [.. audio.clips, RewardSounds.ChestOpen(), RewardSounds.ChestDiamondEarn(), RewardSounds.BigPrize()];
                    break;
                case TemplateManager templates:
                    templates.keyTemplate ??= KeyModel.Template();
                    break;
            }
        }
    }
}
