/*
 * Seeds an in-memory store from the command line, then runs the game in a window host that is
 * given the screenshot path. The frame callback plays the part of the player: it grows the hair
 * and presses the finger on frame 5, and with --finish moves the runner near the line on frame 30.
 * The callback and the stop condition share heldSince, so --seconds counts from the press, not
 * from launch.
 */
using System.Globalization;
using System.Numerics;
using ManeDash.Desktop.Hosting;
using ManeDash.Game;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair;
using ManeDash.Game.Runner;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Storage;

// Pictures of the real game at a chosen hair length, for judging the framing by eye (run under xvfb-run):
//   dotnet run --project tools/ManeDash.Shots -- --hair N [--finish] [--seconds S] [--level L] [--style NAME] [--best B] --out FILE.png
// (--best: the best-score platform the finish camera visits first)
var culture = CultureInfo.InvariantCulture;
int hair = 0, level = 1, best = -1;
double seconds = 2.5;
bool finish = false;
string output = "shot.png";
string? style = null;
// Each ++i steps onto the option's value, so "--hair 12" uses up two arguments; unknown options
// are skipped.
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--hair": hair = int.Parse(args[++i], culture); break;
        case "--level": level = int.Parse(args[++i], culture); break;
        case "--best": best = int.Parse(args[++i], culture); break;
        case "--seconds": seconds = double.Parse(args[++i], culture); break;
        case "--finish": finish = true; break;
        case "--out": output = args[++i]; break;
        case "--style": style = args[++i]; break;
    }
}

// A fresh GUID folder per run keeps the recursive delete at the end from touching another run's
// data.
string data = Path.Combine(Path.GetTempPath(), "manedash-shots", Guid.NewGuid().ToString("N"));
var store = new MemoryStore();
store.SetInt(TandrelUtil.PKEY_LEVEL, level);
if (style is not null)
    store.SetString(nameof(ManeDash.Game.Shop.ShopType.HairStyle), style);
store.SetInt(TandrelUtil.PKEY_HIGH_SCORE, best);
var finger = new LiveInput();
var middle = new Vector2(270f, 400f);
int frame = 0;
// Negative means not pressed yet, which holds the stop condition false.
double heldSince = -1;
var settings = new WindowSettings { Screenshot = output, Audio = false };
var run = settings with
{
    StopWhen = () => heldSince >= 0 && Engine.Current.Time.UnscaledTime - heldSince >= seconds,
};
WindowHost.Run(run, new EngineOptions { Log = new EngineLog(), Store = store, Data = new DataFolder(data), Input = finger, Seed = 1 }, engine =>
{
    GameSetup.Configure(engine);
    engine.Scenes.LoadNow(GameSetup.MainScene);
}, frame: (engine, _) =>
{
    frame++;
    if (frame == 5)
    {
        for (int i = 0; i < hair; i++)
        {
            HairBaseController.instance?.AddHairBone();
            HairBaseController.instance?.IncreamentCollectedHairCount();
        }
        finger.Set(true, middle);
        heldSince = engine.Time.UnscaledTime;
    }
    // Tried on frame 30 only; if the body or the line is missing then, the runner stays where it
    // is.
    if (finish && frame == 30 && PlayerController.instance?.MovementController?.Rigidbody is { } body
        && SceneObject.FindWithTag(TandrelUtil.FINISH) is { } line)
    {
        // Keeps the height, centres X and stops 3 units short: a line at Z 120 gives 117.
        var before = new Vector3(0f, body.Position.Y, line.Transform.Position.Z - 3f);
        body.Position = before;
        PlayerController.instance.Transform.Position = before;
    }
});
Directory.Delete(data, recursive: true);
return 0;
