using ManeDash.Platform.Hosting;

namespace ManeDash.Platform.UI.Events;

/// <summary>A list of listeners taking one argument (a page index, a chosen option), run in the order they were added.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e) when (Engine.HasCurrent && e is not GameCodeException)
            {
                Engine.Current.ReportError("An interface listener failed", e);
            }
        }
    }
}
