using ManeDash.Game.Fever;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Levels;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Rewards;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Storage;

namespace ManeDash.Game;

/// <summary>
/// The content registry: makes the data assets once per engine (the shipped game has one engine per process, so they
/// live for the process) and registers them in the engine's resources, with the level assets of content/Levels.
/// </summary>
public static class GameContent
{
    public const string ManagersFolder = "Managers";

    /// <summary>Levels played by level number before loop levels begin: the length of the built-in level order.</summary>
    public const int MaxLevelCount = 40;

    public static void Register(Engine engine)
    {
        GameLayers.Define(engine);
        var managers = CreateManagers();
        RunnerContent.Fill(managers);
        AccessoryContent.Fill(managers);
        TrackContent.Fill(managers);
        HairContent.Fill(managers);
        RewardsContent.Fill(managers);
        FeverEffects.Fill(managers);
        foreach (var manager in managers)
            engine.Resources.Register(ManagersFolder + "/" + manager.Name, manager);
        RegisterLevels(engine);
    }

    /// <summary>The manager assets in authored order, as the game flow's registry takes them.</summary>
    public static ScriptableBase[] Managers(Engine engine) => engine.Resources.LoadAll<ScriptableBase>(ManagersFolder);

    // DataManager stands before CharacterDataManager: the registry matches names by containment.
    private static ScriptableBase[] CreateManagers()
    {
        var data = new DataManager();
        return
        [
            new SpriteManager(),
            new LevelManager { dataManager = data, MaxLevelCount = MaxLevelCount },
            new ParticleManager(),
            new SystemControlManager(),
            new ColorManager(),
            data,
            new TemplateManager(),
            new CharacterDataManager(),
            new MaterialManager(),
            new AudioManager(),
        ];
    }

    private static void RegisterLevels(Engine engine)
    {
        string? folder = ContentFolder.Find(TandrelUtil.LEVELS);
        if (folder is null)
        {
            engine.Log.Error($"No \"{TandrelUtil.LEVELS}\" content folder was found near \"{AppContext.BaseDirectory}\"; the game has no levels.");
            return;
        }
        var files = ContentFolder.Files(folder, TandrelUtil.LEVEL + "*.json")
            .Select(path => (Path: path, Index: LevelLists.IndexOfName(ContentFolder.NameOf(path))))
            .Where(f => f.Index is not null)
            .OrderBy(f => f.Index);
        foreach (var (path, index) in files)
            engine.Resources.Register(TandrelUtil.LEVELS_PATH + index, () => LevelFile.Load(path));
    }
}
