namespace ManeDash.Desktop.Tests.UI;

/// <summary>Raylib has one window per process: window tests run one at a time, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
