using ManeDash.Platform.Hosting;

namespace ManeDash.Platform.Services.Analytics;

/// <summary>The four local analytics services of one host, each on its own file under "analytics/".</summary>
public sealed class LocalAnalytics
{
    private LocalAnalytics(LocalPublisherAnalytics publisher, LocalGameAnalytics game, LocalSocialAnalytics social, LocalAttribution attribution)
    {
        Publisher = publisher;
        Game = game;
        Social = social;
        Attribution = attribution;
    }

    public LocalPublisherAnalytics Publisher { get; }
    public LocalGameAnalytics Game { get; }
    public LocalSocialAnalytics Social { get; }
    public LocalAttribution Attribution { get; }

    /// <summary>
    /// Makes the four services on the engine's data folder and registers them under their interfaces.
    /// They write only when <see cref="AnalyticsSettings.IsOn"/> holds at this moment.
    /// </summary>
    public static LocalAnalytics Register(Engine engine, TimeProvider? clock = null)
    {
        var services = Create(engine, clock);
        engine.Services.Register<IPublisherAnalyticsService>(services.Publisher);
        engine.Services.Register<IGameAnalyticsService>(services.Game);
        engine.Services.Register<ISocialAnalyticsService>(services.Social);
        engine.Services.Register<IAttributionService>(services.Attribution);
        return services;
    }

    /// <summary>The four services without registering them (for a sender that found none registered).</summary>
    public static LocalAnalytics Create(Engine engine, TimeProvider? clock = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        bool on = AnalyticsSettings.IsOn(engine);
        AnalyticsJournal Journal(string file) => new(engine.Data, file, engine.Log, on, clock);

        if (!on)
            engine.Log.Info("Analytics: switched off; no events are written.");
        return new LocalAnalytics(
            new LocalPublisherAnalytics(Journal(LocalPublisherAnalytics.FileName)),
            new LocalGameAnalytics(Journal(LocalGameAnalytics.FileName)),
            new LocalSocialAnalytics(Journal(LocalSocialAnalytics.FileName)),
            new LocalAttribution(Journal(LocalAttribution.FileName)));
    }
}
