/*
 * Sorts enum values into groups: four statuses count as the end of a run, one audio type as music.
 */
namespace ManeDash.Game.Core;

/// <summary>Operations on the shared enumerations.</summary>
public static class TandrelEnum
{
    public static bool IsEndStatus(GameStatus status) =>
        status is GameStatus.Finish or GameStatus.GameEndPanel or GameStatus.ShowroomPanel or GameStatus.ChestPanel;

    public static bool IsBGMusic(AudioType type) => type == AudioType.BGMusic;
}
