namespace ManeDash.Desktop.Rendering;

/// <summary>
/// The builds of the lit shader a scene has asked for, each compiled the first time it is needed, and given the
/// camera pass's lighting the first time it draws in that pass.
/// </summary>
internal sealed class LitShaderSet : IDisposable
{
    private readonly Dictionary<LitVariant, LitShader> shaders = [];
    private FrameLighting lighting;
    private int pass;

    public int Count => shaders.Count;

    /// <summary>Starts a camera pass: shaders used from now on take this lighting.</summary>
    public void BeginPass(in FrameLighting frame)
    {
        lighting = frame;
        pass++;
    }

    public LitShader Get(LitVariant variant)
    {
        variant = variant.Normalized();
        if (!shaders.TryGetValue(variant, out var shader))
        {
            shader = new LitShader(variant);
            shaders[variant] = shader;
        }
        if (shader.Pass != pass)
        {
            shader.SetFrame(lighting);
            shader.Pass = pass;
        }
        return shader;
    }

    public void Dispose()
    {
        foreach (var shader in shaders.Values)
            shader.Dispose();
        shaders.Clear();
    }
}
