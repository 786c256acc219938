/*
 * Builds one recipe with one seed at difficulties 1 and 1.2, so a difference between the two
 * tracks comes from the difficulty alone.
 */
using ManeDash.ContentTools.Levels;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Obstacles.Cutters;

namespace ManeDash.Tools.Tests.LevelChecking;

public class LevelDifficultyTests
{
    private const string Beats = "line scissors zigzag slide key pit-side arc pendulum item scissors2 grid drop";

    private static LevelTrack Build(float difficulty) =>
        LevelGenerator.Build(new LevelRecipe(99, 4242, difficulty, Beats, Platforms: 20), null, 4242);

    [Fact]
    public void Past1TheGapsPitsAndBladesStayAsAt1AndOnlyTheCyclesShorten()
    {
        var hardest = Build(1f);
        var later = Build(1.2f);

        // Boxed tuples compare by value, so this checks content and order; MovementTime is left
        // out because it has to differ.
        static IEnumerable<object> Shape(LevelTrack t) =>
            t.Of<Cutter>().Select(c => (object)(c.Name, c.Size, c.Movement.Type, c.Movement.MaxDegree, c.Movement.MovementRange))
                .Concat(t.Of<Pit>().Select(p => (object)(p.Width, p.Length)));
        Assert.Equal(Shape(hardest), Shape(later));

        // Zip pairs cutters by position, which holds only because the equal shapes above prove the
        // same count and order.
        var cycles = hardest.Of<Cutter>().Zip(later.Of<Cutter>()).Where(p => !p.First.Movement.IsKinematic).ToArray();
        Assert.NotEmpty(cycles);
        Assert.All(cycles, p => Assert.True(p.Second.Movement.MovementTime < p.First.Movement.MovementTime, p.First.Name));
    }
}
