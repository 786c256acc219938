/*
 * Checks Json by writing small objects to text and reading them back. Member names are also looked
 * up in the text itself, because a round trip alone would pass even if both directions renamed
 * them. The remaining cases cover optional indentation, malformed input and a float that plain
 * JSON numbers cannot express.
 */
using System.Numerics;
using System.Text.Json;
using ManeDash.Platform.Storage;

namespace ManeDash.Platform.Tests.Storage;

public class JsonTests
{
    public enum Kind
    {
        Hat,
        Glasses,
    }

    public class Placement
    {
        public string objectName = "";
        public Kind kind;
        public Vector3 position;
        public List<int> levels = [];

        public float Scale { get; set; }
    }

    public class LoopLevel
    {
        public int loopLevelIndex;
    }

    public class Wrapper<T>
    {
        public List<T> name = [];
    }

    [Fact]
    public void PublicFieldsRoundTripWithTheirNamesAsWritten()
    {
        var placement = new Placement
        {
            objectName = "Crown",
            kind = Kind.Glasses,
            position = new Vector3(1, 2.5f, -3),
            levels = [3, 5],
            Scale = 0.5f,
        };

        string text = Json.Serialize(placement);
        var back = Json.Deserialize<Placement>(text)!;

        Assert.Contains("\"objectName\":\"Crown\"", text);
        // Enums are written as numbers, and Glasses is the second member, hence 1.
        Assert.Contains("\"kind\":1", text);
        Assert.Contains("\"Scale\":0.5", text);
        Assert.Equal("Crown", back.objectName);
        Assert.Equal(Kind.Glasses, back.kind);
        Assert.Equal(placement.position, back.position);
        Assert.Equal([3, 5], back.levels);
        Assert.Equal(0.5f, back.Scale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void IndentationIsOptional(bool indented)
    {
        var list = new Wrapper<LoopLevel> { name = [new() { loopLevelIndex = 4 }, new() { loopLevelIndex = 9 }] };

        string text = Json.Serialize(list, indented);

        // Compact text must hold no newline at all, so one comparison covers both cases.
        Assert.Equal(indented, text.Contains('\n'));
        Assert.Equal([4, 9], Json.Deserialize<Wrapper<LoopLevel>>(text)!.name.Select(l => l.loopLevelIndex));
    }

    [Fact]
    public void MalformedTextThrows()
    {
        // The text ends where a value is due. Assert.Throws accepts only this exact exception
        // type, not a subclass.
        Assert.Throws<JsonException>(() => Json.Deserialize<LoopLevel>("{\"loopLevelIndex\": "));
    }

    [Fact]
    public void NaNSavesInsteadOfThrowing()
    {
        var placement = new Placement { position = new Vector3(float.NaN, 0, 0) };

        // System.Text.Json refuses NaN by default, so Json must write it in a form that its own
        // Deserialize turns back into NaN.
        var back = Json.Deserialize<Placement>(Json.Serialize(placement))!;

        Assert.True(float.IsNaN(back.position.X));
    }
}
