namespace ManeDash.Game.Services.Analytics;

/// <summary>The level bar's view of the run, which the fail event reports: [the runner's z at start, its current z].</summary>
public interface IRunPositions
{
    float[] GetZPositions();
}
