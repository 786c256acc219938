/*
 * Times the same scenes drawn by the engine and, except for the wardrobe, by the raw raylib twin,
 * and prints both with their ratio. The arguments are read first, then each chosen scene runs in
 * turn: the engine side through WindowHost, whose frame callback collects the samples, then the
 * raw side, which returns its own list of frame times. Both run the warm-up frames on top of the
 * requested ones and leave them out of the figures. The exit code is 2 when Linux has no display
 * and 0 after a finished run.
 */
using System.Diagnostics;
using System.Globalization;
using ManeDash.Desktop.Hosting;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Rendering;
using ManeDash.RenderBench;

// Frames a second of the renderer under a real window (use xvfb-run on a machine without a display):
//   dotnet run -c Release --project bench/ManeDash.RenderBench [-- --frames N --window WxH --msaa --scene boxes|mixed
//     --only ours|raw --screenshot PREFIX --no-lod --still]; the wardrobe scene (20 dressed characters, 40 audience figures)
//     has no raw raylib twin
var culture = CultureInfo.InvariantCulture;
int frames = 600;
int width = 540, height = 960;
bool msaa = false;
bool levelsOfDetail = true;
string? scene = null, only = null, screenshot = null;
// An option that needs a value matches only when another argument follows it, and reading the
// value moves i on so that it is not taken for an option itself.
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames" when i + 1 < args.Length:
            frames = int.Parse(args[++i], culture);
            break;
        case "--window" when i + 1 < args.Length:
            // "540x960" gives width 540 and height 960; the separator is a lower-case x, and a
            // part that is not a whole number throws.
            var parts = args[++i].Split('x');
            width = int.Parse(parts[0], culture);
            height = int.Parse(parts[1], culture);
            break;
        case "--msaa":
            msaa = true;
            break;
        case "--scene" when i + 1 < args.Length:
            scene = args[++i];
            break;
        case "--only" when i + 1 < args.Length:
            only = args[++i];
            break;
        case "--screenshot" when i + 1 < args.Length:
            screenshot = args[++i];
            break;
        case "--still":
            BenchScene.Still = true;
            break;
        case "--no-lod":
            levelsOfDetail = false;
            break;
    }
}

if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("render bench: no display; run it under xvfb-run -a -s \"-screen 0 1280x1024x24\"");
    return 2;
}

// Run in addition to the requested frames: the default 600 makes 660 frames, of which 600 are
// measured.
const int warmup = 60;
var output = Console.Out;
output.WriteLine($"{BenchScene.Objects} lit objects, {BenchScene.Strands} strands x {BenchScene.BonesPerStrand} bones, ~{BenchScene.Particles} particles, {width} x {height}, MSAA {(msaa ? "4x" : "off")}, levels of detail {(levelsOfDetail ? "on" : "off")}");
// The wardrobe has no shape list because it is built by its own scene class and never reads
// BenchScene.Shapes.
foreach (var (name, shapes) in new[] { ("boxes", BenchScene.Boxes), ("mixed", BenchScene.Mixed), ("wardrobe", Array.Empty<ManeDash.Platform.Rendering.PrimitiveType>()) })
{
    bool wardrobe = name == "wardrobe";
    if (scene is not null && scene != name)
        continue;
    // Has to come before the scene is loaded below, as BenchScene.Build picks its meshes from it.
    BenchScene.Shapes = shapes;
    var ours = new List<double>();
    var split = new List<FrameReport>();
    var allocated = new List<double>();
    if (only != "raw")
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        long bytes = 0;
        var settings = new WindowSettings
        {
            Width = width, Height = height, Frames = warmup + frames, Uncapped = true, Multisample = msaa, LevelsOfDetail = levelsOfDetail, Audio = false, Title = "render bench",
            // Lit at every pixel, as the raw raylib side is.
            Quality = QualitySettings.TopLevel,
            Screenshot = screenshot is null ? null : $"{screenshot}-{name}-ours.png",
        };
        WindowHost.Run(settings, new EngineOptions { Log = new EngineLog(), RethrowErrors = true }, engine =>
        {
            engine.Scenes.Register("Bench", wardrobe ? () => WardrobeBenchScene.Build(engine) : BenchScene.Build);
            engine.Scenes.LoadNow("Bench");
        }, frame: (_, report) =>
        {
            // A sample is the time from one callback to the next, so it takes in the whole frame,
            // presenting included.
            double now = clock.Elapsed.TotalMilliseconds;
            long allocatedNow = GC.GetAllocatedBytesForCurrentThread();
            if (report.Frame > warmup)
            {
                ours.Add(now - last);
                split.Add(report);
                allocated.Add(allocatedNow - bytes);
            }
            // Updated during the warm-up too, so the first measured frame is compared with the
            // frame just before it and not with the start of the clock.
            last = now;
            bytes = allocatedNow;
        });
    }
    var raw = only == "ours" || wardrobe ? [] : RawRaylibScene.Run(width, height, warmup + frames, screenshot is null ? null : $"{screenshot}-{name}-raw.png").Skip(warmup).ToList();

    // Mixed prints as "cube 80% sphere 10% cylinder 10%", in order of first appearance. The empty
    // wardrobe list forms no groups, so nothing is divided by its zero length.
    output.WriteLine($"{name} ({string.Join(" ", shapes.GroupBy(s => s).Select(g => $"{g.Key.ToString().ToLowerInvariant()} {100 * g.Count() / shapes.Length}%"))}):");
    // Empty when only the raw side was asked for; Average and Report both need at least one
    // sample.
    if (ours.Count > 0)
    {
        Report("  ours", ours);
        output.WriteLine($"    draw calls {split.Average(r => r.DrawCalls):0}, engine tick {Median(split.Select(r => r.TickMs).ToList()):0.00} ms, scene {Median(split.Select(r => r.SceneMs).ToList()):0.00} ms, finish and present {Median(split.Select(r => r.PresentMs).ToList()):0.00} ms, allocated {allocated.Average() / 1024:0.0} KB a frame");
    }
    if (raw.Count > 0)
        Report("  raw raylib, same meshes and shader", raw);
    if (ours.Count > 0 && raw.Count > 0)
        output.WriteLine($"  ours / raw (medians): {Median(ours) / Median(raw):0.00}");
}
return 0;

static void Report(string name, List<double> ms)
{
    var sorted = ms.OrderBy(x => x).ToList();
    double median = Median(ms);
    // With 600 samples this is index 570, so 29 frames were as slow or slower. An empty list would
    // throw.
    double p95 = sorted[(int)(sorted.Count * 0.95)];
    Console.Out.WriteLine($"{name}: median {median:0.00} ms ({1000 / median:0.0} fps), p95 {p95:0.00} ms, {ms.Count} frames");
}

// Sorts a copy, so the caller's samples keep their frame order. For an even count it takes the
// upper of the two middle values and does not average them: the third of four.
static double Median(List<double> ms)
{
    var sorted = ms.OrderBy(x => x).ToList();
    return sorted[sorted.Count / 2];
}
