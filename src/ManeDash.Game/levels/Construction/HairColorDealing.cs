using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Shop;
using ManeDash.Game.Sprays;

namespace ManeDash.Game.Levels.Construction;

/// <summary>
/// How level start colours the hair pieces: each plain colour group gets one colour drawn at random (distinct between
/// groups), and the pieces of the reserved groups show the player's own shop hair instead.
/// </summary>
public static class HairColorDealing
{
    public const int GroupCount = 5;

    /// <summary>Single-hair mode: the remote "single_hair_play" is on and the player wears a gradient hair.</summary>
    public static bool SingleHairMode() =>
        (RemoteManager.instance?.SingleHairPlay ?? RemoteManager.Service.GetBool(RemoteManager.SINGLE_HAIR_PLAY, false)) && ShopPrefManager.HasGradient();

    public static int SingleHairGroups() =>
        RemoteManager.instance?.SingleHairGroupCount ?? RemoteManager.Service.GetInt(RemoteManager.SINGLE_HAIR_GROUND_COUNT, 3);

    /// <summary>
    /// Deals <paramref name="colors"/> (a shuffled working copy, consumed) to the sprays and returns those that show
    /// the player's hair: in single-hair mode the plain pieces of groups 0 to min(g, 5) − 1, otherwise those of Group5.
    /// </summary>
    public static List<HairColorSpray> Deal(IEnumerable<HairColorSpray> sprays, List<NormalHairColor> colors, bool singleHair, int g)
    {
        var all = sprays.ToList();
        int reserved = singleHair ? Math.Clamp(g, 0, GroupCount) : 0;
        bool Reserved(HairColorSpray s) => s.colorType == HairColorType.Normal && (singleHair
            ? (int)s.normalHairName < reserved
            : s.normalHairName == HairColorGroupType.Group5);

        var updatable = all.Where(Reserved).ToList();
        var others = all.Where(s => !Reserved(s)).ToList();
        if (!singleHair)
            colors.RemoveAll(c => c.colorType == HairColorGroupType.Group5);

        int firstGroup = singleHair ? reserved : 0;
        int lastGroup = singleHair ? GroupCount - 1 : (int)HairColorGroupType.Group4;
        for (int group = firstGroup; group <= lastGroup; group++)
        {
            if (colors.Count == 0)
            {
                Log.PlatformError($"Too few plain hair colours to give colour group {(HairColorGroupType)group} one of its own.");
                break;
            }
            var color = colors.ElementAtUnique();
            foreach (var spray in others.Where(s => (int)s.normalHairName == group))
                spray.SetNormal(color);
        }
        return updatable;
    }

    /// <summary>The player's hair (or <paramref name="debugHairName"/>) on the sprays: a rainbow by name, else a gradient.</summary>
    public static void ShowActiveHair(IEnumerable<HairColorSpray> sprays, string debugHairName)
    {
        string name = !string.IsNullOrEmpty(debugHairName) ? debugHairName : WardrobeSelection.HairColor(GameManager.instance?.MaterialManager);
        var type = name.Contains(TandrelUtil.RAINBOW_HAIR, StringComparison.Ordinal) ? HairColorType.Rainbow : HairColorType.Gradient;
        foreach (var spray in sprays)
            spray.UpdateHairInfo(name, type);
    }
}
