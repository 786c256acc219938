using ManeDash.Platform.Hosting;

namespace ManeDash.Game;

/// <summary>Registers the game's content and its one scene with an engine; every host calls this before loading "Main".</summary>
public static class GameSetup
{
    public const string MainScene = "Main";

    public static void Configure(Engine engine)
    {
        GameContent.Register(engine);
        engine.Scenes.Register(MainScene, MainSceneBuilder.Build);
    }
}
