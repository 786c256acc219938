using ManeDash.Platform.Scene;
using ManeDash.Platform.UI.Events;

namespace ManeDash.Platform.UI;

/// <summary>Pointer events of an element as event lists, for code that would rather listen than implement a handler.</summary>
public sealed class PointerEvents : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UiEvent<PointerEventData> OnDown { get; } = new();

    public UiEvent<PointerEventData> OnUp { get; } = new();

    public UiEvent<PointerEventData> OnClick { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => OnDown.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => OnUp.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => OnClick.Invoke(eventData);
}
