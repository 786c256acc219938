namespace ManeDash.Platform.UI.Events;

public interface IPointerEnterHandler
{
    /// <summary>The pointer moved onto the element.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
