/*
 * Checks the general helpers for tree search, random picks, number and vector maths, log text,
 * JSON lists, web colours and delayed calls. Tests that need scene objects, randomness, the log or
 * the clock create a host first, while the pure functions are called directly. The host's seed
 * also restarts the shared random source, so a run is replayed by making a new host with the same
 * seed. Random results are judged exactly, by comparing replays, or loosely, by counting many
 * draws.
 */
using System.Numerics;
using ManeDash.Game.Helpers;
using ManeDash.Game.Levels;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Helpers;

public sealed class UtilityTests
{
    [Fact]
    public void FindDeepChildPrefersADirectChildOverADeeperNamesake()
    {
        using var game = new GameTestHost();
        var root = new SceneObject("Root");
        var a = GameTestHost.Child(root, "A");
        GameTestHost.Child(a, "Target");
        // Added after A, so a plain depth-first walk would meet the deeper Target first; the
        // direct child must win all the same.
        var direct = GameTestHost.Child(root, "Target");

        Assert.Same(direct.Transform, root.Transform.FindDeepChild("Target"));
    }

    [Fact]
    public void FindDeepChildTakesTheEarlierSubtreeAndNeverTheParent()
    {
        using var game = new GameTestHost();
        var root = new SceneObject("Target");
        var a = GameTestHost.Child(root, "A");
        var b = GameTestHost.Child(root, "B");
        var inB = GameTestHost.Child(b, "Target");
        // This Target lies three levels down and the one in B only two, yet it wins because A
        // comes before B. Being inactive does not rule it out, and the root's own matching name
        // must not count.
        var inA = GameTestHost.Child(GameTestHost.Child(a, "Deep"), "Target");
        inA.SetActive(false);

        Assert.Same(inA.Transform, root.Transform.FindDeepChild("Target"));
        // A name with a slash is followed as a path, here from the root to B and on to its child.
        Assert.Same(inB.Transform, b.Transform.Parent!.FindDeepChild("B/Target"));
        Assert.Null(inB.Transform.FindDeepChild("Target"));
    }

    [Fact]
    public void GetAllChildrenIsDepthFirstWithoutTheObjectItself()
    {
        using var game = new GameTestHost();
        var root = new SceneObject("Root");
        var a = GameTestHost.Child(root, "A");
        GameTestHost.Child(a, "A1");
        var hidden = GameTestHost.Child(root, "B");
        GameTestHost.Child(hidden, "B1");
        hidden.SetActive(false);
        GameTestHost.Child(root, "C");
        var component = root.AddComponent<Probe>();

        // B1 is active in itself but drops out together with its hidden parent B.
        Assert.Equal(["A", "A1", "C"], component.GetAllChildren(includeInactive: false).Select(o => o.Name));
        Assert.Equal(["A", "A1", "B", "B1", "C"], component.GetAllChildren(includeInactive: true).Select(o => o.Name));
    }

    [Fact]
    public void FindDeepStartsWithTheObjectItself()
    {
        using var game = new GameTestHost();
        var root = new SceneObject("Root");
        var child = GameTestHost.Child(root, "Root");

        // Unlike FindDeepChild, the search includes its starting object, so the root wins over its
        // child of the same name.
        Assert.Same(root, root.FindDeep("Root", includeInactive: false));
        Assert.Same(child, child.FindDeep("Root", includeInactive: false));
        Assert.Null(root.FindDeep("Nobody", includeInactive: true));
    }

    [Fact]
    public void ShuffleOfOneElementLeavesItAndDrawsNothing()
    {
        using var shuffled = new GameTestHost(seed: 42);
        var one = new List<int> { 7 };
        one.Shuffle();
        // Drawn before the second host is created, because that host seeds the shared source
        // again. It matches the first number of a fresh seed only if the shuffle drew none.
        int afterShuffle = ListExt.SharedRandom.NextInt();

        using var untouched = new GameTestHost(seed: 42);
        int fresh = ListExt.SharedRandom.NextInt();

        Assert.Equal([7], one);
        Assert.Equal(fresh, afterShuffle);
    }

    [Fact]
    public void ShufflePermutesInPlaceAndReplaysWithTheSameSeed()
    {
        List<int> Run(int seed)
        {
            using var game = new GameTestHost(seed);
            var list = Enumerable.Range(0, 20).ToList();
            Assert.Same(list, list.Shuffle());
            return list;
        }

        var first = Run(5);
        // Sorting gives back 0 to 19 only if no element was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 20), first.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), first);
        Assert.Equal(first, Run(5));
        Assert.NotEqual(first, Run(6));
    }

