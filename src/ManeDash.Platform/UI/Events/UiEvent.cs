using ManeDash.Platform.Hosting;

namespace ManeDash.Platform.UI.Events;

/// <summary>
/// A list of listeners run in the order they were added. A listener that throws is reported like any game error
/// and the others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e) when (Engine.HasCurrent && e is not GameCodeException)
            {
                Engine.Current.ReportError("An interface listener failed", e);
            }
        }
    }
}
