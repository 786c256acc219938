namespace ManeDash.Platform.UI.Events;

public interface IPointerDownHandler
{
    /// <summary>The pointer went down over the element (or a child without a handler of its own).</summary>
    void OnPointerDown(PointerEventData eventData);
}
