using System.Numerics;

namespace ManeDash.Platform.Input;

/// <summary>A contact reported by a real touch screen: an id that stays the same while the finger is down.</summary>
public readonly record struct RawTouch(int Id, Vector2 Position);
