using System.Numerics;
using ManeDash.Game.Runner.Character;
using ManeDash.Platform.Animation;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Runner.Audience;

/// <summary>
/// The crowd beside the finish: an "Audience" object with the random look-giver, its figures split into "Males" and
/// "Females", each figure hidden until it has been dressed.
/// </summary>
public static class AudienceBuilder
{
    public const string Name = "Audience";

    /// <summary>Women of the crowd are drawn a little smaller.</summary>
    public const float FemaleScale = 0.93f;

    public static SceneObject Build(Transform? parent, IEnumerable<(Vector3 Position, float Heading)> spots)
    {
        var root = new SceneObject(Name);
        root.Transform.SetParent(parent, worldPositionStays: false);
        var males = Group(root, RandomCharacterCustomizer.MalesName);
        var females = Group(root, RandomCharacterCustomizer.FemalesName);
        int n = 0;
        foreach (var (position, heading) in spots)
        {
            bool female = n % 2 == 1;
            var figure = Figure($"Figure{n}", female, n);
            figure.Transform.SetParent(female ? females : males, worldPositionStays: false);
            figure.Transform.LocalPosition = position;
            figure.Transform.LocalRotation = Rotations.Euler(new Vector3(0f, heading, 0f));
            n++;
        }
        root.AddComponent(new RandomCharacterCustomizer
        {
            characterInfoMales = [.. AudienceLooks.Males],
            characterInfoFemales = [.. AudienceLooks.Females],
        });
        return root;
    }

    private static Transform Group(SceneObject root, string name)
    {
        var group = new SceneObject(name).Transform;
        group.SetParent(root.Transform, worldPositionStays: false);
        return group;
    }

    private static SceneObject Figure(string name, bool female, int index)
    {
        var figure = new SceneObject(name);
        var body = new SceneObject(RandomCharacterCustomizer.BodyName);
        body.Transform.SetParent(figure.Transform, worldPositionStays: false);
        var skeleton = CharacterRig.Build(body.Transform, female ? CharacterProportions.Runner.Scaled(FemaleScale) : CharacterProportions.Runner);
        // Cut and face from one of the playable characters, so the crowd varies in more than its colours.
        var design = CharacterCatalogue.All[index * 7 % CharacterCatalogue.All.Count];
        CharacterBody.Dress(skeleton, CharacterLook.Runner, design.Features, design.Type);
        body.AddComponent<CharacterCustomization>();
        var animator = figure.AddComponent(new Animator { Controller = CharacterAnimations.Audience });
        figure.AddComponent(new AudienceController { animator = animator });
        figure.SetActive(false);
        return figure;
    }
}
