/*
 * Turns moments of play into named analytics reports. Awake finds the four services, with one
 * shared local stand-by for those not registered, and has to run before a report is made. The
 * level start, completion and failure methods spell out their own calls; the shop, button, score,
 * hair and transaction methods tell the publisher first and leave the other three services to
 * Named. Level number and level id are looked up at the time of each report, the id through a
 * level controller that is kept between calls and taken anew at each level start.
 */
using System.Globalization;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Levels;
using ManeDash.Game.Shop;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Analytics;

namespace ManeDash.Game.Services.Analytics;

/// <summary>
/// The one analytics sender. Each operation reports one moment of play to the four services, in this order:
/// publisher, game analytics, attribution, social. Names are built from fixed pieces, lower-case enumeration and item
/// names and decimal numbers. The first instance lives across scene loads; a later one removes itself.
/// </summary>
public sealed class Analytics_Init : Behaviour
{
    /// <summary>Attribution tokens of the milestone events, sent without a callback parameter.</summary>
    public static readonly IReadOnlyDictionary<int, string> LevelMilestoneTokens = new Dictionary<int, string>
    {
        [10] = "m4lv10",
        [20] = "m4lv20",
        [30] = "m4lv30",
        [40] = "m4lv40",
        [50] = "m4lv50",
    };

    /// <summary>
    /// Sent by NoAdSuccessEvent on its own, just before the named purchase event, in the same way
    /// as a level milestone.
    /// </summary>
    public const string NoAdsMilestoneToken = "m4noad";

    public const string Currency = "diamond";

    /// <summary>
    /// Each thread has its own value, so engines running on different threads do not see each
    /// other's sender; the instance property also checks the engine, for several engines on one
    /// thread.
    /// </summary>
    [ThreadStatic] private static Analytics_Init? current;

    /// <summary>
    /// The four services are filled in by Awake. A duplicate returns from there before it reaches
    /// them, so its fields stay null and callers have to go through the instance property.
    /// </summary>
    private IPublisherAnalyticsService publisher = null!;
    private IGameAnalyticsService game = null!;
    private ISocialAnalyticsService social = null!;
    private IAttributionService attribution = null!;
    /// <summary>
    /// Kept to spare a lookup for each report. This object outlives the scene, so the reference can
    /// belong to an earlier level until Start_level_Event or LevelIdNumber replaces it.
    /// </summary>
    private LevelController? levelController;

    /// <summary>The live sender of this engine; none before the first one was created.</summary>
    public static Analytics_Init? instance =>
        current is { } known && known && known.SceneObject.Engine == Engine.Current ? known : null;

    protected override void Awake()
    {
        if (instance is { } first && first != this)
        {
            Destroy(SceneObject);
            return;
        }
        current = this;
        DontDestroyOnLoad(SceneObject.Transform.Root.SceneObject);

        var engine = SceneObject.Engine;
        LocalAnalytics? local = null;
        // Creates the local analytics when the first missing service asks for them and returns the
        // same object to the later ones. With all four registered none is created.
        LocalAnalytics Local() => local ??= LocalAnalytics.Create(engine);
        publisher = engine.Services.Find<IPublisherAnalyticsService>() ?? Local().Publisher;
        game = engine.Services.Find<IGameAnalyticsService>() ?? Local().Game;
        social = engine.Services.Find<ISocialAnalyticsService>() ?? Local().Social;
        attribution = engine.Services.Find<IAttributionService>() ?? Local().Attribution;

        social.Initialize();
        game.Initialize();
    }

    public void Start_level_Event()
    {
        // Taken anew here without testing the old one, because this sender outlives the level; the
        // name built on the next lines needs the id of the level that is starting.
        levelController = LevelController.instance;
        string level = Level, id = LevelId;
        string name = "started_level_" + level + "_levelid_" + id;

        publisher.LevelStarted(PrefManager.GetLevel(), LevelIdParameter());
        game.DesignEvent(name, LevelIdNumber);
        // A milestone level sends its bare token in addition to the usual event: level 10 sends
        // "m4lv10" and then "started_level_10_levelid_...", while level 11 sends the second kind
        // only.
        if (LevelMilestoneTokens.TryGetValue(PrefManager.GetLevel(), out string? milestone))
            attribution.TrackEvent(milestone);
        attribution.TrackEvent(name, name, id);
        social.AppEvent("started_level", null, LevelParameters());
    }

