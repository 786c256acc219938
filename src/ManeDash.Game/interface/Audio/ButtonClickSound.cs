using ManeDash.Platform.Audio;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI.Events;

namespace ManeDash.Game.Interface.Audio;

/// <summary>A fixed click for a button, whatever the sound switch says (the listener's volume still applies).</summary>
public sealed class ButtonClickSound : Behaviour, IPointerClickHandler
{
    public AudioSource? clickSource;
    public AudioClip? ClickSound;

    public void OnPointerClick(PointerEventData eventData) => clickSource?.PlayOneShot(ClickSound);
}
