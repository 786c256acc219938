namespace ManeDash.Game.Runner.Character;

/// <summary>
/// One playable character: its shop name ("Player0"…), its model type (the prefix of its accessory placements), its
/// colours and features, and its height as a share of the default figure (the whole model is scaled, accessories and
/// hair with it).
/// </summary>
public sealed record CharacterDesign(string Name, PlayerType Type, CharacterLook Look, CharacterFeatures Features, float Height = 1f);
