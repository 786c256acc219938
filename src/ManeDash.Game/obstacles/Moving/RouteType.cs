namespace ManeDash.Game.Obstacles.Moving;

/// <summary>How a path runs through its waypoints.</summary>
public enum RouteType
{
    /// <summary>A smooth curve through the waypoints.</summary>
    External = 0,

    /// <summary>Straight legs with rounded corners inside the waypoints.</summary>
    Internal = 1,

    /// <summary>The waypoints themselves.</summary>
    Plain = 2,
}
