using System.Text.RegularExpressions;
using ManeDash.Game.Levels;
using ManeDash.Game.Levels.Construction;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Runner.Audience;

/// <summary>
/// Seats the crowd on the level's audience spots ("Audience0", "Audience1", …) before the first frame. The crowd is
/// built inside the level's "Environments", beside the spots, so it turns with the scenery at a bend.
/// </summary>
public sealed partial class AudienceSeating : Behaviour
{
    public SceneObject? Crowd { get; private set; }

    protected override void Start()
    {
        var level = LevelController.instance;
        if (level is null)
            return;
        var holder = level.Transform.Find(LevelRotater.ENVIRONMENTS) ?? level.Transform;
        var spots = holder.Children
            .Where(t => SpotName().IsMatch(t.SceneObject.Name))
            .Select(t => (t.LocalPosition, Rotations.ToEuler(t.LocalRotation).Y))
            .ToList();
        if (spots.Count > 0)
            Crowd = AudienceBuilder.Build(holder, spots);
    }

    [GeneratedRegex(@"^Audience\d+$")]
    private static partial Regex SpotName();
}
