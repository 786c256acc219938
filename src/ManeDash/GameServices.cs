using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Device;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Services;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.Services.Analytics;
using ManeDash.Platform.Services.Purchases;
using ManeDash.Platform.Services.RemoteConfig;
using ManeDash.Platform.Services.Review;
using ManeDash.Platform.Services.Web;

namespace ManeDash;

/// <summary>The desktop services the game talks to, registered on an engine before the game's content.</summary>
internal static class GameServices
{
    /// <summary>How long a finished ad stays up under --autoplay before it closes itself.</summary>
    public const float AutoplayAdCloseSeconds = 1f;

    public static void Register(Engine engine, LaunchOptions options)
    {
        engine.Services.Register(new AnalyticsSettings { Enabled = !options.NoAnalytics });
        engine.Services.Register<IRemoteConfigService>(new FileRemoteConfig(engine.Log, engine.Data, options.RemoteConfig));
        LocalAnalytics.Register(engine);
        // Real overlays in a window; on the headless device every ad ends at once, so the bot is not slowed. The bot
        // cannot press the close cross, so under --autoplay a watched ad closes itself.
        HouseAdService.Register(engine, new HouseAdSettings
        {
            Behaviour = options.Ads ?? AdBehaviour.Available,
            AutoCloseSeconds = options.Autoplay ? AutoplayAdCloseSeconds : null,
        });
        bool headless = engine.Device.Platform == DevicePlatform.Headless;
        // Headless there is nobody to answer the purchase sheet or the review prompt; under --autoplay the bot plays
        // and would wait on a prompt it does not read.
        LocalStoreService.Register(engine, options.Store ?? (headless ? StoreBehaviour.Confirm : StoreBehaviour.Ask));
        ReviewDialogService.Register(engine, drawn: !headless && !options.Autoplay);
        HttpWebRequests.Register(engine);
        // The window host brings gamepad rumble and the desktop opener; a headless run only records them.
        if (engine.Services.Find<IHaptics>() is null)
            engine.Services.Register<IHaptics>(new RecordingHaptics());
        if (engine.Services.Find<IUrlOpener>() is null)
            engine.Services.Register<IUrlOpener>(new RecordingUrlOpener());
        if (options.Language is { } language)
            engine.Services.Register(new LanguageSettings(language));
    }
}
