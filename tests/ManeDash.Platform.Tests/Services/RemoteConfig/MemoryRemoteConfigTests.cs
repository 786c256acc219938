/*
 * Checks that values set in code by chained calls read back with their type, that a text such as
 * "3-1-2" read as a whole number gives the caller's default, and that a removed key counts as
 * missing again.
 */
using ManeDash.Platform.Services.RemoteConfig;

namespace ManeDash.Platform.Tests.Services.RemoteConfig;

public class MemoryRemoteConfigTests
{
    [Fact]
    public void ValuesSetInCodeReadBackWithTheirTypeAndCanBeRemoved()
    {
        var config = new MemoryRemoteConfig()
            .Set("level", 4)
            .Set("speed", 2.5f)
            .Set("ads", false)
            .Set("funnel", "3-1-2");

        Assert.Equal(4, config.GetInt("level", 0));
        Assert.Equal(2.5f, config.GetFloat("speed", 0f));
        Assert.False(config.GetBool("ads", true));
        Assert.Equal("3-1-2", config.GetString("funnel", ""));
        Assert.Equal(9, config.GetInt("funnel", 9));

        Assert.True(config.Remove("level"));
        Assert.False(config.HasValue("level"));
        Assert.Equal(1, config.GetInt("level", 1));
    }
}
