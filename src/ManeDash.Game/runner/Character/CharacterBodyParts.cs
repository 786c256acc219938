using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Runner.Character;

/// <summary>The renderers of a dressed body; the scalp is apart because it takes the hair's colour.</summary>
public sealed record CharacterBodyParts(IReadOnlyList<MeshRenderer> All, MeshRenderer HeadHair);
