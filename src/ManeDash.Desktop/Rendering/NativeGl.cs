using System.Runtime.InteropServices;

namespace ManeDash.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls raylib does not wrap: clearing depth alone (a camera that draws over another), switching
/// multisampling per quality level, flushing, and the renderer's name for the log. Calls go to the system GL library bound to
/// raylib's context; where it cannot be found they do nothing.
/// </summary>
internal static unsafe class NativeGl
{
    private const uint DepthBufferBit = 0x00000100;
    private const uint Multisample = 0x809D;
    private const uint Renderer = 0x1F01;
    private const uint Version = 0x1F02;

    private static readonly delegate* unmanaged<uint, void> clear;
    private static readonly delegate* unmanaged<uint, void> enable;
    private static readonly delegate* unmanaged<uint, void> disable;
    private static readonly delegate* unmanaged<uint, byte*> getString;
    private static readonly delegate* unmanaged<void> flush;

    static NativeGl()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var lib))
                continue;
            clear = (delegate* unmanaged<uint, void>)Export(lib, "glClear");
            enable = (delegate* unmanaged<uint, void>)Export(lib, "glEnable");
            disable = (delegate* unmanaged<uint, void>)Export(lib, "glDisable");
            getString = (delegate* unmanaged<uint, byte*>)Export(lib, "glGetString");
            flush = (delegate* unmanaged<void>)Export(lib, "glFlush");
            break;
        }
    }

    public static void ClearDepth()
    {
        if (clear != null)
            clear(DepthBufferBit);
    }

    /// <summary>Hands the queued drawing to the GPU (software GL: to its worker threads) without waiting for it.</summary>
    public static void Flush()
    {
        if (flush != null)
            flush();
    }

    public static void SetMultisample(bool on)
    {
        if (on && enable != null)
            enable(Multisample);
        else if (!on && disable != null)
            disable(Multisample);
    }

    public static string RendererName => Read(Renderer);

    public static string VersionText => Read(Version);

    private static string Read(uint name)
    {
        if (getString == null)
            return "unknown";
        var p = getString(name);
        return p == null ? "unknown" : Marshal.PtrToStringUTF8((nint)p) ?? "unknown";
    }

    private static nint Export(nint lib, string name) => NativeLibrary.TryGetExport(lib, name, out var f) ? f : 0;
}
