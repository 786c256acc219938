/*
 * Checks how RemoteConfigTable turns JSON values into the type a caller asks for, and when it
 * gives the caller's default instead. Most tests parse one shared object and read its keys through
 * the typed getters; the last feeds TryParse text that must be refused. In the integer and float
 * cases an expected -1 means the default was returned.
 */
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Services.RemoteConfig;

namespace ManeDash.Platform.Tests.Services.RemoteConfig;

public class RemoteConfigTableTests
{
    private const string Values = """
        {
          "speed": 15, "speedText": "16", "whole": 12.0, "big": 3000000000,
          "ratio": 0.25, "ratioText": "1.5",
          "on": true, "offText": "FALSE",
          "funnel": "1-2-3", "single": 5, "flag": false,
          "list": [1, 2], "gone": null
        }
        """;

    private static RemoteConfigTable Parse(EngineLog? log = null)
    {
        // The parser's own message becomes the assertion text, so a broken sample explains itself.
        Assert.True(RemoteConfigTable.TryParse(Values, log, out var table, out string error), error);
        return table;
    }

    /// <summary>
    /// 12.0 counts as whole, while 0.25 does not. 3000000000 is whole but above the int limit of
    /// 2147483647, so it gives the default instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData("speed", 15)]
    [InlineData("speedText", 16)]
    [InlineData("whole", 12)]
    [InlineData("big", -1)]
    [InlineData("ratio", -1)]
    [InlineData("funnel", -1)]
    [InlineData("on", -1)]
    [InlineData("missing", -1)]
    public void GetIntReadsWholeNumbersAndTheirText(string key, int expected) =>
        Assert.Equal(expected, Parse().GetInt(key, -1));

    [Theory]
    [InlineData("ratio", 0.25f)]
    [InlineData("ratioText", 1.5f)]
    [InlineData("speed", 15f)]
    [InlineData("funnel", -1f)]
    [InlineData("on", -1f)]
    public void GetFloatReadsNumbersAndTheirText(string key, float expected) =>
        Assert.Equal(expected, Parse().GetFloat(key, -1f));

    /// <summary>
    /// Text is read without regard to case, as "FALSE" shows.
    /// </summary>
    [Theory]
    [InlineData("on", false, true)]
    [InlineData("offText", true, false)]
    [InlineData("flag", true, false)]
    [InlineData("speed", true, true)]
    [InlineData("funnel", false, false)]
    public void GetBoolReadsFlagsAndTheirText(string key, bool defaultValue, bool expected) =>
        Assert.Equal(expected, Parse().GetBool(key, defaultValue));

    /// <summary>
    /// A number or flag comes back as its JSON text, while a list or a null gives the default.
    /// </summary>
    [Theory]
    [InlineData("funnel", "1-2-3")]
    [InlineData("single", "5")]
    [InlineData("flag", "false")]
    [InlineData("list", "default")]
    [InlineData("gone", "default")]
    public void GetStringReadsTextsAndSingleValues(string key, string expected) =>
        Assert.Equal(expected, Parse().GetString(key, "default"));

    [Fact]
    public void ANullValueCountsAsNoValue()
    {
        var table = Parse();

        Assert.False(table.HasValue("gone"));
        Assert.True(table.HasValue("list"));
        // The sample has 13 members, and the null one is not counted.
        Assert.Equal(12, table.Count);
    }

    [Fact]
    public void AWrongTypeIsReportedOncePerKeyAndType()
    {
        var log = new EngineLog(writeToStderr: false);
        var table = Parse(log);

        // The repeated integer read adds no warning, but reading the same key as a flag does,
        // which makes two.
        table.GetInt("funnel", 7);
        table.GetInt("funnel", 7);
        table.GetBool("funnel", true);

        var warnings = log.Recent.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Equal("Remote configuration: \"funnel\" is \"1-2-3\", not a whole number; using the default 7.", warnings[0]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    [InlineData("{\"a\": 1")]
    public void TextThatIsNotOneObjectDoesNotParse(string json)
    {
        Assert.False(RemoteConfigTable.TryParse(json, null, out var table, out string error));
        Assert.NotEmpty(error);
        // After a failure the table is still usable and empty, not null.
        Assert.Equal(0, table.Count);
    }
}
