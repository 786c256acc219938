using System.Numerics;
using ManeDash.Platform.Input;

namespace ManeDash.Game.Bot;

/// <summary>
/// The bot's finger on the screen. It steers as a person does, by sliding the finger: the runner follows the finger's
/// motion (the game's drag anchor closes on the finger by 0.3 each frame), so the finger is moved just far enough
/// that the motion still owed by the anchor carries the runner to the lane it aims at. Near a screen edge the finger
/// lifts and comes down again in the middle.
/// </summary>
public sealed class BotFinger
{
    // Mirrors the movement controller: the anchor closes on the finger by this share per frame, and the runner travels
    // 0.6 × the remaining gap per frame, so a gap g left alone moves it 2 g in all.
    private const float AnchorChase = 0.3f;
    private const float TravelPerGap = 2f;

    private readonly LiveInput input;
    private float anchor;
    private bool lifted = true;

    public BotFinger(LiveInput input) => this.input = input;

    public Vector2 Position { get; private set; }

    public bool Down { get; private set; }

    /// <summary>The most the finger moves in a frame, in screen widths.</summary>
    public float MaxStep { get; init; } = 0.06f;

    /// <summary>How near a screen edge (in screen widths) the finger may go before it lifts to start again.</summary>
    public float EdgeMargin { get; init; } = 0.08f;

    /// <summary>The finger's height on the screen, as a share of the height: over the road, under the level text.</summary>
    public float Height { get; init; } = 0.35f;

    /// <summary>Holds the finger still at <paramref name="position"/> (the first touch, the hold at the finish).</summary>
    public void Hold(Vector2 position)
    {
        lifted = false;
        Down = true;
        anchor = position.X;
        Position = position;
        input.Set(true, Position);
    }

    public void Lift()
    {
        Down = false;
        lifted = true;
        input.Set(false, Position);
    }

    /// <summary>
    /// Moves the finger so that the runner, now <paramref name="error"/> world units from its lane, gets there.
    /// <paramref name="unitsPerPixel"/> turns screen pixels into the units the drag is measured in.
    /// </summary>
    public void Steer(Vector2 screen, float error, float sensitivity, float unitsPerPixel)
    {
        var centre = new Vector2(screen.X * 0.5f, screen.Y * Height);
        if (!Down || lifted)
        {
            // A fresh touch: the game takes its first drag frame as the new anchor.
            lifted = false;
            Down = true;
            Position = centre;
            anchor = centre.X;
            input.Set(true, Position);
            return;
        }

        anchor += (Position.X - anchor) * AnchorChase;
        float wanted = anchor + error / (TravelPerGap * MathF.Max(sensitivity, 1e-3f) * unitsPerPixel);
        float step = Math.Clamp(wanted - Position.X, -MaxStep * screen.X, MaxStep * screen.X);
        float next = Position.X + step;
        if (next < screen.X * EdgeMargin || next > screen.X * (1f - EdgeMargin))
        {
            Lift();
            return;
        }
        Position = new Vector2(next, centre.Y);
        input.Set(true, Position);
    }
}
