using ManeDash.Desktop.Hosting;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Samples.Demo;
using ManeDash.Samples.StrandCheck;

// Opens one developer scene in a window: "demo" (the renderer's materials, text and interface) or "strands".
string which = args.Length > 0 ? args[0] : "demo";
Action<Engine>? register = which switch
{
    "demo" => DemoScene.Register,
    "strands" => StrandCheckScene.Register,
    _ => null,
};
if (register is null)
{
    Console.Error.WriteLine($"ManeDash.Samples: unknown scene '{which}'; use demo or strands");
    return 2;
}
string scene = which == "demo" ? DemoScene.Name : StrandCheckScene.SceneName;
var options = new EngineOptions { Log = new EngineLog() };
return WindowHost.Run(new WindowSettings(), options, engine =>
{
    register(engine);
    engine.Scenes.LoadNow(scene);
});
