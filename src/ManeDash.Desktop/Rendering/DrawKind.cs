namespace ManeDash.Desktop.Rendering;

internal enum DrawKind
{
    Mesh,
    Particles,
    Text,
}