    public void Completed_level_Event()
    {
        string name = "completed_level_" + Level + "_levelid_" + LevelId;

        publisher.LevelCompleted(PrefManager.GetLevel(), LevelIdParameter());
        game.DesignEvent(name, LevelIdNumber);
        attribution.TrackEvent(name, name, LevelId);
        social.AppEvent("completed_level", null, LevelParameters());
    }

    /// <summary>
    /// Reports twice: first that the level failed, then how. For level 7 with id 12 and a pit, game
    /// analytics gets "fail_lvl7_lvlid_12", attribution gets "fail_lvl_7_lvlid_12", and the second
    /// round sends "fail_event_pit_fail_lvl_7_lvlid_12" to both. The first two spellings differ, so
    /// they cannot share one variable.
    /// </summary>
    public void Fail_level_Event(FailEventType failType)
    {
        string level = Level, id = LevelId;

        publisher.LevelFailed(PrefManager.GetLevel(), LevelIdParameter());
        game.DesignEvent("fail_lvl" + level + "_lvlid_" + id, LevelIdNumber);
        string attributed = "fail_lvl_" + level + "_lvlid_" + id;
        attribution.TrackEvent(attributed, attributed, id);
        social.AppEvent("fail_lvl", null, LevelParameters());

        string type = Lower(failType);
        string custom = "fail_event_" + type + "_fail";
        var (startZ, failZ) = RunPositions();
        publisher.CustomEvent(custom, PrefManager.GetLevel(), new AnalyticsParameters()
            .Add(custom, type + "_fail")
            .Add("start_z_position", startZ)
            .Add("fail_z_position", failZ));
        // The publisher gets the cause without level or id in its name, as it takes the level as
        // an argument; the other services get both inside the name.
        string named = custom + "_lvl_" + level + "_lvlid_" + id;
        game.DesignEvent(named);
        attribution.TrackEvent(named, named, level);
        social.AppEvent(named, null, new AnalyticsParameters().Add("fail_event", named));
    }

    public void NoAdSuccessEvent()
    {
        const string Event = "no_ads_purchase_successful";
        string name = Event + "level_" + Level;

        publisher.CustomEvent(Event, PrefManager.GetLevel(), null);
        game.DesignEvent(name);
        attribution.TrackEvent(NoAdsMilestoneToken);
        attribution.TrackEvent(name, name, Level);
        social.AppEvent(name, null, new AnalyticsParameters().Add(Event, name));
    }

    public void NoAdFailEvent()
    {
        const string Event = "no_ads_purchase_failed";
        string name = Event + "level_" + Level;

        publisher.CustomEvent(Event, PrefManager.GetLevel(), null);
        game.DesignEvent(name);
        attribution.TrackEvent(name, name, Level);
        social.AppEvent(name, null, new AnalyticsParameters().Add(Event, name));
    }

    /// <summary>
    /// The name carries the sums as plain decimals, and a negative change keeps its minus sign: at
    /// level 4, a change of -600 that leaves 150 gives "_lvl_4_amount_-600_final_150_src_" between
    /// the currency and the source.
    /// </summary>
    public void TransactionEvent(EventInfoType currency, long changeAmount, long finalAmount, EventInfoType source)
    {
        string cur = Lower(currency), src = Lower(source);
        string name = cur + "_lvl_" + Level + "_amount_" + Number(changeAmount) + "_final_" + Number(finalAmount) + "_src_" + src;

        publisher.Transaction(cur, PrefManager.GetLevel(), changeAmount, finalAmount, src);
        Named(name, new AnalyticsParameters().Add(cur, name));
    }

    public void ButtonEvent(EventInfoType buttonType)
    {
        string tapped = Lower(buttonType) + "_tapped";

        publisher.CustomEvent(tapped, PrefManager.GetLevel(), null);
        string name = tapped + "_lvl_" + Level;
        Named(name, new AnalyticsParameters().Add("button_tapped", name));
    }

    public void ShopEquippedEvent(ShopType kind, string itemName, EventInfoType source)
    {
        string k = Lower(kind);
        string equipped = "shop_" + k + "_equipped";

        // The publisher gets the item's name as the shop spells it.
        publisher.CustomEvent(equipped, PrefManager.GetLevel(), new AnalyticsParameters().Add("item", itemName).Add("source", Lower(source)));
        string name = equipped + "_lvl" + Level + "_itemname_" + itemName.ToLowerInvariant();
        Named(name, new AnalyticsParameters().Add(k, name));
    }

