using ManeDash.Platform.Randomness;

namespace ManeDash.Desktop.Input;

/// <summary>
/// Random pointer, key and gamepad input for --fuzz SEED, made up front as an input script so the same seed replays
/// the same run exactly. The mix is what a player, a cat on the keyboard and a dropped gamepad would do together: long
/// held drags (so levels are run), taps anywhere (so panels are answered), moves, keys and the stick held for a while,
/// the gamepad's button, and now and then the system taking the pointer away.
/// </summary>
public static class InputFuzzer
{
    public static List<InputScriptEvent> Generate(int seed, double seconds, float width, float height)
    {
        var random = new RandomService(seed);
        var events = new List<InputScriptEvent>();
        double t = 0.2;
        while (t < seconds)
        {
            float roll = random.Value;
            if (roll < 0.30f)
                t = Drag(events, random, t, width, height);
            else if (roll < 0.60f)
                t = Tap(events, random, t, width, height);
            else if (roll < 0.68f)
                events.Add(new InputScriptEvent { Time = t, Kind = InputScriptKind.Move, X = X(random, width), Y = Y(random, height) });
            else if (roll < 0.80f)
                t = Key(events, random, t);
            else if (roll < 0.92f)
                t = Gamepad(events, random, t);
            else if (roll < 0.97f)
                events.Add(new InputScriptEvent { Time = t, Kind = InputScriptKind.Release });
            else
                events.Add(new InputScriptEvent { Time = t, Kind = InputScriptKind.Cancel });
            t += random.Range(0.02f, 1.2f);
        }
        return events;
    }

    private static double Drag(List<InputScriptEvent> events, RandomService random, double t, float width, float height)
    {
        float y = Y(random, height);
        events.Add(new InputScriptEvent { Time = t, Kind = InputScriptKind.Press, X = X(random, width), Y = y });
        int legs = random.Range(1, 5);
        for (int i = 0; i < legs; i++)
        {
            double until = t + random.Range(0.1f, 3f);
            events.Add(new InputScriptEvent { Time = t, Kind = InputScriptKind.Move, X = X(random, width), Y = y + random.Range(-80f, 80f), Until = until });
            t = until;
        }
        t += random.Range(0f, 2f);
        events.Add(new InputScriptEvent { Time = t, Kind = InputScriptKind.Release });
        return t;
    }

    private static double Tap(List<InputScriptEvent> events, RandomService random, double t, float width, float height)
    {
        int taps = random.Value < 0.2f ? random.Range(2, 6) : 1;
        for (int i = 0; i < taps; i++)
        {
            // Panels keep their buttons in the lower half: taps go there more often.
            float y = random.Value < 0.5f ? random.Range(height * 0.5f, height) : Y(random, height);
            events.Add(new InputScriptEvent { Time = t, Kind = InputScriptKind.Tap, X = X(random, width), Y = y, Hold = random.Range(0.01f, 0.3f) });
            t += random.Range(0.05f, 0.4f);
        }
        return t;
    }

    private static double Key(List<InputScriptEvent> events, RandomService random, double t)
    {
        string key = InputScript.Keys[random.Range(0, InputScript.Keys.Count)];
        events.Add(new InputScriptEvent { Time = t, Kind = InputScriptKind.Key, Key = key, Down = true });
        t += random.Range(0.05f, 3f);
        events.Add(new InputScriptEvent { Time = t, Kind = InputScriptKind.Key, Key = key, Down = false });
        return t;
    }

    private static double Gamepad(List<InputScriptEvent> events, RandomService random, double t)
    {
        if (random.Value < 0.5f)
        {
            events.Add(new InputScriptEvent { Time = t, Kind = InputScriptKind.Gamepad, Stick = random.Range(-1f, 1f) });
            t += random.Range(0.1f, 2f);
            events.Add(new InputScriptEvent { Time = t, Kind = InputScriptKind.Gamepad, Stick = 0f });
            return t;
        }
        events.Add(new InputScriptEvent { Time = t, Kind = InputScriptKind.Gamepad, Key = "A", Down = true });
        t += random.Range(0.05f, 4f);
        events.Add(new InputScriptEvent { Time = t, Kind = InputScriptKind.Gamepad, Key = "A", Down = false });
        return t;
    }

    // A few points fall just off the screen: a pointer dragged past the edge still reports them.
    private static float X(RandomService random, float width) => random.Range(-0.02f * width, 1.02f * width);

    private static float Y(RandomService random, float height) => random.Range(-0.02f * height, 1.02f * height);
}
