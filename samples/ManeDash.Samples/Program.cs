using ManeDash.Desktop.Hosting;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Samples.ContactSheet;
using ManeDash.Samples.Demo;
using ManeDash.Samples.StrandCheck;

// Opens one developer scene in a window: "demo" (the renderer's materials, text and interface), "strands", or
// "contact-sheet characters|styles|colours|accessories" (the wardrobe laid out); "--screenshot FILE" saves a frame and closes.
string usage = $"usage: ManeDash.Samples [demo | strands | contact-sheet {string.Join('|', ContactSheetScene.Sheets)}] [--screenshot FILE]";
// Three seconds of the scene's clock let the hair settle, and put an animated scene in the same pose each time.
const double screenshotSeconds = 3.0;
var rest = args.ToList();
string? screenshot = null;
int flag = rest.IndexOf("--screenshot");
if (flag >= 0)
{
    if (flag + 1 >= rest.Count || string.IsNullOrWhiteSpace(rest[flag + 1]) || rest[flag + 1].StartsWith("--", StringComparison.Ordinal))
    {
        Console.Error.WriteLine("ManeDash.Samples: --screenshot needs a file name");
        return 2;
    }
    screenshot = rest[flag + 1];
    rest.RemoveRange(flag, 2);
}
string which = rest.Count > 0 ? rest[0] : "demo";
string? sheet = which == "contact-sheet" && rest.Count == 2 ? rest[1] : null;
Func<Engine, string>? register = which switch
{
    "demo" when rest.Count <= 1 => engine => { DemoScene.Register(engine); return DemoScene.Name; },
    "strands" when rest.Count == 1 => engine => { StrandCheckScene.Register(engine); return StrandCheckScene.SceneName; },
    "contact-sheet" when sheet is not null && ContactSheetScene.Sheets.Contains(sheet) => engine => ContactSheetScene.Register(engine, sheet),
    _ => null,
};
if (register is null)
{
    Console.Error.WriteLine($"ManeDash.Samples: unknown scene '{string.Join(' ', rest)}'\n{usage}");
    return 2;
}
var window = new WindowSettings();
if (which == "contact-sheet")
    window = window with { Width = ContactSheetScene.Width, Height = ContactSheetScene.Height, Quality = ContactSheetScene.Quality, Title = "Mane Dash wardrobe" };
if (screenshot is not null)
    window = window with { Seconds = screenshotSeconds, Screenshot = screenshot };
var options = new EngineOptions { Log = new EngineLog() };
return WindowHost.Run(window, options, engine => engine.Scenes.LoadNow(register(engine)));
