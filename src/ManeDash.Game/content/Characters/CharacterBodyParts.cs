using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Content.Characters;

/// <summary>The renderers of a dressed body; the scalp is apart because it takes the hair's colour.</summary>
public sealed record CharacterBodyParts(IReadOnlyList<MeshRenderer> All, MeshRenderer HeadHair);
