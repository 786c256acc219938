/*
 * Checks where FileRemoteConfig takes its values from and what it falls back to. Without a
 * location it reads a file in the data folder, a given path replaces that file, and a web address
 * is fetched and its answer cached. A failed fetch falls back to the cache and then to the
 * callers' defaults. Loading is finished when the constructor returns, so each test prepares files
 * or a scripted handler first, constructs the configuration and then checks its origin, values and
 * log.
 */
using System.Net;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Services.RemoteConfig;

namespace ManeDash.Platform.Tests.Services.RemoteConfig;

public sealed class FileRemoteConfigTests : IDisposable
{
    private const string Url = "https://config.example.test/mane-dash.json";
    /// <summary>
    /// Limits how long the tests with a silent server have to wait for the fetch to give up.
    /// </summary>
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromMilliseconds(50);

    private readonly ServiceHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The handler answers in place of the network, so the address itself is never contacted.
    /// </summary>
    private FileRemoteConfig FromUrl(HttpMessageHandler handler) =>
        new(host.Log, host.Data, Url, ShortTimeout, handler);

    [Fact]
    public void WithoutALocationTheDataFolderFileIsRead()
    {
        host.Data.WriteAllText(FileRemoteConfig.FileName, """{"CharacterSpeed": 20, "InterToggle": false}""");

        var config = new FileRemoteConfig(host.Log, host.Data);

        Assert.Equal(RemoteConfigOrigin.File, config.Origin);
        Assert.Equal(host.Data.PathOf(FileRemoteConfig.FileName), config.Source);
        Assert.Equal(20, config.GetInt("CharacterSpeed", 13));
        Assert.False(config.GetBool("InterToggle", true));
        Assert.True(config.HasValue("CharacterSpeed"));
        Assert.False(config.HasValue("CameraMode"));
    }

    [Fact]
    public void WithoutAFileOrADataFolderEveryValueIsItsDefault()
    {
        // One configuration has a data folder without the file, the other has no folder at all;
        // neither counts as an error.
        var noFile = new FileRemoteConfig(host.Log, host.Data);
        var noFolder = new FileRemoteConfig(host.Log, data: null);

        foreach (var config in new[] { noFile, noFolder })
        {
            Assert.Equal(RemoteConfigOrigin.Defaults, config.Origin);
            Assert.Equal(13, config.GetInt("CharacterSpeed", 13));
        }
        Assert.Empty(host.Lines(LogLevel.Error));
    }

    /// <summary>
    /// A cut-off object, an array around an object and an empty file: none is a single JSON object,
    /// so the 20 inside must not be used.
    /// </summary>
    [Theory]
    [InlineData("{\"CharacterSpeed\": 20,")]
    [InlineData("[{\"CharacterSpeed\": 20}]")]
    [InlineData("")]
    public void AMalformedFileIsLoggedAndIgnored(string text)
    {
        host.Data.WriteAllText(FileRemoteConfig.FileName, text);

        var config = new FileRemoteConfig(host.Log, host.Data);

        Assert.Equal(RemoteConfigOrigin.Defaults, config.Origin);
        Assert.Equal(13, config.GetInt("CharacterSpeed", 13));
        string error = Assert.Single(host.Lines(LogLevel.Error));
        Assert.StartsWith($"Remote configuration: \"{host.Data.PathOf(FileRemoteConfig.FileName)}\" is not a JSON object of values", error);
    }

    [Fact]
    public void APathOnTheCommandLineIsReadInsteadOfTheDataFolderFile()
    {
        // The two files disagree and the default asked for is 1, so a 0 can only have come from
        // the given path.
        host.Data.WriteAllText(FileRemoteConfig.FileName, """{"CameraMode": 2}""");
        string other = Path.Combine(host.Root, "other.json");
        File.WriteAllText(other, """{"CameraMode": 0}""");

        var config = new FileRemoteConfig(host.Log, host.Data, other);

        Assert.Equal(0, config.GetInt("CameraMode", 1));
        Assert.Equal(other, config.Source);
    }