    [Fact]
    public void ShufflePutsEveryElementEverywhereAboutEquallyOften()
    {
        using var game = new GameTestHost();
        var counts = new int[3, 3];
        const int Rounds = 3000;
        for (int r = 0; r < Rounds; r++)
        {
            var list = new List<int> { 0, 1, 2 }.Shuffle();
            // The row is the value and the column the position it landed in. An even shuffle puts
            // each of the nine pairs near 3000 / 3 = 1000, and 850 to 1150 is accepted.
            for (int i = 0; i < 3; i++)
                counts[list[i], i]++;
        }
        foreach (int c in counts)
            Assert.InRange(c, Rounds / 3 - 150, Rounds / 3 + 150);
    }

    [Fact]
    public void ElementAtUniqueDrawsFourDistinctElementsAndEmptiesTheList()
    {
        using var game = new GameTestHost();
        var list = new List<string> { "a", "b", "c", "d" };

        // ToList forces the four draws to happen here; a lazy query would leave the list still
        // full at the next check.
        var drawn = Enumerable.Range(0, 4).Select(_ => list.ElementAtUnique()).ToList();

        Assert.Empty(list);
        Assert.Equal(["a", "b", "c", "d"], drawn.Order());
    }

    [Fact]
    public void RandomAtPicksUniformlyAndASeededRunReplaysAfterTheReSeed()
    {
        (string Pick, int After) Run(int seed)
        {
            using var game = new GameTestHost(seed);
            string pick = new[] { "x", "y", "z" }.RandomAt()!;
            // The next random number is returned too, so a replay has to match in what follows the
            // pick and not only in the pick itself.
            return (pick, game.Engine.Random.NextInt());
        }

        Assert.Equal(Run(3), Run(3));

        using var many = new GameTestHost();
        var counts = Enumerable.Range(0, 3000).Select(_ => new[] { 0, 1, 2 }.RandomAt()).CountBy(i => i).ToDictionary();
        // A value that was never drawn has no entry, but the limits still catch it: two values
        // could hold at most 2 * 1150 = 2300 of the 3000 draws.
        Assert.All(counts.Values, c => Assert.InRange(c, 850, 1150));
        Assert.Null(Array.Empty<string>().RandomAt());
    }

    /// <summary>
    /// Whole turns come off first: 350 becomes -10 and 725 becomes 725 - 720 = 5. Only then do the
    /// limits apply, cutting 90 to 30; clamping first would turn 350 into 30.
    /// </summary>
    [Theory]
    [InlineData(350f, -30f, 30f, -10f)]
    [InlineData(200f, -180f, 180f, -160f)]
    [InlineData(-200f, -180f, 180f, 160f)]
    [InlineData(725f, -180f, 180f, 5f)]
    [InlineData(90f, -30f, 30f, 30f)]
    [InlineData(-400f, -90f, 90f, -40f)]
    public void ClampWithin180AngleWrapsThenClamps(float value, float min, float max, float expected)
    {
        value.ClampWithin180Angle(min, max);

        Assert.Equal(expected, value, 4);
    }

    /// <summary>
    /// The second row lies outside the source range and carries on along the line: 100 + 15 / 10 *
    /// 100 = 250. The third maps onto a falling range: 10 + 1 / 2 * -20 = 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 100f, 200f, 150f)]
    [InlineData(15f, 0f, 10f, 100f, 200f, 250f)]
    [InlineData(2f, 1f, 3f, 10f, -10f, 0f)]
    public void RemapMapsLinearlyWithoutClamping(float value, float from1, float to1, float from2, float to2, float expected)
    {
        Assert.Equal(expected, value.Remap(from1, to1, from2, to2), 4);
    }

    [Fact]
    public void ClampClampsInPlace()
    {
        float v = 12f;
        // The call changes the variable itself, so v is read afterwards instead of a result.
        v.Clamp(0f, 10f);
        Assert.Equal(10f, v);
    }

    [Theory]
    [InlineData("x", Colors.red, "<color=red>x</color>")]
    [InlineData("level 3", Colors.darkblue, "<color=darkblue>level 3</color>")]
    public void StrColoredWrapsTheMessageInAColourTag(string message, Colors color, string expected)
    {
        Assert.Equal(expected, Log.StrColored(message, color));
    }

