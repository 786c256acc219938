using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Rewards.Chests;

/// <summary>
/// The key strip of the heads-up display, at the top left: a dark pill with three key slots, each an empty key
/// outline with the golden key over it. It stays invisible until a key is picked up on the track.
/// </summary>
public static class KeyStripBuilder
{
    public const string KEY_STRIP = "ChestKeyUI";

    public static readonly Vector2 StripAt = new(40f, -200f);
    public static readonly Vector2 StripSize = new(360f, 110f);

    public static ChestKeyUI Build(Transform canvas)
    {
        var strip = UiParts.Node(canvas, KEY_STRIP, new Vector2(0f, 1f), StripSize, StripAt);
        var group = strip.SceneObject.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false, Interactable = false });
        var back = UiParts.Picture(strip, "BackGround", InterfaceSprites.Card, UiParts.Centre, StripSize, Vector2.Zero, P.Ink.WithAlpha(0.6f), sliced: true);
        back.BorderScale = 0.6f;

        var keys = UiParts.Node(strip, "AllKeys", UiParts.Centre, StripSize, Vector2.Zero, UiParts.Centre);
        for (int i = 0; i < KeyPanelController.KEYS; i++)
        {
            var slot = UiParts.Picture(keys, "Slot" + i, InterfaceSprites.Key, UiParts.Centre, new Vector2(100f, 60f), new Vector2((i - 1) * 110f, 0f),
                Color.Black.WithAlpha(0.35f));
            slot.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 20f);
            UiParts.Picture(slot.Transform, "Key", InterfaceSprites.Key, UiParts.Centre, new Vector2(100f, 60f), Vector2.Zero).SceneObject.SetActive(false);
        }

        return strip.SceneObject.AddComponent(new ChestKeyUI
        {
            backGround = back.SceneObject,
            allKeys = keys.SceneObject,
            initialPos = new Vector3(StripAt, 0f),
            rectTransform = strip,
            canvasGroup = group,
        });
    }
}
