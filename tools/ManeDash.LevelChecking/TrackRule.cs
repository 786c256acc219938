namespace ManeDash.LevelChecking;

/// <summary>The rules a level's track is checked against; each issue names the rule it breaks.</summary>
public enum TrackRule
{
    /// <summary>The file's version, numbers and sizes are readable and sane.</summary>
    Format,

    /// <summary>Every element has a name, and no two share one.</summary>
    Names,

    /// <summary>The legs join up, start along +Z and turn by quarters.</summary>
    Legs,

    /// <summary>The road pieces and pits cover each leg's corridor exactly once and nothing outside it.</summary>
    Road,

    /// <summary>The borders keep the runner's body on the road and match the level's <c>levelBorder</c>.</summary>
    Borders,

    /// <summary>Each named anchor is there once, where it belongs.</summary>
    Anchors,

    /// <summary>Something that must stand on the road does not.</summary>
    OffRoad,

    /// <summary>Two things overlap that must not.</summary>
    Overlap,

    /// <summary>A pit is badly formed, leaves no fair gap, or its respawn point is unsafe.</summary>
    Pits,

    /// <summary>A hair piece's colour settings are incomplete or contradictory.</summary>
    HairColour,

    /// <summary>A hair piece cannot be collected on a line that goes on to the finish.</summary>
    HairReach,

    /// <summary>The key or item spot cannot be reached on a line that goes on to the finish.</summary>
    ItemReach,

    /// <summary>A cutter's movement settings are invalid or it is badly named.</summary>
    CutterSettings,

    /// <summary>A bend has no rotater, a wrong one, or hazards too close to the turn.</summary>
    Bends,

    /// <summary>No line from the start to the finish avoids every pit and blade.</summary>
    Winnable,

    /// <summary>The finish line, podium, light or platform column is missing or badly formed.</summary>
    Finish,

    /// <summary>Scenery stands on the road, in a blade's way, or on other scenery.</summary>
    Scenery,
}
