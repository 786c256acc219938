using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Finish;

/// <summary>
/// The finish of a level: its column of numbered platforms, the platform that shows the high-score marker, and the
/// podium light. The platforms' triggers stay off until the hair starts to stretch over them.
/// </summary>
public sealed class FinishController : Singleton<FinishController>
{
    public const string PODYUM_LIGHT = "PodyumLight";

    /// <summary>The marker's object under the finish, registered with the scene's object registry on first use.</summary>
    public const string HIGH_SCORE_CANVAS = "HighScoreCanvas";

    /// <summary>All platforms in authored order; the first is the one animated when the hair reached none.</summary>
    public List<FinishMultiplierIdentity> finishMultiplierIdentities = [];

    /// <summary>The platform showing the high-score marker; null when no platform matches the stored high score.</summary>
    public FinishMultiplierIdentity? lastHighScoreMultiplier;

    protected override void Start() => ActivateFinishMultipliers(false);

    public void ActivateFinishMultipliers(bool active)
    {
        foreach (var platform in finishMultiplierIdentities)
        {
            if (platform is not null && platform.GetComponent<Collider>() is { } collider)
                collider.Enabled = active;
        }
    }

    /// <summary>Fades the podium light in from dark to its authored intensity over <paramref name="time"/> seconds.</summary>
    public void ActivatePodyumLight(float time)
    {
        if (Transform.FindDeepChild(PODYUM_LIGHT)?.SceneObject.GetComponent<Light>() is not { } light)
            return;
        float intensity = light.Intensity;
        light.Intensity = 0f;
        light.SceneObject.SetActive(true);
        Tweens.To(() => light.Intensity, v => light.Intensity = v, intensity, time)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenClock.Fixed, ignoreTimeScale: true)
            .SetTarget(light.Transform);
    }

    public void UpdateFinishMultiplierText()
    {
        foreach (var platform in finishMultiplierIdentities)
            platform?.UpdateText();
    }

    /// <summary>
    /// The highest-paying platform a shown hair bone overlaps right now, whether or not its trigger has reported it yet;
    /// none when the hair touches no platform.
    /// </summary>
    public FinishMultiplierIdentity? HighestTouched()
    {
        var bones = new List<Bounds>();
        foreach (var bone in SceneObject.FindGameObjectsWithTag(TandrelUtil.HAIR_BONE))
            if (bone.ActiveInHierarchy && bone.GetComponent<Collider>() is { } collider)
                bones.Add(collider.Bounds);
        FinishMultiplierIdentity? best = null;
        foreach (var platform in finishMultiplierIdentities)
        {
            if (platform is null || platform.GetComponent<Collider>() is not { } own)
                continue;
            var area = own.Bounds;
            if ((best is null || platform.multiplierIndex > best.multiplierIndex) && bones.Exists(b => b.Intersects(area)))
                best = platform;
        }
        return best;
    }

    public FinishMultiplierIdentity GetFirstMultiplier() => finishMultiplierIdentities[0];

    public int GetMultiplierIndex(FinishMultiplierIdentity platform) => finishMultiplierIdentities.IndexOf(platform);

    public FinishMultiplierIdentity GetMultiplier(int index) => finishMultiplierIdentities[index];

    /// <summary>
    /// The high-score marker of the scene's object registry; a finish that brings its own marker hands it to the
    /// registry the first time it is asked for.
    /// </summary>
    public SceneObject? HighScoreCanvas()
    {
        var objects = ObjectManager.instance;
        if (objects is not null && objects.highScoreCanvas is { } known && known)
            return known;
        var own = Transform.FindDeepChild(HIGH_SCORE_CANVAS)?.SceneObject;
        if (objects is not null && own is not null)
            objects.highScoreCanvas = own;
        return own;
    }
}
