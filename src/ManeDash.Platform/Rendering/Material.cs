/*
 * Keeps a surface's look as typed fields plus dictionaries keyed by property name, and condenses
 * it into a MaterialState value on demand. Colour, emission, texture offset and scale, shader and
 * queue have fields of their own, while the main texture, blend factors and cutoff live in the
 * dictionaries. Whatever route a change takes, it must raise Version, because State rebuilds its
 * cached value only when that number has moved. A new mutator that skips the bump would leave
 * State returning old settings.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// How a surface looks: colour, emission, main texture with offset and scale, named properties and keywords, and the
/// blend set-up. The renderer honours "_SrcBlend", "_DstBlend" and "_ZWrite" (blend factor numbers as in
/// <see cref="BlendFactor"/>), the keywords of <see cref="ShaderKeywords"/> and <see cref="RenderQueue"/>.
/// Emission is always added (black by default), whether or not "_EMISSION" is on.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> keywords = new(StringComparer.Ordinal);
    private Color color = Color.White;
    private Color emission = Color.Black;
    private Vector2 textureOffset;
    private Vector2 textureScale = Vector2.One;
    private MaterialShader shader;
    private int renderQueue = Rendering.RenderQueue.FromShader;
    private MaterialState state;
    /// <summary>
    /// Starts at −1 while Version starts at 0, so the first read of State finds a mismatch and
    /// builds the value.
    /// </summary>
    private int stateVersion = -1;

    public Material(string name = "Material", MaterialShader shader = MaterialShader.Standard)
    {
        Name = name;
        this.shader = shader;
        // These entries matter because GetFloat gives 0 for a missing name: without them ZWrite
        // would read as off and the cutoff as 0. One and Zero together mean plain replacement, so
        // a new material does not blend.
        floats[ShaderProperties.SourceBlend] = (float)BlendFactor.One;
        floats[ShaderProperties.DestinationBlend] = (float)BlendFactor.Zero;
        floats[ShaderProperties.ZWrite] = 1f;
        floats[ShaderProperties.Cutoff] = 0.5f;
        floats[ShaderProperties.Glossiness] = 0.3f;
    }

    /// <summary>A copy with every property and keyword of <paramref name="source"/>.</summary>
    public Material(Material source) : this(source.Name, source.shader) => CopyPropertiesFromMaterial(source);

    public string Name { get; set; }

    /// <summary>Bumped by every change.</summary>
    public int Version { get; private set; }

    public MaterialShader Shader
    {
        get => shader;
        set { shader = value; Version++; }
    }

    public Color Color
    {
        get => color;
        set { color = value; Version++; }
    }

    public Color EmissionColor
    {
        get => emission;
        set { emission = value; Version++; }
    }

    /// <summary>
    /// Shares its dictionary entry with SetTexture and GetTexture, so access by property or by name
    /// sees the same texture.
    /// </summary>
    public Texture2D? MainTexture
    {
        get => textures.GetValueOrDefault(ShaderProperties.MainTexture);
        set => SetTexture(ShaderProperties.MainTexture, value);
    }

    public Vector2 MainTextureOffset
    {
        get => textureOffset;
        set { textureOffset = value; Version++; }
    }

    public Vector2 MainTextureScale
    {
        get => textureScale;
        set { textureScale = value; Version++; }
    }

    /// <summary>−1 (<see cref="Rendering.RenderQueue.FromShader"/>) draws in the shader's own queue, 2000.</summary>
    public int RenderQueue
    {
        get => renderQueue;
        set { renderQueue = value; Version++; }
    }

    /// <summary>The queue this material is drawn in, with −1 resolved.</summary>
    public int EffectiveRenderQueue => renderQueue == Rendering.RenderQueue.FromShader ? Rendering.RenderQueue.Geometry : renderQueue;

    /// <summary>
    /// Hands out the live set, not a copy, so enabling a new keyword while enumerating it throws.
    /// </summary>
    public IEnumerable<string> ShaderKeywords => keywords;

    /// <summary>
    /// True for the names in Known even if nothing was stored, and for a texture name that was set
    /// to null, since the key remains.
    /// </summary>
    public bool HasProperty(string name) =>
        Array.IndexOf(ShaderProperties.Known, name) >= 0
        || floats.ContainsKey(name) || colors.ContainsKey(name) || vectors.ContainsKey(name) || textures.ContainsKey(name);

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        Version++;
    }

    public float GetFloat(string name) => floats.TryGetValue(name, out float v) ? v : 0f;

    public void SetInt(string name, int value) => SetFloat(name, value);

    /// <summary>
    /// Rounds rather than truncates, so 2.9999 reads as 3; exact halves go to the even number, so
    /// 2.5 reads as 2.
    /// </summary>
    public int GetInt(string name) => (int)MathF.Round(GetFloat(name));

    public void SetColor(string name, Color value)
    {
        // The two built-in names go to the fields behind the properties, which bump Version
        // themselves; storing them in the dictionary would hide them from GetColor.
        switch (name)
        {
            case ShaderProperties.Color: Color = value; break;
            case ShaderProperties.EmissionColor: EmissionColor = value; break;
            default: colors[name] = value; Version++; break;
        }
    }

    /// <summary>
    /// Falls back to a vector stored under the same name, then to Clear. If both kinds were set,
    /// the colour wins here and the vector wins in GetVector.
    /// </summary>
    public Color GetColor(string name) => name switch
    {
        ShaderProperties.Color => color,
        ShaderProperties.EmissionColor => emission,
        _ => colors.TryGetValue(name, out var c) ? c : vectors.TryGetValue(name, out var v) ? Color.FromVector4(v) : Color.Clear,
    };

    public void SetVector(string name, Vector4 value)
    {
        if (name is ShaderProperties.Color or ShaderProperties.EmissionColor)
            SetColor(name, Color.FromVector4(value));
        else
        {
            vectors[name] = value;
            Version++;
        }
    }

    public Vector4 GetVector(string name) =>
        vectors.TryGetValue(name, out var v) ? v : GetColor(name).ToVector4();

    public void SetTexture(string name, Texture2D? texture)
    {
        textures[name] = texture;
        Version++;
    }

    public Texture2D? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void EnableKeyword(string keyword)
    {
        // Add returns false for a keyword already on, so repeated calls leave Version alone and
        // the cached state stays valid.
        if (keywords.Add(keyword))
            Version++;
    }

    public void DisableKeyword(string keyword)
    {
        if (keywords.Remove(keyword))
            Version++;
    }

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>
    /// Replaces rather than merges: properties and keywords that only this material had are gone
    /// afterwards. Name is not touched.
    /// </summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Copy(source.floats, floats);
        Copy(source.colors, colors);
        Copy(source.vectors, vectors);
        Copy(source.textures, textures);
        keywords.Clear();
        keywords.UnionWith(source.keywords);
        shader = source.shader;
        color = source.color;
        emission = source.emission;
        textureOffset = source.textureOffset;
        textureScale = source.textureScale;
        renderQueue = source.renderQueue;
        // Advances this material's own count instead of taking the source's. If the state was
        // cached at 3 and the source also stood at 3, a copied number would match and the old
        // state would be kept.
        Version++;
    }

    public override string ToString() => Name;

    internal MaterialState State
    {
        get
        {
            if (stateVersion != Version)
            {
                // Colour and emission are left out, so changing them causes a rebuild but yields
                // an equal value, and materials differing only in those still compare equal. A
                // missing texture becomes White, so the state always has one.
                state = new MaterialState(
                    shader,
                    MainTexture ?? Texture2D.White,
                    new Vector4(textureScale.X, textureScale.Y, textureOffset.X, textureOffset.Y),
                    Factor(ShaderProperties.SourceBlend, BlendFactor.One),
                    Factor(ShaderProperties.DestinationBlend, BlendFactor.Zero),
                    GetFloat(ShaderProperties.ZWrite) > 0.5f,
                    keywords.Contains(Rendering.ShaderKeywords.AlphaTest),
                    keywords.Contains(Rendering.ShaderKeywords.AlphaPremultiply),
                    GetFloat(ShaderProperties.Cutoff),
                    GetFloat(ShaderProperties.Glossiness),
                    EffectiveRenderQueue);
                stateVersion = Version;
            }
            return state;
        }
    }

    /// <summary>
    /// Floats can hold any number, so one that names no BlendFactor member gives the fallback
    /// instead of an undefined enum value.
    /// </summary>
    private BlendFactor Factor(string name, BlendFactor fallback)
    {
        int v = GetInt(name);
        return Enum.IsDefined((BlendFactor)v) ? (BlendFactor)v : fallback;
    }

    private static void Copy<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        to.Clear();
        foreach (var (k, v) in from)
            to[k] = v;
    }
}
