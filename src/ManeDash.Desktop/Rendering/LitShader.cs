using System.Numerics;
using ManeDash.Platform.Rendering;
using Material = Raylib_cs.Material;
using Texture2D = Raylib_cs.Texture2D;
using Raylib_cs;

namespace ManeDash.Desktop.Rendering;

/// <summary>One loaded build of the lit shader, its uniform locations, and the raylib material that carries it into draw calls.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxPointLights = 4;

    private readonly int instanceExtra;
    private readonly int texST, viewPos, lightDir, lightColor, ambient, pointPos, pointColor, pointCount, fogColor, fogParams, cutoff, gloss;
    private Material material;

    public LitShader(LitVariant variant)
    {
        Variant = variant;
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.VertexFor(variant), LitShaderSource.FragmentFor(variant));
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException("the lit shader did not compile (GLSL 330 is needed)");
        // Without this raylib sends no instance matrices and draws nothing.
        if (variant.Instanced)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        instanceExtra = Loc("instanceExtra");
        texST = Loc("texST");
        viewPos = Loc("viewPos");
        lightDir = Loc("lightDir");
        lightColor = Loc("lightColor");
        ambient = Loc("ambient");
        pointPos = Loc("pointPos");
        pointColor = Loc("pointColor");
        pointCount = Loc("pointCount");
        fogColor = Loc("fogColor");
        fogParams = Loc("fogParams");
        cutoff = Loc("cutoff");
        gloss = Loc("gloss");
        material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
    }

    public Shader Shader { get; }

    public LitVariant Variant { get; }

    /// <summary>The camera pass whose lighting the shader holds (set by the renderer).</summary>
    public int Pass { get; set; } = -1;

    /// <summary>The single build's colour and emission, packed as in an instance matrix's bottom row.</summary>
    public void SetInstanceExtra(Vector4 extra) => Set(instanceExtra, extra);

    public Material Material => material;

    public void SetFrame(in FrameLighting frame)
    {
        Set(viewPos, frame.ViewPosition);
        Set(lightDir, frame.LightDirection);
        Set(lightColor, frame.LightColor);
        Set(ambient, frame.Ambient);
        Set(fogColor, frame.FogColor);
        Set(fogParams, frame.FogParams);
        int count = Math.Min(frame.PointCount, MaxPointLights);
        Raylib.SetShaderValue(Shader, pointCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            fixed (Vector4* p = frame.PointPositions)
                Raylib.SetShaderValueV(Shader, pointPos, p, ShaderUniformDataType.Vec4, count);
            fixed (Vector4* c = frame.PointColors)
                Raylib.SetShaderValueV(Shader, pointColor, c, ShaderUniformDataType.Vec4, count);
        }
    }

    /// <summary>Binds what a material state's build reads: texture and its transform, cut-out threshold, glossiness.</summary>
    public void SetSurface(in MaterialState state, Texture2D texture)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Set(texST, state.TextureTransform);
        Raylib.SetShaderValue(Shader, cutoff, state.Cutoff, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, gloss, Math.Clamp(state.Glossiness, 0f, 1f), ShaderUniformDataType.Float);
    }

    /// <summary>A plain lit, untextured, opaque surface.</summary>
    public void SetPlainSurface(Texture2D white) => SetSurface(new ManeDash.Platform.Rendering.Material().State, white);

    public void Dispose()
    {
        // Unloading the material unloads its shader and every texture in its maps; the textures belong to the cache.
        uint fallback = Rlgl.GetTextureIdDefault();
        for (int i = 0; i < 12; i++)
            material.Maps[i].Texture.Id = fallback;
        Raylib.UnloadMaterial(material);
    }

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    private void Set(int loc, Vector4 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec4);
}
