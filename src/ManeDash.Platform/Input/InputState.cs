using System.Numerics;

namespace ManeDash.Platform.Input;

/// <summary>
/// The input the game reads, derived once per frame from an <see cref="IInputSource"/> in the manner of
/// a phone: a held pointer is touch 0, it reports <see cref="TouchPhase.Ended"/> on the frame it lifts,
/// and is gone the frame after. When the source has real touches they are the touches instead, and the
/// first of them drives the mouse button. Only mouse button 0 exists; others always read false.
/// Positions are screen pixels, origin bottom-left, y up.
/// </summary>
public sealed class InputState
{
    /// <summary>The finger id of the touch made by the mouse or another single pointer.</summary>
    public const int PointerFingerId = 0;

    private readonly IInputSource source;
    private readonly List<Touch> touches = [];
    private readonly List<Touch> previous = [];
    private readonly HashSet<int> suppressed = [];
    private readonly List<RawTouch> contacts = [];
    private bool held;
    private bool wasHeld;
    private bool pointerSuppressed;

    public InputState(IInputSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        this.source = source;
    }

    public int TouchCount => touches.Count;

    public Vector2 MousePosition { get; private set; }

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touches.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {touches.Count} touches this frame.");
        return touches[index];
    }

    /// <summary>True on the frame the button went down.</summary>
    public bool GetMouseButtonDown(int button) => button == 0 && held && !wasHeld;

    public bool GetMouseButton(int button) => button == 0 && held;

    /// <summary>True on the frame the button was released (or its touch canceled).</summary>
    public bool GetMouseButtonUp(int button) => button == 0 && !held && wasHeld;

    /// <summary>Samples the source and derives this frame's state. The host calls it first thing in a frame.</summary>
    public void BeginFrame(double unscaledTime)
    {
        var raw = source.Sample(unscaledTime);
        bool fromTouchScreen = raw.Touches.Count > 0;
        MousePosition = fromTouchScreen ? raw.Touches[0].Position : raw.PointerPosition;

        GatherContacts(raw, fromTouchScreen);
        UpdateTouches(raw, fromTouchScreen);

        bool rawHeld = fromTouchScreen || raw.PointerDown || raw.Tapped;
        if (raw.Canceled && rawHeld)
            pointerSuppressed = true;
        else if (!rawHeld)
            pointerSuppressed = false;
        wasHeld = held;
        held = rawHeld && !pointerSuppressed;
    }

    private void GatherContacts(RawInputState raw, bool fromTouchScreen)
    {
        contacts.Clear();
        if (fromTouchScreen)
            contacts.AddRange(raw.Touches);
        else if (raw.PointerDown || raw.Tapped)
            contacts.Add(new RawTouch(PointerFingerId, raw.PointerPosition));

        // A canceled contact that is still down is not a new touch; it is ignored until it lifts.
        if (raw.Canceled)
            suppressed.UnionWith(contacts.Select(c => c.Id));
        if (suppressed.Count == 0)
            return;
        suppressed.RemoveWhere(id => !contacts.Exists(c => c.Id == id));
        contacts.RemoveAll(c => suppressed.Contains(c.Id));
    }

    private void UpdateTouches(RawInputState raw, bool fromTouchScreen)
    {
        previous.Clear();
        foreach (var touch in touches)
        {
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
                previous.Add(touch);
        }
        touches.Clear();

        foreach (var last in previous)
        {
            int index = IndexOfContact(last.FingerId);
            if (index >= 0)
            {
                var delta = contacts[index].Position - last.Position;
                touches.Add(new Touch(last.FingerId, contacts[index].Position, delta,
                    delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
                contacts.RemoveAt(index);
            }
            else
            {
                // A lifted pointer still reports where it let go; a lifted finger, where it was last seen.
                var end = !fromTouchScreen && last.FingerId == PointerFingerId ? raw.PointerPosition : last.Position;
                touches.Add(new Touch(last.FingerId, end, end - last.Position,
                    raw.Canceled ? TouchPhase.Canceled : TouchPhase.Ended));
            }
        }

        foreach (var contact in contacts)
            touches.Add(new Touch(contact.Id, contact.Position, Vector2.Zero, TouchPhase.Began));
    }

    private int IndexOfContact(int id)
    {
        for (int i = 0; i < contacts.Count; i++)
        {
            if (contacts[i].Id == id)
                return i;
        }
        return -1;
    }
}
