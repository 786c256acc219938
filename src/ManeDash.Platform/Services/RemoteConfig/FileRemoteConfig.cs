using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Storage;

namespace ManeDash.Platform.Services.RemoteConfig;

/// <summary>
/// The desktop remote configuration: values from "remote-config.json" in the data folder, or from the path
/// or web address given with --remote-config. A web address is fetched once, at construction, with a short
/// time-out; a good answer is cached in the data folder, and a failed fetch falls back to that cache, then
/// to the built-in defaults. A file that is not one JSON object is logged and ignored.
/// </summary>
/// <remarks>
/// Loading is synchronous and happens before the first scene loads, so every level of a run (and every
/// headless replay) sees the same values; the time-out bounds the wait when the network is down. Values
/// are fixed for the life of the service.
/// </remarks>
public sealed class FileRemoteConfig : IRemoteConfigService
{
    public const string FileName = "remote-config.json";
    public const string CacheFileName = "remote-config.cache.json";

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(3);

    /// <summary>A configuration is a few kilobytes; anything much bigger is not one.</summary>
    public const int MaxDownloadBytes = 1 << 20;

    private readonly EngineLog log;
    private readonly DataFolder? data;
    private RemoteConfigTable table;

    /// <param name="location">A file path or an http(s) address; null reads "remote-config.json" from the data folder.</param>
    /// <param name="handler">Answers the web request instead of the network (tests).</param>
    public FileRemoteConfig(EngineLog log, DataFolder? data, string? location = null, TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        this.data = data;
        table = RemoteConfigTable.Empty(log);

        if (string.IsNullOrWhiteSpace(location))
            LoadDataFolderFile();
        else if (IsWebAddress(location, out var uri))
            LoadWebAddress(uri, timeout ?? DefaultTimeout, handler);
        else
            LoadFile(Path.GetFullPath(location), RemoteConfigOrigin.File, missingIsError: true);
    }

    public RemoteConfigOrigin Origin { get; private set; } = RemoteConfigOrigin.Defaults;

    /// <summary>The file or address the values were read from; empty with <see cref="RemoteConfigOrigin.Defaults"/>.</summary>
    public string Source { get; private set; } = "";

    public RemoteConfigTable Table => table;

    public bool HasValue(string key) => table.HasValue(key);

    public int GetInt(string key, int defaultValue) => table.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => table.GetFloat(key, defaultValue);

    public bool GetBool(string key, bool defaultValue) => table.GetBool(key, defaultValue);

    public string GetString(string key, string defaultValue) => table.GetString(key, defaultValue);

    public static bool IsWebAddress(string location, out Uri uri)
    {
        if (Uri.TryCreate(location, UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps))
        {
            uri = parsed;
            return true;
        }
        uri = null!;
        return false;
    }

    private void LoadDataFolderFile()
    {
        if (data is null)
        {
            log.Info("Remote configuration: no data folder; using the built-in defaults.");
            return;
        }
        LoadFile(data.PathOf(FileName), RemoteConfigOrigin.File, missingIsError: false);
    }

    private bool LoadFile(string path, RemoteConfigOrigin origin, bool missingIsError)
    {
        string text;
        try
        {
            if (!File.Exists(path))
            {
                string line = $"Remote configuration: \"{path}\" does not exist; using the built-in defaults.";
                if (missingIsError)
                    log.Error(line);
                else
                    log.Info(line);
                return false;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Remote configuration: \"{path}\" could not be read ({e.Message}); ignored.");
            return false;
        }
        return Use(text, path, origin);
    }

    private bool Use(string text, string source, RemoteConfigOrigin origin)
    {
        if (!RemoteConfigTable.TryParse(text, log, out var parsed, out string error))
        {
            log.Error($"Remote configuration: \"{source}\" is not a JSON object of values ({error}); ignored.");
            return false;
        }
        table = parsed;
        Origin = origin;
        Source = source;
        log.Info($"Remote configuration: {parsed.Count} values from \"{source}\".");
        return true;
    }

    private void LoadWebAddress(Uri uri, TimeSpan timeout, HttpMessageHandler? handler)
    {
        string? text = Fetch(uri, timeout, handler);
        if (text is not null && Use(text, uri.ToString(), RemoteConfigOrigin.Url))
        {
            SaveCache(text);
            return;
        }
        if (data is null)
        {
            log.Warning("Remote configuration: no data folder for a cached copy; using the built-in defaults.");
            return;
        }
        if (LoadFile(data.PathOf(CacheFileName), RemoteConfigOrigin.Cache, missingIsError: false))
            log.Warning($"Remote configuration: using the copy cached from an earlier fetch of \"{uri}\".");
    }

    private string? Fetch(Uri uri, TimeSpan timeout, HttpMessageHandler? handler)
    {
        try
        {
            using var client = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
            client.Timeout = timeout;
            client.MaxResponseContentBufferSize = MaxDownloadBytes;
            // Called once before the first frame, on a thread with no synchronisation context, so blocking is safe.
            return client.GetStringAsync(uri).GetAwaiter().GetResult();
        }
        // Whatever the server does (a redirect to a file: or javascript: address, a broken answer) is a failed fetch:
        // the handler throws more kinds than it documents, and none of them may stop the game from starting.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            string reason = e is OperationCanceledException ? $"no answer within {timeout.TotalSeconds:0.#} s" : e.Message;
            log.Warning($"Remote configuration: fetching \"{uri}\" failed ({reason}).");
            return null;
        }
    }

    private void SaveCache(string text)
    {
        if (data is null)
            return;
        try
        {
            data.WriteAllText(CacheFileName, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Remote configuration: the fetched values could not be cached ({e.Message}).");
        }
    }
}
