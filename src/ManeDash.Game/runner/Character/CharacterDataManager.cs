using System.Text.Json;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;

namespace ManeDash.Game.Runner.Character;

/// <summary>
/// The accessory placements: the records shipped with the game (<see cref="characterDataText"/>, a JSON list), and an
/// authoring aid that writes placements to "CharacterData.json" in the persistent data folder.
/// </summary>
public sealed class CharacterDataManager : ScriptableBase
{
    public string characterDataText = "";
    public string fileName = "CharacterData.json";
    public string dataPath = "";
    public List<CharacterData> characterDatas = [];

    public override void Initialize() => characterDatas = ReadJson();

    /// <summary>The first record named <paramref name="accessoryName"/> (character type, "_", accessory), or null.</summary>
    public CharacterData? GetCharacterData(string accessoryName) =>
        characterDatas.Find(d => d.objectName == accessoryName);

    /// <summary>The shipped records (never the written file); an empty text holds none, and broken text is logged and holds none.</summary>
    public List<CharacterData> ReadJson()
    {
        if (string.IsNullOrWhiteSpace(characterDataText))
            return [];
        try
        {
            return JsonHelper.FromJson<CharacterData?>(characterDataText)
                .Where(d => d is not null)
                .Select(d => Normalized(d!))
                .ToList();
        }
        catch (JsonException e)
        {
            Log.PlatformError($"The shipped accessory placements of {Name} are not a JSON list of records ({e.Message}); none are loaded.");
            return [];
        }
    }

    /// <summary>Authoring aid: records one placement in the written file, on top of the shipped records.</summary>
    public void WriteJson(CharacterData data)
    {
        var files = DataFiles.Current;
        dataPath = files.PathOf(fileName);
        if (!files.Exists(fileName))
        {
            Write(files, [data]);
            return;
        }
        var combined = ReadJson();
        combined.Add(data);
        WriteJson(combined);
    }

    /// <summary>
    /// Authoring aid: the records not yet shipped are written after the shipped ones, replacing the file; when every
    /// given record is already shipped the file is deleted.
    /// </summary>
    public void WriteJson(List<CharacterData> datas)
    {
        var files = DataFiles.Current;
        dataPath = files.PathOf(fileName);
        if (!files.Exists(fileName))
        {
            Write(files, datas);
            return;
        }
        var shipped = ReadJson();
        var fresh = datas.Where(d => !shipped.Exists(s => s.objectName == d.objectName)).ToList();
        files.Delete(fileName);
        if (fresh.Count == 0)
            return;
        Write(files, [.. shipped, .. fresh]);
    }

    private void Write(IDataFiles files, List<CharacterData> datas) =>
        files.WriteAllText(fileName, JsonHelper.ToJson(datas.ToArray(), prettyPrint: true));

    // A member written as null reads as empty, like a missing one.
    private static CharacterData Normalized(CharacterData d)
    {
        d.objectName ??= "";
        d.parentName ??= "";
        return d;
    }
}
