using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Hair.Building;

/// <summary>
/// One hair style: its shop name (also the template's), its style tags, where its strands grow and how they run, how
/// thick they are at root and tip, and how the tube winds about the bones (the bone chains are the same straight
/// chains in every style, so lengths carry over bone for bone and the simulator treats every style alike).
/// </summary>
public sealed record HairStyleDesign(
    string Name,
    HairStyleType Type,
    HairStyle StrandStyle,
    IReadOnlyList<StrandRoot> Roots,
    float RootRadius,
    float TipRadius,
    StrandShape Shape = StrandShape.Smooth,
    float ShapeAmplitude = 0f,
    float ShapeTurnsPerBone = 0.5f);
