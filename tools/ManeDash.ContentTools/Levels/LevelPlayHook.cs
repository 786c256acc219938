using System.Diagnostics;
using System.Globalization;

namespace ManeDash.ContentTools.Levels;

/// <summary>
/// The hook for a bot that plays a level to the finish: the check runs the given command through the shell, with
/// {level} and {file} filled in (for example <c>dotnet run --project src/ManeDash -- --headless --autoplay --levels {level}</c>),
/// and counts the level as finished when the command exits with 0.
/// </summary>
internal static class LevelPlayHook
{
    public static bool Play(string command, int level, string file, TextWriter output)
    {
        string line = command.Replace("{level}", level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{file}", file, StringComparison.Ordinal);
        var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(line);
        using var process = Process.Start(start);
        if (process is null)
        {
            output.WriteLine($"{file}: FAIL: could not start \"{line}\"");
            return false;
        }
        process.WaitForExit();
        if (process.ExitCode == 0)
            return true;
        output.WriteLine($"{file}: FAIL: \"{line}\" did not finish the level (exit code {process.ExitCode})");
        return false;
    }
}
