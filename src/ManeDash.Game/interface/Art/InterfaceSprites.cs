/*
 * Names, paints and hands out the interface's sprites. The first use of All or AddTo runs Paint
 * through a lazy value, and later uses share that same array across engines. AddTo must fill a
 * library before FillSpriteManager reads from it, because the latter only looks pictures up by
 * name.
 */
using ManeDash.Game.Rewards.Chests;
using ManeDash.Game.Rewards.Gift;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Rewards.Spinning;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Interface.Art;

/// <summary>
/// The pictures of the heads-up display and the level-end panels, painted from shapes once per process (in
/// parallel: there are a few large ones) and put in each engine's sprite library under these names.
/// </summary>
public static class InterfaceSprites
{
    public const string Diamond = "Interface/Diamond";
    public const string Key = "Interface/Key";
    public const string ChestClosed = "Interface/ChestClosed";
    public const string ChestOpen = "Interface/ChestOpen";
    /// <summary>
    /// Serves only as a prefix for the numbered boxes, Interface/GiftBox0 to GiftBox2; no painter
    /// here makes a sprite with the bare name.
    /// </summary>
    public const string GiftBox = "Interface/GiftBox";
    public const string GiftBoxEmpty = "Interface/GiftBoxEmpty";
    public const string GiftBoxShadow = "Interface/GiftBoxShadow";
    public const string SpinBar = "Interface/SpinBar";
    public const string SpinPointer = "Interface/SpinPointer";
    public const string Button = "Interface/Button";
    public const string Card = "Interface/Card";
    public const string Ribbon = "Interface/Ribbon";
    public const string Rays = "Interface/Rays";
    public const string Video = "Interface/Video";
    public const string Badge = "Interface/Badge";
    public const string Hand = "Interface/Hand";
    public const string Loop = "Interface/Loop";
    public const string BrokenHeart = "Interface/BrokenHeart";

    /// <summary>The gift boxes' paper and ribbon colours, one gift after another.</summary>
    public static readonly (ManeDash.Platform.Mathematics.Color Box, ManeDash.Platform.Mathematics.Color Ribbon)[] GiftColors =
    [
        (P.Pink, P.Gold), (P.Sky, P.Rose), (P.Violet, P.Gold),
    ];

    /// <summary>
    /// Sets both how many lit bars are painted and how many FillSpriteManager looks up, so the two
    /// stay in step.
    /// </summary>
    public const int ZoneCount = 5;

    /// <summary>
    /// One thread paints while others asking at the same time wait for it. If painting throws, the
    /// exception is kept and thrown again on each later access.
    /// </summary>
    private static readonly Lazy<Sprite[]> Set = new(Paint, LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyList<Sprite> All => Set.Value;

    public static string GiftBoxOf(int index) => GiftBox + index;

    public static string SpinBarLit(int zone) => SpinBar + zone;

    /// <summary>
    /// A sprite already in the library under the same name wins, so a repeated call adds nothing.
    /// </summary>
    public static void AddTo(SpriteLibrary library)
    {
        foreach (var sprite in Set.Value)
            if (!library.Contains(sprite.Name))
                library.Add(sprite);
    }

    /// <summary>The sprite manager's gift boxes and spinning-reward pictures, filled from these pictures when empty.</summary>
    public static void FillSpriteManager(SpriteManager manager, SpriteLibrary library)
    {
        // Only an empty array is filled; one with any entries is left as it is. The boxes share
        // one empty picture and one shadow and differ just in giftBox.
        if (manager.giftBoxSprites.Length == 0)
        {
            manager.giftBoxSprites = [.. Enumerable.Range(0, GiftColors.Length).Select(i => new GiftBoxStruct
            {
                giftBox = library.Find(GiftBoxOf(i)),
                giftBoxBG = library.Find(GiftBoxEmpty),
                giftBoxShadow = library.Find(GiftBoxShadow),
            })];
        }
        if (manager.dynamicRewardSprites.Length == 0)
            manager.dynamicRewardSprites = [.. Enumerable.Range(0, ZoneCount).Select(i => library.Get(SpinBarLit(i)))];
    }

    private static Sprite[] Paint()
    {
        var painters = new List<Func<Sprite>>
        {
            () => GemArt.Diamond(Diamond, 160),
            () => IconArt.Key(Key),
            () => ChestArt.Closed(ChestClosed),
            () => ChestArt.Open(ChestOpen),
            () => GiftArt.Empty(GiftBoxEmpty),
            () => GiftArt.Shadow(GiftBoxShadow),
            () => SpinArt.Bar(SpinBar),
            () => IconArt.Pointer(SpinPointer),
            () => ButtonArt.Face(Button),
            () => ButtonArt.Card(Card),
            () => ButtonArt.Ribbon(Ribbon),
            () => ButtonArt.Rays(Rays, 420),
            () => IconArt.Video(Video),
            () => IconArt.Badge(Badge),
            () => HandArt.Hand(Hand),
            () => HandArt.Loop(Loop),
            () => FailArt.BrokenHeart(BrokenHeart),
        };
        for (int i = 0; i < GiftColors.Length; i++)
        {
            // The lambdas run after the loop has ended, so each needs its own copy; capturing i
            // would make them all see 3, past the end of GiftColors.
            int index = i;
            painters.Add(() => GiftArt.Box(GiftBoxOf(index), GiftColors[index].Box, GiftColors[index].Ribbon));
        }
        for (int i = 0; i < ZoneCount; i++)
        {
            // Copied for the same reason: with i captured, all five bars would be painted as zone
            // 5 under one name.
            int zone = i;
            painters.Add(() => SpinArt.Bar(SpinBarLit(zone), zone));
        }
        var sprites = new Sprite[painters.Count];
        // Each iteration writes only its own slot, so no lock is needed and the result keeps the
        // painters' order, 25 sprites in all. Painters run at the same time in no fixed order, so
        // a new one must not depend on another's result.
        Parallel.For(0, painters.Count, i => sprites[i] = painters[i]());
        return sprites;
    }
}
