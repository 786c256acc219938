/*
 * Checks the end of a level and records each problem on the shared TrackContext under the Finish
 * rule, without stopping at the first one. Check first fetches the elements that must occur
 * exactly once, then runs the checks whose elements were found. Positions along the race are
 * compared as the s values that SOf gives, so the tests hold whichever way the last leg points.
 * Distances around the podium are plain world distances, some of them taken on the ground only.
 */
using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Levels.Format;

namespace ManeDash.LevelChecking;

/// <summary>The finish: its line at the end of the race, the podium and light beyond it, and a well-formed platform column.</summary>
internal static class FinishRules
{
    public static void Check(TrackContext c)
    {
        var trigger = One<FinishTrigger>(c, "finish line");
        var podium = One<Podium>(c, "podium");
        var light = One<PodiumLight>(c, "podium light");
        var column = One<FinishColumn>(c, "platform column");
        if (trigger is not null)
            CheckLine(c, trigger);
        if (trigger is not null && podium is not null)
            CheckPodium(c, trigger, podium);
        if (podium is not null)
            CheckAnchors(c, podium);
        if (light is not null && podium is not null)
            CheckLight(c, light, podium);
        if (column is not null)
            CheckColumn(c, column, podium);
    }

    /// <summary>
    /// Reports a missing or repeated element and returns null in both cases, so the checks that
    /// depend on it are skipped instead of picking one of several.
    /// </summary>
    private static T? One<T>(TrackContext c, string what) where T : TrackElement
    {
        var all = c.Track.Of<T>().ToArray();
        if (all.Length != 1)
            c.Add(TrackRule.Finish, "", all.Length == 0 ? $"there is no {what}" : $"there are {all.Length} of the {what}");
        return all.Length == 1 ? all[0] : null;
    }

    private static void CheckLine(TrackContext c, FinishTrigger trigger)
    {
        var p = c.Frame.ToTrack(trigger.Position);
        var last = c.Track.Legs.Count - 1;
        // With no legs, last is -1. The centre line is at D = 0, and the trigger may stray from it
        // by 1 cm.
        if (p.Leg != last || MathF.Abs(p.D) > 0.01f || !c.OnRoad(trigger.Position))
            c.Add(TrackRule.Finish, trigger.Name, "does not cross the last leg's road on its centre line");
        // The test on last guards the index into Legs. The line must share the leg's heading and
        // be at least as wide as the road, each within 0.01.
        if (last >= 0 && (MathF.Abs(trigger.Heading - c.Track.Legs[last].Heading) > 0.01f || trigger.Width < c.Track.RoadWidth - 0.01f))
            c.Add(TrackRule.Finish, trigger.Name, "does not span the road across its heading");
        // A level without this anchor is not reported here; the pattern simply fails to match.
        if (c.Anchor(AnchorNames.FinalTexture) is { } line && Ground(line.Position - trigger.Position) > 0.5f)
            c.Add(TrackRule.Finish, AnchorNames.FinalTexture, "is not at the finish line");

        float finish = p.S;
        var race = c.HairPieces.Cast<TrackElement>().Concat(c.Pits).Concat(c.Cutters).Concat(c.Track.Of<Rotater>());
        // Race elements must end half a metre short of the line, so with the finish at s = 100 a
        // pit placed at 99.6 is reported.
        foreach (var e in race.Where(e => c.SOf(e.Position) > finish - 0.5f))
            c.Add(TrackRule.Finish, e.Name, "lies past the finish line");
        foreach (var sweep in c.Sweeps)
        {
            // Which corner of the box lies furthest along the race depends on the leg's heading,
            // so each ground corner is measured and the largest s is taken.
            float reach = Corners(sweep).Max(c.SOf);
            // The hair trails behind the runner, so a blade must stay at least that length short
            // of the line. With the finish at 100 and 3 m of hair, a blade reaching 98 is reported
            // with 2 m.
            if (reach > finish - c.Runner.TrailingHair)
                c.Add(TrackRule.Finish, sweep.Cutter.Name, $"sweeps the trailing hair {F(finish - reach)} m before the finish line (it needs {F(c.Runner.TrailingHair)} m)");
        }
        foreach (string name in new[] { AnchorNames.KeyPoint, AnchorNames.ItemPoint })
        {
            if (c.Anchor(name) is { } a && c.SOf(a.Position) > finish - 0.5f)
                c.Add(TrackRule.Finish, name, "lies past the finish line");
        }
    }

    private static IEnumerable<Vector3> Corners(CutterSweep sweep)
    {
        yield return sweep.Min;
        yield return sweep.Max;
        yield return sweep.Min with { X = sweep.Max.X };
        yield return sweep.Min with { Z = sweep.Max.Z };
    }

    private static string F(float value) => TrackContext.F(value);

    private static void CheckPodium(TrackContext c, FinishTrigger trigger, Podium podium)
    {
        // The podium's centre must lie at least its own radius past the line, so that its near
        // edge does not reach back over it: a finish at 100 and a radius of 1.5 need s of 101.5 or
        // more.
        if (c.SOf(podium.Position) < c.SOf(trigger.Position) + podium.Radius || !c.OnRoad(podium.Position))
            c.Add(TrackRule.Finish, podium.Name, "is not on the road past the finish line");
    }

