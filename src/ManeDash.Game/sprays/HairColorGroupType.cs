namespace ManeDash.Game.Sprays;

/// <summary>The colour groups of the plain hair colours; each group gets one colour per level.</summary>
public enum HairColorGroupType
{
    Group1 = 0,
    Group2 = 1,
    Group3 = 2,
    Group4 = 3,
    Group5 = 4,
}
