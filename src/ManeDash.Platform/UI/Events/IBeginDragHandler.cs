namespace ManeDash.Platform.UI.Events;

public interface IBeginDragHandler
{
    /// <summary>A press on the element moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
