/*
 * Deals shuffled look presets out to the figures under the "Males" and "Females" children and
 * activates each dressed figure. Start does this once, and CustomizeCharacter can be called again
 * for a new deal. Each call collects the figures afresh and shuffles the two preset lists in
 * place.
 */
using ManeDash.Game.Flow;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Runner.Audience;

/// <summary>Gives the figures of the audience random looks each level, then shows them.</summary>
public sealed class RandomCharacterCustomizer : Singleton<RandomCharacterCustomizer>
{
    public const string MalesName = "Males";
    public const string FemalesName = "Females";
    public const string BodyName = "Body";

    public List<CharacterLookPreset> characterInfoMales = [];
    public List<CharacterLookPreset> characterInfoFemales = [];
    public List<SceneObject> males = [];
    public List<SceneObject> females = [];

    protected override void Start() => CustomizeCharacter();

    public void CustomizeCharacter()
    {
        males = Figures(MalesName);
        females = Figures(FemalesName);
        characterInfoMales.Shuffle();
        characterInfoFemales.Shuffle();
        Dress(males, characterInfoMales);
        Dress(females, characterInfoFemales);
    }

    private List<SceneObject> Figures(string group) =>
        Transform.Find(group) is { } holder ? holder.Children.Select(c => c.SceneObject).ToList() : [];

    private static void Dress(List<SceneObject> figures, List<CharacterLookPreset> presets)
    {
        // An empty list would make the modulo below divide by zero, so the figures are left as
        // they are.
        if (presets.Count == 0)
            return;
        for (int i = 0; i < figures.Count; i++)
        {
            var look = figures[i].Transform.Find(BodyName)?.SceneObject.GetComponent<CharacterCustomization>();
            // The index wraps: with 3 presets, figures 0 to 4 take 0, 1, 2, 0, 1.
            look?.SetPreset(presets[i % presets.Count]);
            figures[i].SetActive(true);
        }
    }
}
