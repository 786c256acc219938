namespace ManeDash.Game.Obstacles;

/// <summary>The eases an obstacle's tween may use.</summary>
public enum TweenEase
{
    Linear = 0,
    InSine = 1,
    OutSine = 2,
    InOutSine = 3,
    InQuad = 4,
    OutQuad = 5,
    InOutQuad = 6,
    InBack = 7,
    OutBack = 8,
    InOutBack = 9,
}
