using System.Globalization;
using System.Text;
using System.Text.Json;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Storage;

namespace ManeDash.Platform.Services.Analytics;

/// <summary>
/// The file of one analytics service: one JSON object per line, fields always in this order:
/// "event", the service's own fields, "params", "time" (UTC, ISO 8601 with milliseconds). Events are fire and
/// forget: with no data folder, or when switched off, nothing is written; a write that fails is logged once.
/// </summary>
public sealed class AnalyticsJournal
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        // Names and parameters go out as the game built them; only what JSON requires is escaped.
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly DataFolder? data;
    private readonly EngineLog log;
    private readonly TimeProvider clock;
    private bool failureReported;

    /// <param name="fileName">The file's name inside <see cref="AnalyticsSettings.Folder"/>.</param>
    public AnalyticsJournal(DataFolder? data, string fileName, EngineLog log, bool enabled, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        ArgumentNullException.ThrowIfNull(log);
        this.data = data;
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
        Name = AnalyticsSettings.Folder + "/" + fileName;
        Enabled = enabled;
    }

    /// <summary>The file's name relative to the data folder, e.g. "analytics/game.jsonl".</summary>
    public string Name { get; }

    public bool Enabled { get; set; }

    /// <summary>Lines written by this journal in this run.</summary>
    public int Written { get; private set; }

    /// <summary>Writes one line; <paramref name="fields"/> adds the service's own fields between "event" and "params".</summary>
    public void Write(string eventName, AnalyticsParameters? parameters, Action<Utf8JsonWriter>? fields = null)
    {
        if (!Enabled || data is null)
            return;
        string line = Format(eventName, parameters, fields, clock.GetUtcNow());
        try
        {
            data.AppendLine(Name, line);
            Written++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder known to be read-only was announced at start; one line per service would say it again.
            if (failureReported || data.WriteRefusal is not null)
                return;
            failureReported = true;
            log.Error($"Analytics: \"{Name}\" could not be written ({e.Message}); further events of this service may be lost.");
        }
    }

    internal static string Format(string eventName, AnalyticsParameters? parameters, Action<Utf8JsonWriter>? fields, DateTimeOffset time)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("event", eventName);
            fields?.Invoke(writer);
            writer.WriteStartObject("params");
            if (parameters is not null)
                foreach (var (key, value) in parameters)
                    WriteValue(writer, key, value);
            writer.WriteEndObject();
            writer.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter writer, string key, object value)
    {
        switch (value)
        {
            case string s:
                writer.WriteString(key, s);
                break;
            case int i:
                writer.WriteNumber(key, i);
                break;
            case long l:
                writer.WriteNumber(key, l);
                break;
            case float f when float.IsFinite(f):
                writer.WriteNumber(key, f);
                break;
            case float f:
                // JSON has no NaN; a broken position must not lose the event.
                writer.WriteString(key, f.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
