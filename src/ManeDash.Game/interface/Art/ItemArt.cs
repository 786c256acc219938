using System.Collections.Concurrent;
using System.Numerics;
using ManeDash.Game.Helpers;
using ManeDash.Game.Shop;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Interface.Art;

/// <summary>
/// The picture of one shop item, as the shop and the prizes show it: the hair colour as a lock of hair in that colour,
/// the character as a bust in its own looks, the accessory itself, the hair style on a head. Each picture is painted
/// from shapes the first time it is asked for and kept for the rest of the process, as are the shop's marks and the
/// icons of whole kinds. The catalogue's item names are the keys.
/// </summary>
public static class ItemArt
{
    public const int Size = 220;
    public const string Prefix = "Items/";
    public const string PLACEHOLDER = "Null";

    private static readonly ConcurrentDictionary<(ShopType Kind, string Name), Lazy<Sprite>> painted = new();
    private static readonly Lazy<Sprite[]> kindIcons = new(() => [.. Enum.GetValues<ShopType>().Select(KindIconArt.Paint)]);
    private static readonly Lazy<Sprite> placeholder = new(() => ItemMarkArt.Placeholder(PLACEHOLDER));
    private static readonly Lazy<Sprite> question = new(() => ItemMarkArt.Question("Question"));
    private static readonly Lazy<Sprite> padlock = new(() => ItemMarkArt.Padlock("Padlock"));
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Engine, HashSet<string>> reported = new();
    private static int cataloguePainting;

    /// <summary>The picture of an item without one (named "Null"), tinted by the sub-shop that shows it.</summary>
    public static Sprite Placeholder => placeholder.Value;

    /// <summary>What a hidden item shows.</summary>
    public static Sprite Question => question.Value;

    /// <summary>The padlock over a locked item.</summary>
    public static Sprite Padlock => padlock.Value;

    /// <summary>The icon of a whole kind, for the shop's tabs and the shop button.</summary>
    public static Sprite KindIcon(ShopType kind) => kindIcons.Value[(int)kind];

    public static bool IsPlaceholder(Sprite? sprite) => sprite is null || sprite.Name == PLACEHOLDER;

    /// <summary>
    /// The picture of a catalogue item as the shop and the showroom show it; a name the catalogue does not have (or an
    /// unknown kind) gets the placeholder, logged once per name.
    /// </summary>
    public static Sprite ForShop(ShopType shopType, string itemName)
    {
        if (ShopPrefManager.AllNames(shopType).Contains(itemName))
            return For(shopType, itemName);
        if (Engine.HasCurrent && reported.GetOrCreateValue(Engine.Current).Add(shopType + "/" + itemName))
            Log.Message("No shop picture for " + shopType + " " + itemName + ": the placeholder is shown");
        return Placeholder;
    }

    /// <summary>Paints every catalogue item's picture on a worker thread, once per process, for the shop's grid.</summary>
    public static void PaintCatalogueAhead()
    {
        if (Interlocked.Exchange(ref cataloguePainting, 1) == 0)
            PaintAhead(Enum.GetValues<ShopType>().SelectMany(kind => ShopPrefManager.AllNames(kind).Select(name => (kind, name))));
    }

    /// <summary>The item's picture; a name the catalogue does not know still gets a picture of its kind.</summary>
    public static Sprite For(ShopType shopType, string itemName) =>
        painted.GetOrAdd((shopType, itemName), key => new Lazy<Sprite>(() => Paint(key.Kind, key.Name), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>
    /// Paints these items' pictures on a worker thread now (a picture takes tens of milliseconds), so a screen that
    /// shows many at once does not stall its first frame. <see cref="For"/> waits for a picture still being painted.
    /// </summary>
    public static void PaintAhead(IEnumerable<(ShopType Kind, string Name)> items)
    {
        var list = items.ToList();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            foreach (var (kind, name) in list)
                _ = For(kind, name);
        });
    }

    /// <summary>The sprite name of an item's picture.</summary>
    public static string NameOf(ShopType shopType, string itemName) => Prefix + shopType + "/" + itemName;

    private static Sprite Paint(ShopType shopType, string itemName)
    {
        var c = new PixelCanvas(Size, Size);
        switch (shopType)
        {
            case ShopType.Hair:
                HairColourArt.Paint(c, itemName);
                break;
            case ShopType.Player:
                CharacterArt.Paint(c, itemName);
                break;
            case ShopType.Accessory:
                AccessoryArt.Paint(c, itemName);
                break;
            default:
                HairStyleArt.Paint(c, itemName);
                break;
        }
        return c.ToSprite(NameOf(shopType, itemName));
    }

    /// <summary>The soft drop shadow every item picture sits on.</summary>
    internal static void Drop(PixelCanvas c, Shape outline) =>
        c.Fill(new ShiftedShape(outline, new Vector2(0f, 8f)), Color.Black.WithAlpha(0.3f), softness: 8f);

    /// <summary>The number at the end of an item's name (Player12 → 12); 0 when there is none.</summary>
    internal static int NumberOf(string itemName)
    {
        int end = itemName.Length, start = end;
        while (start > 0 && char.IsAsciiDigit(itemName[start - 1]))
            start--;
        return start < end && int.TryParse(itemName.AsSpan(start, end - start), out int n) ? n : 0;
    }

    /// <summary>A stable small number for a name, so an unknown item still gets the same picture every time.</summary>
    internal static int HashOf(string itemName)
    {
        int h = 17;
        foreach (char ch in itemName)
            h = unchecked(h * 31 + ch);
        return h & 0x7FFFFFFF;
    }

    /// <summary>A strand of hair hanging from <paramref name="top"/>: a chain of discs that narrows and waves as it falls.</summary>
    internal static Shape Strand(Vector2 top, float length, float width, float wave, float phase)
    {
        Shape strand = new CircleShape(top, width);
        const int steps = 14;
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            var at = top + new Vector2(MathF.Sin(phase + t * 5f) * wave, t * length);
            strand = strand.Union(new CircleShape(at, width * (1f - 0.45f * t)));
        }
        return strand;
    }
}
