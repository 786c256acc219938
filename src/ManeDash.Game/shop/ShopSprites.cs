using ManeDash.Game.Helpers;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Shop;

/// <summary>
/// The grid pictures of every catalogue item by kind, the question mark of hidden items and the placeholder of items
/// without a picture. Painted once per process, in parallel, the first time the shop needs them.
/// </summary>
public sealed class ShopSprites
{
    public const string NULL_SPRITE = "Null";

    private static readonly Lazy<ShopSprites> shared = new(() => new ShopSprites(), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Engine, HashSet<string>> reported = new();

    public List<Sprite> hairType = [];
    public List<Sprite> hairStyleType = [];
    public List<Sprite> playerType = [];
    public List<Sprite> accessoryType = [];
    public Sprite questionSprite;
    public Sprite noThumbnail;
    public Sprite lockSprite;

    private ShopSprites()
    {
        questionSprite = ShopItemArt.Question("Question");
        noThumbnail = ShopItemArt.Placeholder(NULL_SPRITE);
        lockSprite = ShopItemArt.Padlock("Padlock");
        var kinds = new (ShopType Kind, List<Sprite> List)[]
        {
            (ShopType.Hair, hairType), (ShopType.Player, playerType), (ShopType.Accessory, accessoryType), (ShopType.HairStyle, hairStyleType),
        };
        foreach (var (kind, list) in kinds)
        {
            var names = ShopPrefManager.AllNames(kind).ToArray();
            var painted = new Sprite?[names.Length];
            Parallel.For(0, names.Length, i => painted[i] = ShopItemArt.Paint(kind, names[i]));
            list.AddRange(painted.OfType<Sprite>());
        }
    }

    public static ShopSprites Shared => shared.Value;

    /// <summary>The item's picture; the placeholder (named "Null") when it has none or the kind is unknown, logged once per name.</summary>
    public Sprite GetSprite(ShopType shopType, string name)
    {
        var list = shopType switch
        {
            ShopType.Hair => hairType,
            ShopType.Player => playerType,
            ShopType.Accessory => accessoryType,
            ShopType.HairStyle => hairStyleType,
            _ => null,
        };
        var sprite = list?.Find(s => s.Name == name);
        if (sprite is not null)
            return sprite;
        var seen = reported.GetOrCreateValue(Engine.Current);
        if (seen.Add(shopType + "/" + name))
            Log.Message("No shop picture for " + shopType + " " + name + ": the placeholder is shown");
        return noThumbnail;
    }

    public bool IsPlaceholder(Sprite? sprite) => sprite is null || sprite.Name == NULL_SPRITE;
}