    /// <summary>
    /// Makes two reports, the unlock itself and then how many items of that kind remain. Unlike
    /// ShopEquippedEvent, it gives the publisher the item's name in lower case too.
    /// </summary>
    public void ShopUnlockEvent(ShopType kind, string itemName, int remainingItemCount, EventInfoType source)
    {
        string k = Lower(kind), item = itemName.ToLowerInvariant(), src = Lower(source);
        string unlock = "shop_unlock_" + k;

        publisher.CustomEvent(unlock, PrefManager.GetLevel(), new AnalyticsParameters().Add("item", item).Add("source", src));
        string name = unlock + "_lvl_" + Level + "_item_" + k + "_itemname_" + item;
        Named(name, new AnalyticsParameters().Add(k, name));

        string status = "shop_" + k + "_status";
        publisher.CustomEvent(status, PrefManager.GetLevel(), new AnalyticsParameters().Add("remaining_item", remainingItemCount).Add("source", src));
        string statusName = status + "_lvl_" + Level + "_remainitem_" + Number(remainingItemCount) + "_src_" + src;
        Named(statusName, new AnalyticsParameters().Add(status, statusName));
    }

    public void HighScoreEvent()
    {
        publisher.CustomEvent("high_score_reached", PrefManager.GetLevel(), null);
        string name = "h_score_lvl" + Level;
        Named(name, new AnalyticsParameters().Add("h_score_reached", name));
    }

    public void LevelCompleteReachedScore(int score)
    {
        publisher.CustomEvent("level_completed_score", PrefManager.GetLevel(), new AnalyticsParameters().Add("score", score));
        string name = "level_completed_level_" + Level + "_score_" + Number(score);
        Named(name, new AnalyticsParameters().Add("level_completed_score", name));
    }

    public void HairProgressionEvent(int hairLength)
    {
        publisher.CustomEvent("hair_progression", PrefManager.GetLevel(), new AnalyticsParameters().Add("hair_length", hairLength));
        string name = "hair_progression" + Level + "_hair_length_" + Number(hairLength);
        Named(name, new AnalyticsParameters().Add("hair_progression", name));
    }

    /// <summary>
    /// Goes to the publisher alone, so it does not pass through Named.
    /// </summary>
    public void AdvertisementEvent(AdvertisementEventStatus status) =>
        publisher.CustomEvent(Lower(status), PrefManager.GetLevel(), null);

    /// <summary>The game-analytics, attribution and social reports that share one name.</summary>
    private void Named(string name, AnalyticsParameters social)
    {
        game.DesignEvent(name);
        attribution.TrackEvent(name, name, Level);
        // The parameter hides the service field of the same name, hence the "this".
        this.social.AppEvent(name, null, social);
    }

    /// <summary>
    /// Read from the preferences at each use, so a report made after the stored level has moved on
    /// carries the new number.
    /// </summary>
    private static string Level => Number(PrefManager.GetLevel());

    private int LevelIdNumber
    {
        get
        {
            // A truth test instead of a null check, the same one the instance property uses for a
            // live object, so a controller that fails it is looked up again. Without any
            // controller the id is reported as 0.
            if (!levelController)
                levelController = LevelController.instance;
            return levelController ? levelController!.LevelID : 0;
        }
    }

    private string LevelId => Number(LevelIdNumber);

    private AnalyticsParameters LevelIdParameter() => new AnalyticsParameters().Add("LevelID", "level_" + LevelId);

    private AnalyticsParameters LevelParameters() =>
        new AnalyticsParameters().Add("level", PrefManager.GetLevel()).Add("level_id", LevelIdNumber);

    /// <summary>Where the run started and ended along the track, from the level bar; both 0 without one.</summary>
    private static (float Start, float Fail) RunPositions()
    {
        var bar = SceneObject.FindObjectOfType<IRunPositions>();
        var z = bar?.GetZPositions();
        // A missing bar and an array of fewer than two numbers both fail this pattern, so the fail
        // event is still sent, with zeros.
        return z is { Length: >= 2 } ? (z[0], z[1]) : (0f, 0f);
    }

    /// <summary>
    /// Event names come straight from the member names, so renaming a member of a reported
    /// enumeration changes the names that the services receive.
    /// </summary>
    private static string Lower<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();

    /// <summary>
    /// The invariant culture keeps digits and minus sign the same whatever the player's language,
    /// so one event does not arrive under several names.
    /// </summary>
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
