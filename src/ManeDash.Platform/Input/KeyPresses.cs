namespace ManeDash.Platform.Input;

/// <summary>
/// Which keys went down since the last frame, from the window's key events rather than from whether a key is down
/// now: a key pressed and released between two frames still reads as pressed, for one frame.
/// </summary>
public sealed class KeyPresses
{
    private readonly HashSet<int> pending = [];
    private readonly HashSet<int> pressed = [];

    /// <summary>The key went down; it may be up again already.</summary>
    public void Press(int key) => pending.Add(key);

    /// <summary>This frame's presses are those noted since the last call; the host calls it once a frame.</summary>
    public void BeginFrame()
    {
        pressed.Clear();
        pressed.UnionWith(pending);
        pending.Clear();
    }

    /// <summary>True on the one frame after the key went down.</summary>
    public bool WasPressed(int key) => pressed.Contains(key);
}
