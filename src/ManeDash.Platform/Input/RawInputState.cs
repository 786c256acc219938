using System.Numerics;

namespace ManeDash.Platform.Input;

/// <summary>
/// What an input source saw at one instant. Positions are screen pixels, origin bottom-left, y up.
/// </summary>
/// <param name="PointerDown">The primary pointer (mouse button 0) is held.</param>
/// <param name="PointerPosition">Where the pointer is, held or not.</param>
public readonly record struct RawInputState(bool PointerDown, Vector2 PointerPosition)
{
    private readonly IReadOnlyList<RawTouch>? touches;

    /// <summary>Contacts of a real touch screen; usually empty. When present they replace the pointer as touches.</summary>
    public IReadOnlyList<RawTouch> Touches
    {
        get => touches ?? [];
        init => touches = value;
    }

    /// <summary>
    /// The system took the contacts away (focus lost, gesture claimed): every active touch ends as
    /// <see cref="TouchPhase.Canceled"/>, and contacts still held are ignored until they lift.
    /// </summary>
    public bool Canceled { get; init; }

    /// <summary>
    /// The pointer went down and up again since the last sample (a quick tap between two frames), at
    /// <see cref="PointerPosition"/>. It reads as held for this one frame, so the tap is a press and a release and
    /// not lost.
    /// </summary>
    public bool Tapped { get; init; }
}
