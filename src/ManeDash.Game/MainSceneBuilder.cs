/*
 * Assembles the "Main" scene in one pass, from the track and the service objects through the game
 * manager, hair, runner and interface to the music. GameSetup registers Build as the scene's
 * builder, after the content: the manager assets are read back from the current engine's
 * resources, so they must be there first. Some steps hand results on: the language component goes
 * to GameManager, and the interface's canvas to the fever and visual feedback builders.
 */
using ManeDash.Game.Fever;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Runner;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Purchases;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Services.Review;
using ManeDash.Platform.Audio;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;

namespace ManeDash.Game;

/// <summary>Builds the objects of the "Main" scene.</summary>
public static class MainSceneBuilder
{
    public static void Build()
    {
        TrackSceneParts.Build();

        // Kept across loads by its first instance; the copy each later load makes removes itself.
        new SceneObject(nameof(Analytics_Init)).AddComponent<Analytics_Init>();
        new SceneObject(nameof(RemoteManager)).AddComponent<RemoteManager>();
        new SceneObject(nameof(AdvertisementManager)).AddComponent<AdvertisementManager>();
        new SceneObject(nameof(IAPManager)).AddComponent<IAPManager>();
        var language = new SceneObject(nameof(LanguageInitializer)).AddComponent<LanguageInitializer>();
        // Built with its fields already filled, so the component holds the manager assets and the
        // language component by the time it is attached.
        new SceneObject(nameof(GameManager)).AddComponent(new GameManager
        {
            managers = GameContent.Managers(Engine.Current),
            LanguageInitializer = language,
        });
        new SceneObject(nameof(ObjectManager)).AddComponent<ObjectManager>();
        new SceneObject(nameof(CheckInternetConnection)).AddComponent<CheckInternetConnection>();
        HairSceneParts.Build();
        RunnerSceneParts.Build();
        var canvas = InterfaceBuilder.Build();
        FeverSceneParts.Build(canvas);
        VisualFeedbackBuilder.Build(canvas.Transform);
        BuildMusic();
    }

    // After the interface, which gives the audio manager the music.
    private static void BuildMusic()
    {
        // With no AudioManager among the assets, Array.Find gives null, the type pattern fails and
        // the clip is null; the music object is still made.
        var clip = Array.Find(GameContent.Managers(Engine.Current), m => m is AudioManager) is AudioManager audio ? audio.FindClip(AudioType.BGMusic) : null;
        var music = new SceneObject(nameof(BGMusicController));
        music.AddComponent(new AudioSource { Clip = clip, Loop = true });
        music.AddComponent<BGMusicController>();
    }
}
