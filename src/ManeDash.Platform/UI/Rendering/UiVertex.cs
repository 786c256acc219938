using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.UI.Rendering;

/// <summary>A vertex in an element's own space (y up); texture coordinates have v = 0 at the sprite's top row.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);
