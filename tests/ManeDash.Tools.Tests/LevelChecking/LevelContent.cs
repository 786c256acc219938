/*
 * Finds the repository root by climbing from a start folder until one holds ManeDash.sln, and
 * builds the level paths from it. The search runs once, in the static initialiser, so a failure
 * surfaces as a TypeInitializationException.
 */
namespace ManeDash.Tools.Tests.LevelChecking;

/// <summary>Where the shipped level files are, found above the test binary (or the working folder).</summary>
internal static class LevelContent
{
    public static string Root { get; } = FindRoot();

    public static string Folder => Path.Combine(Root, "content", "Levels");

    public static string PathOf(int index) => Path.Combine(Folder, $"Level{index}.json");

    private static string FindRoot()
    {
        // The binary's folder is climbed to the drive root before the working folder is tried.
        foreach (string start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "ManeDash.sln")))
                    return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("ManeDash.sln not found above " + AppContext.BaseDirectory);
    }
}
