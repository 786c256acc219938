namespace ManeDash.Game.Interface.Hud;

/// <summary>The three screen shapes the interface lays itself out for.</summary>
public enum ScreenKind
{
    /// <summary>A 16:9 phone, the shape the layouts are authored for.</summary>
    Phone = 0,

    /// <summary>A phone longer than 16:9 (or shorter, any ratio but 16:9 that is not a tablet).</summary>
    TallPhone = 1,

    Tablet = 2,
}
