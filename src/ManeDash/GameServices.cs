using ManeDash.Game.Ui;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.Services.Analytics;
using ManeDash.Platform.Services.RemoteConfig;

namespace ManeDash;

/// <summary>The desktop services the game talks to, registered on an engine before the game's content.</summary>
internal static class GameServices
{
    public static void Register(Engine engine, LaunchOptions options)
    {
        AnalyticsSettings.Enabled = !options.NoAnalytics;
        engine.Services.Register<IRemoteConfigService>(new FileRemoteConfig(engine.Log, engine.Data, options.RemoteConfig));
        LocalAnalytics.Register(engine);
        // Real overlays in a window; on the headless device every ad ends at once, so the bot is not slowed.
        HouseAdService.Register(engine, new HouseAdSettings { Behaviour = options.Ads ?? AdBehaviour.Available });
        if (options.Language is { } language)
            engine.Services.Register(new LanguageSettings(language));
    }
}
