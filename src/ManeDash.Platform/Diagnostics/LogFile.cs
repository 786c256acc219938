namespace ManeDash.Platform.Diagnostics;

/// <summary>
/// The game's log on disk: "ManeDash.log" in the state folder's "logs" ($XDG_STATE_HOME/ManeDash/logs, else
/// ~/.local/state/ManeDash/logs), holding every line --verbose would print, each with its time. Each start moves the
/// earlier logs one place up (ManeDash.1.log … ManeDash.4.log) and drops the oldest; a log that passes
/// <see cref="MaxBytes"/> is rotated the same way while the game runs. A folder that cannot be written means no log file.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "ManeDash.log";
    public const int Keep = 4;
    public const long MaxBytes = 4 * 1024 * 1024;

    private readonly object gate = new();
    private readonly string folder;
    private StreamWriter? writer;

    private LogFile(string folder, StreamWriter writer)
    {
        this.folder = folder;
        this.writer = writer;
    }

    public string PathName => Path.Combine(folder, FileName);

    public static string DefaultFolder() => DefaultFolder(Environment.GetEnvironmentVariable("XDG_STATE_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    // A relative XDG_STATE_HOME is invalid by the XDG rules and is ignored.
    public static string DefaultFolder(string? xdgStateHome, string home) =>
        Path.Combine(!string.IsNullOrEmpty(xdgStateHome) && Path.IsPathRooted(xdgStateHome)
            ? Path.Combine(xdgStateHome, "ManeDash")
            : Path.Combine(home, ".local", "state", "ManeDash"), "logs");

    /// <summary>Opens a fresh log in <paramref name="folder"/> after rotating the old ones; null when the folder cannot be written.</summary>
    public static LogFile? Open(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Rotate(folder);
            var stream = new FileStream(Path.Combine(folder, FileName), FileMode.Create, FileAccess.Write, FileShare.Read);
            return new LogFile(folder, new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Opens the log and makes it a full sink of <paramref name="log"/>.</summary>
    public static LogFile? Attach(EngineLog log, string folder)
    {
        var file = Open(folder);
        if (file is not null)
            log.AddFullSink(file.Write);
        return file;
    }

    public void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            if (writer is null)
                return;
            try
            {
                writer.WriteLine($"{DateTimeOffset.UtcNow:yyyy-MM-dd HH:mm:ss.fff}Z [{level}] {text}");
                if (writer.BaseStream.Length > MaxBytes)
                {
                    writer.Dispose();
                    Rotate(folder);
                    writer = new StreamWriter(new FileStream(PathName, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    internal static string Numbered(string folder, int n) => Path.Combine(folder, n == 0 ? FileName : $"ManeDash.{n}.log");

    private static void Rotate(string folder)
    {
        File.Delete(Numbered(folder, Keep));
        for (int n = Keep - 1; n >= 0; n--)
            if (File.Exists(Numbered(folder, n)))
                File.Move(Numbered(folder, n), Numbered(folder, n + 1));
    }
}