    private static void CheckAnchors(TrackContext c, Podium podium)
    {
        // The standing point must be 0.3 m or more inside the rim and level with the podium's
        // position to within 5 cm. Ground leaves height out, which is why Y is tested on its own.
        if (c.Anchor(AnchorNames.FinishCharacterPoint) is { } stand
            && (Ground(stand.Position - podium.Position) > podium.Radius - 0.3f || MathF.Abs(stand.Position.Y - podium.Position.Y) > 0.05f))
            c.Add(TrackRule.Finish, stand.Name, "is not on top of the podium");
        if (c.Anchor(AnchorNames.Confetti) is { } confetti && (confetti.Position - podium.Position).Length() > 10f)
            c.Add(TrackRule.Finish, confetti.Name, "is far from the podium");
        var camera = c.Anchor(AnchorNames.FinishCameraPoint);
        var look = c.Anchor(AnchorNames.FinishLookAtPoint);
        if (camera is not null && (camera.Position - podium.Position).Length() < 3f)
            c.Add(TrackRule.Finish, camera.Name, "is too close to the podium to frame it");
        if (look is not null && (look.Position - podium.Position).Length() > 8f)
            c.Add(TrackRule.Finish, look.Name, "does not look at the podium");
        // Camera and target need some distance between them, since two equal points give no
        // viewing direction.
        if (camera is not null && look is not null && (camera.Position - look.Position).Length() < 1f)
            c.Add(TrackRule.Finish, camera.Name, "is where the camera looks");
    }

    private static void CheckLight(TrackContext c, PodiumLight light, Podium podium)
    {
        if (light.Name != PodiumLight.ObjectName)
            c.Add(TrackRule.Finish, light.Name, $"the podium light must be named \"{PodiumLight.ObjectName}\"");
        // The comparisons are negated so that NaN is reported too; a plain "<= 0" would let it
        // through.
        if (!(light.Intensity > 0f) || !(light.Range > 0f))
            c.Add(TrackRule.Finish, light.Name, "gives no light");
        if ((light.Position - podium.Position).Length() > 12f)
            c.Add(TrackRule.Finish, light.Name, "is far from the podium");
    }

    /// <summary>
    /// The podium is optional here: without one, the distance test is skipped and the column is
    /// still checked.
    /// </summary>
    private static void CheckColumn(TrackContext c, FinishColumn column, Podium? podium)
    {
        void Bad(string message) => c.Add(TrackRule.Finish, column.Name, message);

        var money = column.Money;
        if (column.Platforms.Count < 2)
            Bad($"has {column.Platforms.Count} platforms; a column needs at least 2");
        // The limit is on the squared length, so 1e-6 stands for a direction shorter than 0.001. A
        // NaN spacing is caught as well.
        if (!(column.Spacing > 0f) || column.Direction.LengthSquared() < 1e-6f)
            Bad("has no spacing or no direction");
        if (!(column.PlatformSize.X > 0f && column.PlatformSize.Y > 0f && column.PlatformSize.Z > 0f))
            Bad("its platforms have no size");
        if (money.RoundTo < 1 || !(money.First > 0f) || money.Step < 0f || !(money.Growth > 0f))
            Bad("its money curve is not a rising curve of positive amounts");
        if (podium is not null && (column.Position - podium.Position).Length() > 8f)
            Bad("does not stand by the podium");
        // Platforms are not compared one by one once a finish problem is recorded and the column
        // has no usable direction to place them along.
        if (c.Has(TrackRule.Finish) && column.Direction.LengthSquared() < 1e-6f)
            return;

        for (int i = 0; i < column.Platforms.Count; i++)
        {
            var platform = column.Platforms[i];
            if (platform.Index != i)
                Bad($"platform {i} is numbered as {platform.Index}");
            // The level stores each platform's number, and it must agree with what the money curve
            // gives for the same index.
            if (platform.Number != money.NumberAt(i))
                Bad($"platform {i} shows {platform.Number}, but the curve gives {money.NumberAt(i)}");
            if ((platform.Position - column.PlatformPosition(i)).Length() > 0.01f)
                Bad($"platform {i} is not {TrackContext.F(column.Spacing)} m past platform {i - 1}");
            // Only platform 0 can be the failure platform, and only when the money settings say
            // so; it alone may show zero or less.
            bool failure = i == 0 && money.FailurePlatform;
            if (!failure && platform.Number <= 0)
                Bad($"platform {i} pays nothing; only the first may be the failure platform");
            // Numbers must rise strictly: 100, 200, 200 is reported at platform 2.
            if (i > 0 && platform.Number <= column.Platforms[i - 1].Number)
                Bad($"platform {i} does not pay more than platform {i - 1}");
        }
    }

    /// <summary>
    /// Horizontal distance, with height ignored.
    /// </summary>
    private static float Ground(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
