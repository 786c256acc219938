using ManeDash.Game.Helpers;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Storage;

namespace ManeDash.Game.Shop;

/// <summary>
/// The shop's catalogue and what the player owns of it. The catalogue is the item enumerations, in their order;
/// ownership ("1" under the item's name), rewarded-ad counts ("AD_" + name), the worn item of each kind (under the
/// kind's name) and the random-award rotation ("NextType") live in the key-value store and are read on every call.
/// </summary>
public static class ShopPrefManager
{
    public const string DEF_PLAYER = "Player0";
    public const string DEF_HAIRSTYLE = "StraightHair";
    public const string NULL_ACCESSORY = "HotAccessory0";
    public const string NULL_HAIR = "NULL_GRADIENT";

    public const string AD_PREFIX = "AD_";
    public const string NEXT_TYPE = "NextType";

    /// <summary>Rotation of kinds for random awards.</summary>
    public static readonly ShopType[] nextType = [ShopType.Hair, ShopType.Accessory, ShopType.Player];

    private const string MissingType = "Eksik Tip";

    private static readonly string[][] hair = [Enum.GetNames<HotHairType>(), Enum.GetNames<TrendyHairType>(), Enum.GetNames<StarHairType>()];
    private static readonly string[][] player = [Enum.GetNames<HotPlayerType>(), Enum.GetNames<TrendyPlayerType>(), Enum.GetNames<StarPlayerType>()];
    private static readonly string[][] accessory = [Enum.GetNames<HotAccessoryType>(), Enum.GetNames<TrendyAccessoryType>(), Enum.GetNames<StarAccessoryType>()];
    private static readonly string[][] hairStyle = [Enum.GetNames<HotHairStyleType>(), Enum.GetNames<TrendyHairStyleType>(), Enum.GetNames<StarHairStyleType>()];

    private static IKeyValueStore Store => Engine.Current.Store;

    // Ownership and selection.

    public static void SetBuy(string name) => Store.SetInt(name, 1);

    public static bool GetIsBuy(string name) => Store.GetInt(name, 0) == 1;

    public static int GetAdCount(string name) => Store.GetInt(AD_PREFIX + name, 0);

    public static void IncrementAdCount(string name) => Store.SetInt(AD_PREFIX + name, GetAdCount(name) + 1);

    public static void SetAdCount(string name, int count) => Store.SetInt(AD_PREFIX + name, count);

    public static string GetActiveItem(ShopType shopType) => shopType switch
    {
        ShopType.Hair => Store.GetString(nameof(ShopType.Hair), NULL_HAIR),
        ShopType.Player => Store.GetString(nameof(ShopType.Player), DEF_PLAYER),
        ShopType.Accessory => Store.GetString(nameof(ShopType.Accessory), NULL_ACCESSORY),
        ShopType.HairStyle => Store.GetString(nameof(ShopType.HairStyle), DEF_HAIRSTYLE),
        _ => "",
    };

    public static void SetActiveItem(ShopType shopType, string name)
    {
        // A kind outside the enumeration would store its number as a key that nothing reads.
        if (!Enum.IsDefined(shopType))
        {
            ReportMissingType();
            return;
        }
        Store.SetString(shopType.ToString(), name);
    }

    public static bool HasHair => GetActiveItem(ShopType.Hair) != NULL_HAIR;

    public static bool HasAccessory => GetActiveItem(ShopType.Accessory) != NULL_ACCESSORY;

    public static bool HasGradient() => IsGradient(GetActiveItem(ShopType.Hair));

    public static bool HasRainbow() => IsRainbow(GetActiveItem(ShopType.Hair));

    /// <summary>Hair colour names with "Trendy" or "Hot" in them are gradients.</summary>
    public static bool IsGradient(string hairName) =>
        hairName.Contains("Trendy", StringComparison.Ordinal) || hairName.Contains("Hot", StringComparison.Ordinal);

    public static bool IsRainbow(string hairName) => hairName.Contains("Rainbow", StringComparison.Ordinal);

    /// <summary>
    /// First-start ownership, repeated at every start until the player picks an item of the kind: the empty accessory,
    /// the default character and the default hair style are owned. No hair colour is owned at first.
    /// </summary>
    public static void SetFirstStartOwnership()
    {
        if (!Store.HasKey(nameof(ShopType.Accessory)))
            SetBuy(NULL_ACCESSORY);
        if (!Store.HasKey(nameof(ShopType.Player)))
            SetBuy(DEF_PLAYER);
        if (!Store.HasKey(nameof(ShopType.HairStyle)))
            SetBuy(DEF_HAIRSTYLE);
    }

    // Catalogue questions.

    public static int GetEnumEntries<T>() where T : struct, Enum => Enum.GetValues<T>().Length;

