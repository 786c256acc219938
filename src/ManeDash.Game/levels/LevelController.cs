using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Levels;

/// <summary>
/// Sits on the root of an instantiated level; the catalogue hands it the level's asset and key-level flag. Before the
/// first frame it has the scene's <see cref="LevelInitializer"/> wire the level, then deals the hair pieces' colours.
/// </summary>
public class LevelController : Singleton<LevelController>
{
    public List<NormalHairColor> normalHairColors = [];
    public bool IsKeyLevel;
    public GameManager? gameManager;
    public Transform? finishCharacterPoint;
    public LevelScriptable? ActiveLevelScriptable;

    /// <summary>The level index for analytics: all decimal digits of the asset's name, in order; 0 when there are none.</summary>
    public int LevelID => LevelLists.LevelID(ActiveLevelScriptable?.name ?? "");

    protected override void Start()
    {
        LevelInitializer.instance?.Initialize(Transform, IsKeyLevel);
        SetLevelHairs();
    }

    /// <summary>One random plain colour per colour group; the reserved groups' pieces show the player's own hair.</summary>
    public void SetLevelHairs()
    {
        var sprays = SceneObject.FindObjectsOfType<HairColorSpray>();
        var colors = (GameManager.instance?.MaterialManager?.NormalHairColors ?? []).ToList().Shuffle();
        normalHairColors = colors;
        var updatable = HairColorDealing.Deal(sprays, normalHairColors, HairColorDealing.SingleHairMode(), HairColorDealing.SingleHairGroups());
        LevelInitializer.instance?.SetActiveLevelInfo(updatable, this);
        UpdateActiveHair(updatable, "");
    }

    public void UpdateActiveHair(List<HairColorSpray> sprays, string debugHairName) => HairColorDealing.ShowActiveHair(sprays, debugHairName);
}
