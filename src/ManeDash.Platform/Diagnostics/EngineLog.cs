namespace ManeDash.Platform.Diagnostics;

/// <summary>
/// The engine's log. Info and warnings are emitted only when <see cref="Verbose"/> is on, errors always;
/// every line, emitted or not, is kept in <see cref="Recent"/> so tests can read what happened.
/// </summary>
public sealed class EngineLog
{
    public const int RecentCapacity = 256;

    private readonly bool writeToStderr;
    private readonly List<Action<LogLevel, string>> sinks = [];
    private readonly List<Action<LogLevel, string>> fullSinks = [];
    private readonly (LogLevel Level, string Text)[] ring = new (LogLevel, string)[RecentCapacity];
    private readonly object gate = new();
    private int ringStart;
    private int ringCount;

    /// <param name="writeToStderr">False silences the console copy; sinks and <see cref="Recent"/> still get every line.</param>
    public EngineLog(bool writeToStderr = true)
    {
        this.writeToStderr = writeToStderr;
    }

    public bool Verbose { get; set; }

    /// <summary>The last <see cref="RecentCapacity"/> lines, oldest first, whatever <see cref="Verbose"/> was.</summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Recent
    {
        get
        {
            lock (gate)
            {
                var copy = new (LogLevel, string)[ringCount];
                for (int i = 0; i < ringCount; i++)
                    copy[i] = ring[(ringStart + i) % RecentCapacity];
                return copy;
            }
        }
    }

    public void AddSink(Action<LogLevel, string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (gate)
            sinks.Add(sink);
    }

    /// <summary>A sink that gets every line, as <see cref="Verbose"/> would print it, whether or not it is on (the log file).</summary>
    public void AddFullSink(Action<LogLevel, string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (gate)
            fullSinks.Add(sink);
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>A warning the player must see (a value dropped from their progress): emitted even when not verbose.</summary>
    public void Notice(string text) => Write(LogLevel.Warning, text, always: true);

    /// <summary>Errors logged so far, emitted or not.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>Warnings logged so far, emitted or not.</summary>
    public int WarningCount { get; private set; }

    private void Write(LogLevel level, string text, bool always = false)
    {
        Action<LogLevel, string>[] targets;
        lock (gate)
        {
            Remember(level, text);
            if (level == LogLevel.Error)
                ErrorCount++;
            else if (level == LogLevel.Warning)
                WarningCount++;
            foreach (var sink in fullSinks)
                sink(level, text);
            if (level != LogLevel.Error && !Verbose && !always)
                return;
            targets = [.. sinks];
        }

        if (writeToStderr)
            Console.Error.WriteLine($"[{level}] {text}");
        foreach (var sink in targets)
            sink(level, text);
    }

    private void Remember(LogLevel level, string text)
    {
        if (ringCount < RecentCapacity)
        {
            ring[(ringStart + ringCount) % RecentCapacity] = (level, text);
            ringCount++;
        }
        else
        {
            ring[ringStart] = (level, text);
            ringStart = (ringStart + 1) % RecentCapacity;
        }
    }
}
