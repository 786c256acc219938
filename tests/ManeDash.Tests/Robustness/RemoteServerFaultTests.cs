namespace ManeDash.Tests.Robustness;

/// <summary>A remote-configuration server may answer anything; the game starts and plays on the cache, else the defaults.</summary>
public sealed class RemoteServerFaultTests
{
    // A cached answer of an earlier fetch that tunes a value the run can see: a longer wait is harmless, so the
    // test reads its use from the log instead.
    private const string Cache = """{"GetButtonWaitingTime": 1}""";

    public static TheoryData<string, string, string?, bool> Cases => new()
    {
        // status, body, redirect to, with a cache from an earlier fetch
        { "302 Found", "", "file:///etc/passwd", true },
        { "302 Found", "", "javascript:alert(1)", true },
        { "301 Moved Permanently", "", "data:application/json,{}", false },
        { "302 Found", "", "ftp://127.0.0.1/x", false },
        { "302 Found", "", "http://[::1", true },
        { "500 Internal Server Error", "oops", null, true },
        { "200 OK", "not json at all", null, false },
        { "200 OK", "[1, 2, 3]", null, true },
        { "200 OK", new string('x', 3 << 20), null, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WhateverTheServerAnswersTheGameStartsOnTheCacheOrTheDefaultsAndPlaysOn(string status, string body, string? location, bool cached)
    {
        using var run = new GameRun();
        if (cached)
            File.WriteAllText(run.PathOf("remote-config.cache.json"), Cache);
        using var server = new LoopbackServer(status, body, location);

        run.Play(levels: 1, "--remote-config", server.Address, "--verbose");

        run.AssertPlayedOn(1);
        Assert.True(server.Requests >= 1);
        Assert.Contains(cached ? "using the copy cached from an earlier fetch" : "remote-config.cache.json\" does not exist; using the built-in defaults", run.Stderr);
        if (cached)
            Assert.Equal(Cache, File.ReadAllText(run.PathOf("remote-config.cache.json")));
    }

    [Fact]
    public void AServerThatIsNotThereFallsBackTheSameWay()
    {
        using var run = new GameRun();
        File.WriteAllText(run.PathOf("remote-config.cache.json"), Cache);
        string address;
        using (var server = new LoopbackServer("200 OK"))
            address = server.Address;

        run.Play(levels: 1, "--remote-config", address, "--verbose");

        run.AssertPlayedOn(1);
        Assert.Contains("using the copy cached from an earlier fetch", run.Stderr);
    }
}
