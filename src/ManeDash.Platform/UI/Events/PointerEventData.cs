using System.Numerics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.UI.Events;

/// <summary>The pointer as seen by interface handlers. Positions are screen pixels, origin bottom-left, y up.</summary>
public sealed class PointerEventData
{
    /// <summary>0 for the mouse and for the first touch, which is the only pointer the interface follows.</summary>
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object under the pointer this frame (the raycast hit), if any.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that took the press (its down handler), if any.</summary>
    public SceneObject? PressTarget { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once a drag has begun, so the press will not end in a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Unscaled time of the press.</summary>
    public double PressTime { get; internal set; }

    /// <summary>True when the pointer is a touch the system took away; no click follows.</summary>
    public bool Canceled { get; internal set; }
}
