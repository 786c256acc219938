using System.Numerics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Hair.Building;

/// <summary>
/// The six hair styles of the shop. Every style has <see cref="StrandLayout.Count"/> strands, so a change of style
/// carries every strand's length over. Strands are full at the root and taper to fine tips, so together they read as
/// one mass of hair; they fall close together down the spine, so the body shows on both sides of it.
/// </summary>
public static class HairStyleCatalogue
{
    public const float RootRadius = 0.06f;
    public const float TipRadius = 0.014f;

    public static HairStyleDesign Straight { get; } =
        new("StraightHair", HairStyleType.Straigth, HairStyle.Straight, StrandLayout.Roots, RootRadius, TipRadius);

    /// <summary>Box braids: each strand a thin plait.</summary>
    public static HairStyleDesign Braid { get; } =
        new("BraidHair", HairStyleType.Braid, HairStyle.Straight, StrandLayout.Roots, RootRadius * 1.1f, TipRadius * 1.6f, StrandShape.Plait, 0.9f, 1f);

    public static HairStyleDesign Wavy { get; } =
        new("WavyHair", HairStyleType.Wavy, HairStyle.Wavy, StrandLayout.Roots, RootRadius, TipRadius, StrandShape.Wave, 1.6f, 0.35f);

    /// <summary>Corkscrew curls, a little thicker so the coils read as springy.</summary>
    public static HairStyleDesign Curly { get; } =
        new("CurlyHair", HairStyleType.Curly, HairStyle.Curly, StrandLayout.Roots, RootRadius * 0.7f, TipRadius * 1.3f, StrandShape.Coil, 0.9f, 0.8f);

    /// <summary>Every strand gathered at the back of the head into one tail.</summary>
    public static HairStyleDesign PonyTail { get; } =
        new("PonyTailHair", HairStyleType.PonyTail, HairStyle.Straight, Gathered([new(0f, 38f)], 0.05f), RootRadius * 1.1f, TipRadius, StrandShape.Wave, 0.5f, 0.2f);

    /// <summary>Two bunches high at the sides of the head.</summary>
    public static HairStyleDesign Rabbit { get; } =
        new("RabbitHair", HairStyleType.Rabbit, HairStyle.Straight, Gathered([new(-62f, 40f), new(62f, 40f)], 0.03f), RootRadius * 0.9f, TipRadius, StrandShape.Wave, 0.6f, 0.25f);

    public static IReadOnlyList<HairStyleDesign> All { get; } = [Straight, Braid, Wavy, Curly, PonyTail, Rabbit];

    public static HairStyleDesign? Find(string name) => All.FirstOrDefault(s => s.Name == name);

    /// <summary>
    /// <see cref="StrandLayout.Count"/> strands shared out over the given bunches (azimuth and elevation on the scalp),
    /// their roots packed in a small ring round the bunch's centre, all running back and down from there.
    /// </summary>
    private static StrandRoot[] Gathered(Vector2[] bunches, float spread)
    {
        var roots = new StrandRoot[StrandLayout.Count];
        for (int i = 0; i < roots.Length; i++)
        {
            int bunch = i % bunches.Length;
            int members = (roots.Length - bunch + bunches.Length - 1) / bunches.Length;
            float angle = i / bunches.Length * (2f * MathF.PI / members);
            var centre = StrandLayout.Root(bunches[bunch].X, bunches[bunch].Y);
            var offset = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * spread;
            // Bunches at the sides lean out a little; the lean is small, so stretched at the finish they stay in the column.
            var fall = Vector3.Normalize(new Vector3(MathF.Sign(bunches[bunch].X) * StrandLayout.SideSpread, -0.25f, -1f));
            roots[i] = new StrandRoot(centre.Position + offset, fall);
        }
        return roots;
    }
}
