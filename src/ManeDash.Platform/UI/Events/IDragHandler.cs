namespace ManeDash.Platform.UI.Events;

public interface IDragHandler
{
    /// <summary>The pointer moved during a drag that began on the element.</summary>
    void OnDrag(PointerEventData eventData);
}
