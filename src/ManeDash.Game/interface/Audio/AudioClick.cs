using ManeDash.Game.Flow;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Events;

namespace ManeDash.Game.Interface.Audio;

/// <summary>The sound of pressing an interface element, played on the press itself so it answers the finger at once.</summary>
public sealed class AudioClick : Behaviour, IPointerDownHandler
{
    public AudioType audioType = AudioType.GeneralButton;
    public AudioManager? audioManager;

    protected override void Start() => audioManager ??= GameManager.instance?.AudioManager;

    public void OnPointerDown(PointerEventData eventData)
    {
        // A button that cannot be pressed makes no sound either.
        if (GetComponent<Button>() is { } button && !button.IsInteractable())
            return;
        (audioManager ?? GameManager.instance?.AudioManager)?.PlayAudio(audioType);
    }
}
