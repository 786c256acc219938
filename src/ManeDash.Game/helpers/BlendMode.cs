namespace ManeDash.Game.Helpers;

/// <summary>The four set-ups of a standard lit material.</summary>
public enum BlendMode
{
    Opaque = 0,
    Cutout = 1,
    Fade = 2,
    Transparent = 3,
}
