/*
 * Sets up a game host in which level choice can be tested without real level files. The
 * constructor registers the assets, joins a DataManager to a LevelManager and loads an empty
 * scene; Choose then stores a level number and runs the manager. The managers live as long as the
 * catalogue, so repeated Choose calls act on the same lists and loop files.
 */
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Levels;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Levels;

/// <summary>A test host holding level assets 1 to 55 (each an empty level with its controller) and a fresh catalogue.</summary>
public sealed class LevelCatalogue : IDisposable
{
    public const int AuthoredLevels = 55;

    /// <summary>
    /// Level numbers above maxLevelCount are served from the loop files; the assets above 40 are
    /// there for orders that reach past the built-in one.
    /// </summary>
    public LevelCatalogue(int maxLevelCount = 40)
    {
        Game = new GameTestHost();
        for (int i = 1; i <= AuthoredLevels; i++)
        {
            string name = "Level" + i;
            Game.Engine.Resources.Register("Levels/" + name, new LevelScriptable
            {
                name = name,
                levelTemplate = new Template(name, () =>
                {
                    var root = new SceneObject(name);
                    root.AddComponent<LevelController>();
                    return root;
                }),
            });
        }
        Data = new DataManager();
        Levels = new LevelManager { dataManager = Data, MaxLevelCount = maxLevelCount };
        Game.LoadScene(() => { });
    }

    public GameTestHost Game { get; }

    public DataManager Data { get; }

    public LevelManager Levels { get; }

    public string UsablePath => Game.Data.PathOf("LoadableLoopLevels.txt");

    public string UsedPath => Game.Data.PathOf("LoadedLoopLevels.txt");

    /// <summary>Plays one scene load at <paramref name="levelNumber"/>: the index of the level chosen, or null when none was.</summary>
    public int? Choose(int levelNumber)
    {
        PrefManager.SetLevel(levelNumber);
        Levels.Initialize();
        return Levels.activeLevel is { } level ? LevelLists.IndexOfName(level.name) : null;
    }

    /// <summary>
    /// Parses the file anew on each call, so it shows what was stored and not the lists in memory.
    /// A missing file reads as an empty list; a test that must tell the two apart has to ask
    /// Exists.
    /// </summary>
    public List<int> FileIndexes(string fileName) =>
        Game.Data.Exists(fileName)
            ? JsonHelper.FromJson<LoopLevelInfo>(Game.Data.ReadAllText(fileName)).Select(i => i.loopLevelIndex).ToList()
            : [];

    public List<int> Usable => FileIndexes("LoadableLoopLevels.txt");

    public List<int> Used => FileIndexes("LoadedLoopLevels.txt");

    public void Dispose() => Game.Dispose();
}