    public static int GetShopTypeEntries(ShopType shopType, SubShopType subShopType)
    {
        var names = Names(shopType, subShopType);
        if (names is null)
        {
            ReportMissingType();
            return 0;
        }
        return names.Length;
    }

    public static string GetProductName(ShopType shopType, SubShopType subShopType, int index)
    {
        var names = Names(shopType, subShopType);
        if (names is null)
        {
            ReportMissingType();
            return "";
        }
        if (index < 0 || index >= names.Length)
        {
            Log.ErrorMessage($"No {subShopType} {shopType} item at index {index}", Colors.red);
            return "";
        }
        return names[index];
    }

    /// <summary>The first match in the kind's Hot, then Trendy, then Star list; Hot, 0 when nothing matches.</summary>
    public static ProductInfo GetProductInfo(ShopType shopType, string name)
    {
        var lists = Lists(shopType);
        if (lists is null)
        {
            ReportMissingType();
            return new ProductInfo(SubShopType.Hot, 0);
        }
        for (int sub = 0; sub < lists.Length; sub++)
        {
            int index = Array.IndexOf(lists[sub], name);
            if (index >= 0)
                return new ProductInfo((SubShopType)sub, index);
        }
        return new ProductInfo(SubShopType.Hot, 0);
    }

    /// <summary>Every item name of the kind, Hot, then Trendy, then Star; none for a kind outside the four.</summary>
    public static IEnumerable<string> AllNames(ShopType shopType) => Lists(shopType)?.SelectMany(list => list) ?? [];

    /// <summary>Items of the kind, over all three tabs, that are not owned.</summary>
    public static int RemainProduct(ShopType shopType)
    {
        var lists = Lists(shopType);
        return lists is null ? 0 : lists.Sum(list => list.Count(name => !GetIsBuy(name)));
    }

    // Random awards.

    /// <summary>Hair, Accessory, Player, Hair, ... one step per call.</summary>
    public static ShopType GetNextShopType()
    {
        int drawn = Store.GetInt(NEXT_TYPE, 0);
        Store.SetInt(NEXT_TYPE, drawn + 1);
        int at = ((drawn % nextType.Length) + nextType.Length) % nextType.Length;
        return nextType[at];
    }

    /// <summary>
    /// A not-owned Trendy item of the kind the rotation names; a kind with none left passes the turn to the next one
    /// (each kind taken advances the rotation). None when no Trendy hair colour, character or accessory is left.
    /// </summary>
    public static OpenInfo? GetRandomProduct()
    {
        var remaining = new Dictionary<ShopType, List<string>>
        {
            [ShopType.Hair] = NotOwned(hair[(int)SubShopType.Trendy]),
            [ShopType.Player] = NotOwned(player[(int)SubShopType.Trendy]),
            [ShopType.Accessory] = NotOwned(accessory[(int)SubShopType.Trendy]),
        };
        var kind = GetNextShopType();
        while (remaining.Values.Any(list => list.Count > 0))
        {
            var list = remaining[kind];
            if (list.Count > 0)
                return new OpenInfo(kind, list[Engine.Current.Random.Range(0, list.Count)]);
            kind = GetNextShopType();
        }
        return null;
    }

    /// <summary>A not-owned accessory, Star ones first, then Trendy, then Hot; none when every accessory is owned.</summary>
    public static OpenInfo? GetRandomAccessory()
    {
        foreach (var sub in new[] { SubShopType.Star, SubShopType.Trendy, SubShopType.Hot })
        {
            var list = NotOwned(accessory[(int)sub]);
            if (list.Count > 0)
                return new OpenInfo(ShopType.Accessory, list[Engine.Current.Random.Range(0, list.Count)]);
        }
        return null;
    }

    /// <summary>Debug tools only: every item of every kind becomes owned.</summary>
    public static void OpenAllProducts()
    {
        foreach (var lists in new[] { hair, player, accessory, hairStyle })
            foreach (var list in lists)
                foreach (string name in list)
                    SetBuy(name);
    }

    private static string[][]? Lists(ShopType shopType) => shopType switch
    {
        ShopType.Hair => hair,
        ShopType.Player => player,
        ShopType.Accessory => accessory,
        ShopType.HairStyle => hairStyle,
        _ => null,
    };

    private static string[]? Names(ShopType shopType, SubShopType subShopType) =>
        Lists(shopType) is { } lists && Enum.IsDefined(subShopType) ? lists[(int)subShopType] : null;

    private static List<string> NotOwned(string[] names) => names.Where(name => !GetIsBuy(name)).ToList();

    private static void ReportMissingType() => Log.PlatformError(Log.StrColored(MissingType, Colors.red));
}
