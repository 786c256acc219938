namespace ManeDash.Platform.UI.Events;

public interface IEndDragHandler
{
    /// <summary>The drag ended (release or cancel).</summary>
    void OnEndDrag(PointerEventData eventData);
}
