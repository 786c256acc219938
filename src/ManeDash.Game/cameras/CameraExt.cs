/*
 * Layer edits and tests come down to bit operations on the camera's culling mask; the overloads
 * taking a name first turn it into a one-bit mask through the engine's layer table, then call
 * their mask counterparts.
 */
using ManeDash.Game.Helpers;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Cameras;

/// <summary>Edits and tests of a camera's culling mask, by layer mask or by layer name.</summary>
public static class CameraExt
{
    public static void LayerCullingShow(this Camera camera, int layerMask) => camera.CullingMask |= layerMask;

    public static void LayerCullingShow(this Camera camera, string layer) => camera.LayerCullingShow(MaskOf(layer));

    /// <summary>
    /// Clears just the given bits and keeps the rest: hiding 0b010 from 0b111 leaves 0b101.
    /// </summary>
    public static void LayerCullingHide(this Camera camera, int layerMask) => camera.CullingMask &= ~layerMask;

    public static void LayerCullingHide(this Camera camera, string layer) => camera.LayerCullingHide(MaskOf(layer));

    /// <summary>Shows or hides the layers, only when their state differs from <paramref name="isOn"/>.</summary>
    public static void LayerCullingToggle(this Camera camera, int layerMask, bool isOn)
    {
        if (camera.LayerCullingIncludes(layerMask) == isOn)
            return;
        if (isOn)
            camera.LayerCullingShow(layerMask);
        else
            camera.LayerCullingHide(layerMask);
    }

    public static void LayerCullingToggle(this Camera camera, string layer, bool isOn) => camera.LayerCullingToggle(MaskOf(layer), isOn);

    /// <summary>
    /// One shared bit is enough for true: 0b110 tested against a culling mask of 0b010 counts as
    /// included.
    /// </summary>
    public static bool LayerCullingIncludes(this Camera camera, int layerMask) => (camera.CullingMask & layerMask) != 0;

    public static bool LayerCullingIncludes(this Camera camera, string layer) => camera.LayerCullingIncludes(MaskOf(layer));

    private static int MaskOf(string layer)
    {
        int index = Engine.Current.Layers.NameToLayer(layer);
        if (index >= 0)
            return 1 << index;
        Log.PlatformError($"No layer is named \"{layer}\"");
        // An empty mask makes an unknown name harmless after the logged error: showing or hiding
        // it changes no bit, and the inclusion test returns false.
        return 0;
    }
}
