namespace ManeDash.Game.Flow;

/// <summary>The status of the level in play; written through <c>GameManager.ActiveStatus</c>, whose setter runs the entry step.</summary>
public enum GameStatus
{
    Start = 0,
    InGame = 1,
    Shop = 2,
    Finish = 3,
    SettingPanel = 4,
    GameEndPanel = 5,
    ShowroomPanel = 6,
    ChestPanel = 7,
}
