using ManeDash.Platform.Hosting;

namespace ManeDash.Game.Obstacles.Cutters;

/// <summary>The one cutting switch of an engine, shared by all its cutters; engines side by side keep their own.</summary>
internal sealed class CuttingSwitch
{
    public bool On { get; set; } = true;

    public static CuttingSwitch Of(Engine engine) => engine.Services.GetOrAdd(() => new CuttingSwitch());
}
