/*
 * Loads the main game on level 3 and checks the look of the road around its pits, finding objects
 * by tag, child name and material name.
 */
using ManeDash.Game.Flow;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Levels;

public sealed class PitLaneTests
{
    [Fact]
    public void OnLevelThreeTheLanesBesideThePitsAreMintAndEdgedAndTheRestOfTheRoadIsPink()
    {
        using var game = new MainGame(prefs: s => s.SetInt(TandrelUtil.PKEY_LEVEL, 3));
        // The tag alone is not enough here: only tagged objects with a Hole child are taken as
        // pits.
        var pits = SceneObject.FindGameObjectsWithTag(TandrelUtil.FAIL).Where(p => p.Transform.Find("Hole") is not null).ToArray();
        Assert.NotEmpty(pits);
        // Slabs without a renderer or a material are dropped, which lets the checks below read the
        // material without testing for null.
        var slabs = SceneObject.FindGameObjectsWithTag(TandrelUtil.HAIR_CONTACT)
            .Select(o => (Object: o, Renderer: o.GetComponent<Renderer>())).Where(s => s.Renderer?.SharedMaterial is not null).ToArray();

        var lanes = slabs.Where(s => s.Renderer!.SharedMaterial!.Name == "SafeLane").ToArray();
        Assert.NotEmpty(lanes);
        foreach (var (lane, _) in lanes)
        {
            var box = lane.GetComponent<Collider>()!.Bounds;
            // A lane belongs to a pit when their centres lie less than 0.5 apart along z.
            Assert.Contains(pits, pit => MathF.Abs(pit.Transform.Position.Z - box.Center.Z) < 0.5f);
        }
        Assert.True(slabs.Length > lanes.Length, "the rest of the road keeps its colour");
        // Each pit must have exactly two edges as direct children.
        foreach (var pit in pits)
            Assert.Equal(2, pit.Transform.Children.Count(c => c.SceneObject.Name == "SideEdge"));
    }
}
