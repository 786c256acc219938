namespace ManeDash.Platform.UI.Events;

public interface IPointerClickHandler
{
    /// <summary>Released over the element after a press that began on it, without a drag in between.</summary>
    void OnPointerClick(PointerEventData eventData);
}
