namespace ManeDash.Platform.Animation;

/// <summary>
/// Where an animator is: its state, and how far it has played in passes of the clip (2.25 = a quarter into the third
/// pass; a clip that does not loop holds its last pose past 1).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, double NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
