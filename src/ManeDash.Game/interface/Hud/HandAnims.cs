namespace ManeDash.Game.Interface.Hud;

/// <summary>The hand hints of the start screen; the swipe loop is the only one.</summary>
public enum HandAnims
{
    Infinty = 0,
}
