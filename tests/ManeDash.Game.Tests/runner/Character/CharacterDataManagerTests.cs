/*
 * Checks how CharacterDataManager reads accessory records from its shipped JSON text and writes
 * records to CharacterData.json. A GameTestHost is opened before each manager works, because
 * logged errors and written files are inspected through it. Reading tests mostly call Initialize
 * and then look records up by name, while writing tests go straight to WriteJson and examine the
 * file it leaves. What a write does depends on whether the file already exists, so the later tests
 * write once merely to set that up.
 */
using System.Numerics;
using System.Text.Json;
using ManeDash.Game.Helpers;
using ManeDash.Game.Runner.Character;

namespace ManeDash.Game.Tests.Runner.Character;

public sealed class CharacterDataManagerTests
{
    /// <summary>
    /// "Lu_HotAccessory0" is listed twice with different parents so that a lookup reveals which
    /// record wins, and "Lu_Bag1" has no vectors so that missing members are covered.
    /// </summary>
    private const string Shipped = """
        {"name": [
          {"objectName": "Lu_HotAccessory0", "objectLocalPos": {"x": 0, "y": 1.5, "z": -0.25},
           "objectLocalRot": {"x": 0, "y": 90, "z": 0}, "objectLocalScale": {"x": 1, "y": 1, "z": 1}, "parentName": "Head"},
          {"objectName": "Lu_Bag1", "parentName": "Spine"},
          {"objectName": "Lu_HotAccessory0", "parentName": "Second"}
        ]}
        """;

    [Fact]
    public void TheShippedRecordsAreReadWithTheirVectorsAndTheFirstMatchWins()
    {
        using var game = new GameTestHost();
        var manager = new CharacterDataManager { characterDataText = Shipped };

        manager.Initialize();

        var hat = manager.GetCharacterData("Lu_HotAccessory0");
        Assert.NotNull(hat);
        Assert.Equal("Head", hat.parentName);
        Assert.Equal(new Vector3(0, 1.5f, -0.25f), hat.objectLocalPos);
        Assert.Equal(new Vector3(0, 90, 0), hat.objectLocalRot);
        Assert.Equal(Vector3.One, hat.objectLocalScale);
        // A name that is in no record gives null, not an exception.
        Assert.Null(manager.GetCharacterData("Lu_Bag2"));
    }

    [Fact]
    public void MembersMissingFromARecordReadAsEmptyOrZero()
    {
        using var game = new GameTestHost();
        var manager = new CharacterDataManager { characterDataText = Shipped };

        manager.Initialize();

        var bag = manager.GetCharacterData("Lu_Bag1")!;
        Assert.Equal(Vector3.Zero, bag.objectLocalPos);
        Assert.Equal(Vector3.Zero, bag.objectLocalScale);
        Assert.Equal("Spine", bag.parentName);
        // An empty object still makes a record, and its name is an empty string, not null.
        // ReadJson works here without Initialize having run.
        Assert.Equal("", new CharacterDataManager { characterDataText = """{"name":[{}]}""" }.ReadJson()[0].objectName);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void EmptyOrBrokenShippedTextLoadsNoRecords(string text)
    {
        using var game = new GameTestHost();
        var manager = new CharacterDataManager { characterDataText = text };

        manager.Initialize();

        Assert.Empty(manager.characterDatas);
        // Empty text counts as "no data" and must log no error, while the two non-empty texts must
        // log at least one.
        Assert.Equal(text.Length > 0, game.Errors.Any());
    }

    [Fact]
    public void TheFirstWrittenRecordMakesAPrettyPrintedFileOfThatRecord()
    {
        using var game = new GameTestHost();
        var manager = new CharacterDataManager { characterDataText = Shipped };

        // No file exists yet, so the file gets this record alone; the three shipped records are
        // not copied into it.
        manager.WriteJson(new CharacterData { objectName = "Mia_Bag3", objectLocalPos = new Vector3(1, 2, 3), parentName = "Hand" });

        string text = game.Data.ReadAllText("CharacterData.json");
        Assert.Contains("\n", text);
        Assert.Equal(game.Data.PathOf("CharacterData.json"), manager.dataPath);
        using var doc = JsonDocument.Parse(text);
        var records = doc.RootElement.GetProperty("name");
        Assert.Equal(1, records.GetArrayLength());
        Assert.Equal("Mia_Bag3", records[0].GetProperty("objectName").GetString());
        Assert.Equal(2f, records[0].GetProperty("objectLocalPos").GetProperty("y").GetSingle());
    }

    [Fact]
    public void ALaterRecordIsWrittenAfterTheShippedRecords()
    {
        using var game = new GameTestHost();
        var manager = new CharacterDataManager { characterDataText = Shipped };
        // This write is only here to create the file, so that the next one finds it in place.
        manager.WriteJson(new CharacterData { objectName = "Mia_Bag3" });

        manager.WriteJson(new CharacterData { objectName = "Mia_Bag4" });

        var written = JsonHelper.FromJson<CharacterData>(game.Data.ReadAllText("CharacterData.json"));
        // The second write starts from the shipped text, not from the file: three shipped records
        // plus the new one make four, and "Mia_Bag3" from the first write is gone.
        Assert.Equal(["Lu_HotAccessory0", "Lu_Bag1", "Lu_HotAccessory0", "Mia_Bag4"], written.Select(d => d.objectName));
    }

    [Fact]
    public void WritingOnlyShippedRecordsOverAFileDeletesTheFile()
    {
        using var game = new GameTestHost();
        var manager = new CharacterDataManager { characterDataText = Shipped };
        manager.WriteJson(new CharacterData { objectName = "Mia_Bag3" });

        // The record shares just its name with a shipped one, as its parentName is left unset, and
        // that is enough for it to count as shipped.
        manager.WriteJson([new CharacterData { objectName = "Lu_Bag1" }]);

        Assert.False(game.Data.Exists("CharacterData.json"));
    }
}