    /// <summary>
    /// A value outside the enum gives a fixed error text in place of the message.
    /// </summary>
    [Theory]
    [InlineData(Style.Bold, "<b>x</b>")]
    [InlineData(Style.Italics, "<i>x</i>")]
    [InlineData((Style)7, "Style Error")]
    public void StrStyledWrapsOrReportsAnUnknownStyle(Style style, string expected)
    {
        Assert.Equal(expected, Log.StrStyled("x", style));
    }

    [Fact]
    public void DiagnosticsAreKeptQuietUnlessTheLogIsVerboseAndPlatformErrorsAlwaysShow()
    {
        using var game = new GameTestHost();
        var shown = new List<string>();
        game.Log.AddSink((_, text) => shown.Add(text));

        // Until Verbose is set, only the platform error reaches the sink. The first message is
        // still kept in Recent, with the style tag inside the colour tag.
        Log.Message("hello", Colors.green, Style.Bold);
        Log.ErrorMessage("dev only");
        Log.PlatformError("broken asset");
        game.Log.Verbose = true;
        Log.WarningMessage(["one", "two"]);

        Assert.Equal(["broken asset", "one", "two"], shown);
        Assert.Contains(game.Log.Recent, l => l.Text == "<color=green><b>hello</b></color>");
    }

    [Fact]
    public void JsonHelperWrapsAListUnderNameAndReadsItBack()
    {
        var list = new[] { new LoopLevelInfo(3), new LoopLevelInfo(9) };

        string compact = JsonHelper.ToJson(list);
        string pretty = JsonHelper.ToJson(list, prettyPrint: true);

        Assert.Equal("""{"name":[{"loopLevelIndex":3},{"loopLevelIndex":9}]}""", compact);
        Assert.Contains("\n", pretty);
        Assert.Equal([3, 9], JsonHelper.FromJson<LoopLevelInfo>(pretty).Select(l => l.loopLevelIndex));
        // An object without the list must come back as an empty sequence, not null.
        Assert.Empty(JsonHelper.FromJson<LoopLevelInfo>("{}"));
    }

    [Fact]
    public void TheWebColourTableHas140ColoursFromAliceBlueToYellowGreen()
    {
        Assert.Equal(140, ColorExt.MyColors.Count);
        Assert.Equal(new WebColor("AliceBlue", 240, 248, 255, 255), ColorExt.MyColors[0]);
        Assert.Equal(new WebColor("YellowGreen", 154, 205, 50, 255), ColorExt.MyColors[^1]);
        // The names must already stand in alphabetical order, ignoring case.
        Assert.Equal(ColorExt.MyColors.Select(c => c.Name).Order(StringComparer.OrdinalIgnoreCase), ColorExt.MyColors.Select(c => c.Name));
        Assert.All(ColorExt.MyColors, c => Assert.Equal(255, c.A));
    }

    [Fact]
    public void VectorHelpersReplaceOrAddOneComponent()
    {
        var v = new Vector3(1, 2, 3);

        Assert.Equal(new Vector3(9, 2, 3), v.SetX(9));
        // X is 1 again here, which shows that SetX returned a new vector and left v alone.
        Assert.Equal(new Vector3(1, 5, 3), v.AddY(3));
        Assert.Equal(new Vector3(1, 2, 0), v.SetZ(0));
        Assert.Equal(90f, new Vector2(0, 1).VectorToDeg(), 4);
        // The sine of 180 degrees is not exactly zero in floating point, hence the tolerance.
        Assert.Equal(0f, 180f.DegToVector().Y, 4);
    }

    [Fact]
    public void ADelayedCallRunsAfterItsTimeUnlessCancelled()
    {
        using var game = new GameTestHost();
        game.LoadScene(() => { });
        int ran = 0, cancelled = 0, late = 0;

        Delay.Call(0.5f, () => ran++);
        var handle = Delay.Call(0.5f, () => cancelled++);
        Delay.Cancel(handle);
        Delay.LateInFrame(() => late++);
        game.Host.Frame();
        Assert.Equal((0, 1), (ran, late));
        // Half a second on top of the frame already run passes the 0.5 delay. The late call must
        // not run a second time.
        game.Host.Seconds(0.5);

        Assert.Equal((1, 0, 1), (ran, cancelled, late));
    }

    /// <summary>
    /// An empty component, needed because the test calls GetAllChildren on a component.
    /// </summary>
    public sealed class Probe : Behaviour
    {
    }
}
