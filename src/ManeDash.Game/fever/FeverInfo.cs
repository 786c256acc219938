namespace ManeDash.Game.Fever;

/// <summary>
/// How one hair style stands in fever mode: the strands fan out <see cref="spacing"/> degrees apart about
/// <see cref="midAngle"/> (their z angle) and, with <see cref="changeX"/>, rise to about <see cref="highAngle"/>.
/// </summary>
public sealed class FeverInfo
{
    public bool changeX = true;
    public float spacing = 3f;
    public float midAngle = 180f;
    public float highAngleTolerance = 10f;
    public float highAngle;
}
