/*
 * Wraps another overlay drawer with profiling marks, and flushes the pending render batch before
 * the last mark so that the interface's drawing is counted there.
 */
using ManeDash.Desktop.Hosting;
using ManeDash.Desktop.Rendering;

namespace ManeDash.RenderBench;

internal sealed class ProfOverlay(IOverlayDrawer inner) : IOverlayDrawer, IDisposable
{
    public void Draw(int screenWidth, int screenHeight)
    {
        Prof.Mark("6b between");
        inner.Draw(screenWidth, screenHeight);
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Prof.Mark("7 ui");
    }

    public void Dispose() => (inner as IDisposable)?.Dispose();
}
