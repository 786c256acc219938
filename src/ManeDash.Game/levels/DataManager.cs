using System.Text.Json;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Hosting;

namespace ManeDash.Game.Levels;

/// <summary>
/// The loop-level bookkeeping: the levels still to be handed out in this cycle ("LoadableLoopLevels.txt") and those
/// already handed out ("LoadedLoopLevels.txt"), both in the persistent data folder, as JSON lists of <see cref="LoopLevelInfo"/>.
/// </summary>
public sealed class DataManager : ScriptableBase
{
    public int loopLevelFrom;
    public int loopLevelTo;
    public List<LoopLevelInfo> usableLevelIndexes = [];
    public List<LoopLevelInfo> usedLevelIndexes = [];
    public string dataPath = "";
    public string usedLevelFile = "LoadedLoopLevels.txt";
    public string usableLevelFile = "LoadableLoopLevels.txt";
    public int MaxLevelCount;

    private static IDataFiles Files => DataFiles.Current;

    /// <summary>Rebuilds the usable queue as the level order minus the indexes already used in this cycle.</summary>
    public void Init()
    {
        loopLevelFrom = LevelRemoteValues.LoopLevelFrom;
        loopLevelTo = LevelRemoteValues.LoopLevelTo;

        // Half of the bookkeeping cannot be trusted without the other half: a damaged file starts a new cycle.
        Parse(LoopLevelType.Used, out bool usedCorrupt);
        Parse(LoopLevelType.Usable, out bool usableCorrupt);
        if (usedCorrupt || usableCorrupt)
        {
            Log.PlatformError("The loop-level files are damaged; a new loop cycle starts.");
            ClearExistingFiles();
        }

        var full = LevelRemoteValues.LevelOrder().Select(i => new LoopLevelInfo(i)).ToList();
        if (Files.Exists(FileOf(LoopLevelType.Usable)))
        {
            foreach (var used in ReadJson(LoopLevelType.Used) ?? [])
                full.Remove(e => e.loopLevelIndex == used.loopLevelIndex);
            WriteJson(full, LoopLevelType.Usable);
        }
        else
        {
            WriteJson(full, LoopLevelType.Usable);
            usedLevelIndexes = ReadJson(LoopLevelType.Used) ?? [];
        }
        usableLevelIndexes = ReadJson(LoopLevelType.Usable) ?? [];
    }

    /// <summary>The list in the file of <paramref name="type"/>; null when the file is absent, or unreadable or corrupt (logged).</summary>
    public List<LoopLevelInfo>? ReadJson(LoopLevelType type) => Parse(type, out _);

    /// <summary>
    /// Writes a list. The used file only ever grows within a cycle: new indexes are appended to what it holds. The usable
    /// file is replaced. Both lists in memory are then read back from the files. A file is replaced as a whole, never
    /// deleted first, so a kill in between cannot lose the cycle.
    /// </summary>
    public void WriteJson(List<LoopLevelInfo> list, LoopLevelType type)
    {
        string name = FileOf(type);
        if (!Files.Exists(name))
        {
            Write(name, list);
        }
        else if (type == LoopLevelType.Used)
        {
            var merged = ReadJson(LoopLevelType.Used) ?? [];
            foreach (var entry in list)
                if (!merged.Exists(e => e.loopLevelIndex == entry.loopLevelIndex))
                    merged.Add(entry);
            Write(name, merged);
        }
        else
        {
            Write(name, list);
        }
        usedLevelIndexes = ReadJson(LoopLevelType.Used) ?? [];
        usableLevelIndexes = ReadJson(LoopLevelType.Usable) ?? [];
    }

    /// <summary>Puts a level that was left unfinished back at the end of the usable queue.</summary>
    public void SaveLastPlayed(int index)
    {
        usedLevelIndexes.RemoveAll(e => e.loopLevelIndex == index);
        usableLevelIndexes.Add(new LoopLevelInfo(index));
        Engine.Current.Store.SetInt(TandrelUtil.LAST_LOOP_PLAYED, index);
        // Copies: WriteJson reads both lists back into these fields while it works.
        var used = usedLevelIndexes.ToList();
        var usable = usableLevelIndexes.ToList();
        if (used.Count > 0)
            WriteJson(used, LoopLevelType.Used);
        WriteJson(usable, LoopLevelType.Usable);
    }

    public void ClearExistingFiles()
    {
        Delete(LoopLevelType.Used);
        Delete(LoopLevelType.Usable);
    }

    public void ResetLoopLevels()
    {
        ClearExistingFiles();
        Init();
    }

    public void RemoveFromList(LoopLevelType type, int index)
    {
        var list = type == LoopLevelType.Used ? usedLevelIndexes : usableLevelIndexes;
        list.Remove(e => e.loopLevelIndex == index);
    }

    public void RefreshList()
    {
        usedLevelIndexes = ReadJson(LoopLevelType.Used) ?? [];
        usableLevelIndexes = ReadJson(LoopLevelType.Usable) ?? [];
    }

    public void ClearLists()
    {
        usedLevelIndexes.Clear();
        usableLevelIndexes.Clear();
    }

    public string FileOf(LoopLevelType type) => type == LoopLevelType.Used ? usedLevelFile : usableLevelFile;

    private List<LoopLevelInfo>? Parse(LoopLevelType type, out bool corrupt)
    {
        corrupt = false;
        string name = FileOf(type);
        dataPath = Files.PathOf(name);
        if (!Files.Exists(name))
            return null;
        string? text = Files.TryRead(name);
        if (text is null)
        {
            corrupt = true;
            return null;
        }
        try
        {
            var entries = JsonHelper.FromJson<LoopLevelInfo?>(text);
            if (entries.Any(e => e is null))
                throw new JsonException("an entry of the list is null");
            return entries.Select(e => e!).ToList();
        }
        catch (JsonException e)
        {
            corrupt = true;
            Log.PlatformError($"The loop-level file \"{dataPath}\" is corrupt ({e.Message}); treated as missing.");
            return null;
        }
    }

    private void Write(string name, List<LoopLevelInfo> list)
    {
        dataPath = Files.PathOf(name);
        Files.WriteAllText(name, JsonHelper.ToJson(list.ToArray(), prettyPrint: true));
    }

    private void Delete(LoopLevelType type)
    {
        string name = FileOf(type);
        dataPath = Files.PathOf(name);
        Files.Delete(name);
    }
}
