using System.Runtime.InteropServices;
using Raylib_cs;

namespace ManeDash.Desktop.Rendering;

/// <summary>
/// Raylib's batch of immediate quads (particles, 3D text, the interface) with a ring of vertex buffers instead of
/// one. With one buffer, every flush after the first in a frame rewrites a buffer the GPU still has to read, and
/// software GL then waits for all earlier drawing to finish; with a ring each flush fills a buffer that is free.
/// Raylib moves to the next buffer on every flush, even an empty one (entering and leaving 3D, blend and scissor
/// modes all flush), so a frame goes through a few dozen: the ring is long and each buffer small.
/// </summary>
internal sealed unsafe class ImmediateBatch : IDisposable
{
    public const int Buffers = 32;
    public const int QuadsPerBuffer = 2048;

    private RenderBatch* batch;

    public ImmediateBatch()
    {
        batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(Buffers, QuadsPerBuffer);
        Rlgl.SetRenderBatchActive(batch);
    }

    public void Dispose()
    {
        if (batch == null)
            return;
        Rlgl.DrawRenderBatchActive();
        // Null gives raylib its own batch back.
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
        batch = null;
    }
}