    [Fact]
    public void AMissingPathOnTheCommandLineIsAnError()
    {
        // A file that was asked for by path and is missing is an error, unlike the optional one in
        // the data folder.
        var config = new FileRemoteConfig(host.Log, host.Data, Path.Combine(host.Root, "nowhere.json"));

        Assert.Equal(RemoteConfigOrigin.Defaults, config.Origin);
        Assert.Contains("does not exist", Assert.Single(host.Lines(LogLevel.Error)));
    }

    [Fact]
    public void AFetchedConfigurationIsUsedAndCached()
    {
        var handler = ScriptedHandler.Returning("""{"GiftOpenLevel": 4}""");

        var config = FromUrl(handler);

        Assert.Equal(RemoteConfigOrigin.Url, config.Origin);
        Assert.Equal(4, config.GetInt("GiftOpenLevel", 5));
        Assert.Equal(1, handler.Requests);
        // The cache keeps the body exactly as it was received.
        Assert.Equal("""{"GiftOpenLevel": 4}""", host.Data.ReadAllText(FileRemoteConfig.CacheFileName));
    }

    public static TheoryData<string> BrokenFetches => new() { "unreachable", "server error", "silent", "malformed" };

    /// <summary>
    /// The server error carries a valid body with 3, so a loader that ignored the status would
    /// return 3 instead of the cached 4. The last arm serves "malformed", an answer that is not
    /// JSON.
    /// </summary>
    private static ScriptedHandler Broken(string how) => how switch
    {
        "unreachable" => ScriptedHandler.Failing(),
        "server error" => ScriptedHandler.Returning("""{"GiftOpenLevel": 3}""", HttpStatusCode.InternalServerError),
        "silent" => ScriptedHandler.Silent(),
        _ => ScriptedHandler.Returning("<html>captive portal</html>"),
    };

    [Theory]
    [MemberData(nameof(BrokenFetches))]
    public void AFailedFetchFallsBackToTheCache(string how)
    {
        host.Data.WriteAllText(FileRemoteConfig.CacheFileName, """{"GiftOpenLevel": 4}""");

        var config = FromUrl(Broken(how));

        Assert.Equal(RemoteConfigOrigin.Cache, config.Origin);
        Assert.Equal(4, config.GetInt("GiftOpenLevel", 5));
        // A failed fetch must not overwrite the last good copy, or the next failure would have
        // nothing to fall back to.
        Assert.Equal("""{"GiftOpenLevel": 4}""", host.Data.ReadAllText(FileRemoteConfig.CacheFileName));
    }

    [Theory]
    [MemberData(nameof(BrokenFetches))]
    public void AFailedFetchWithoutACacheGivesTheDefaults(string how)
    {
        var config = FromUrl(Broken(how));

        Assert.Equal(RemoteConfigOrigin.Defaults, config.Origin);
        Assert.Equal(5, config.GetInt("GiftOpenLevel", 5));
        Assert.False(host.Data.Exists(FileRemoteConfig.CacheFileName));
    }

    [Fact]
    public void ASilentServerIsReportedAsATimeOut()
    {
        FromUrl(ScriptedHandler.Silent());

        Assert.Contains(host.Lines(LogLevel.Warning), l => l.Contains($"fetching \"{Url}\" failed (no answer within"));
    }

    /// <summary>
    /// Only http and https count. The rooted path is a case of its own because on Unix .NET parses
    /// it as an absolute file URI, so checking for an absolute URI alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/c.json", true)]
    [InlineData("http://localhost:8080/c.json", true)]
    [InlineData("ftp://example.test/c.json", false)]
    [InlineData("config/remote.json", false)]
    [InlineData("/etc/mane-dash.json", false)]
    public void OnlyHttpAddressesAreFetched(string location, bool web) =>
        Assert.Equal(web, FileRemoteConfig.IsWebAddress(location, out _));
}
