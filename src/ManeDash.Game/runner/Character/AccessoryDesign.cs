using ManeDash.Platform.Mathematics;

namespace ManeDash.Game.Runner.Character;

/// <summary>One accessory of the shop: its name, its shape and its two colours.</summary>
public sealed record AccessoryDesign(string Name, AccessoryKind Kind, Color Main, Color Trim);
