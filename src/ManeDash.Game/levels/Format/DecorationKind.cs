namespace ManeDash.Game.Levels.Format;

/// <summary>The kinds of scenery beside the road.</summary>
public enum DecorationKind
{
    Tree = 0,
    Bush = 1,
    Rock = 2,
    Lamp = 3,
    Flag = 4,
    Banner = 5,
}
