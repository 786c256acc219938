using System.Runtime.CompilerServices;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Hosting;

namespace ManeDash.Game.Flow.Preferences;

/// <summary>
/// The persistent files of the current engine: its data folder (carried on in memory if it refuses a write), or an
/// in-memory folder of its own when it has none.
/// </summary>
public static class DataFiles
{
    private static readonly ConditionalWeakTable<Engine, IDataFiles> byEngine = new();

    public static IDataFiles Current => For(Engine.Current);

    /// <summary>Gives an engine other files (a test watching what the game does with them).</summary>
    public static void Use(Engine engine, IDataFiles files) => byEngine.AddOrUpdate(engine, files);

    public static IDataFiles For(Engine engine) =>
        byEngine.GetValue(engine, e => e.Data is { } folder ? new MemoryFallbackFiles(new DataFolderFiles(folder), folder) : new MemoryDataFiles());

    /// <summary>Reads a file, or gives null when it is absent or cannot be read (the reason is logged).</summary>
    public static string? TryRead(this IDataFiles files, string name)
    {
        if (!files.Exists(name))
            return null;
        try
        {
            return files.ReadAllText(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.PlatformError($"\"{files.PathOf(name)}\" cannot be read ({e.Message}); treated as missing.");
            return null;
        }
    }
}
