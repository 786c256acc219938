namespace ManeDash.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the lit shader. The vertex stage has two builds: instanced (for repeated meshes) and single (one
/// object, no per-call instance buffer, which software GL makes costly). Each instance matrix carries, in its bottom
/// row (always 0 0 0 1 for a pose), the instance's colour and emission: RGB packed as 8-bit integers in one float
/// (exact below 2^24), then alpha, then the emission colour packed the same way and its strength. That lets objects
/// whose materials differ only in colour share one draw call. The single build takes the same four numbers as a
/// uniform. The fragment stage is built per <see cref="LitVariant"/>, with what the variant leaves out compiled away:
/// software GL runs both sides of every branch, so a uniform that switches fog or lighting off would still pay for it.
/// </summary>
internal static class LitShaderSource
{
    public static string VertexFor(LitVariant variant) => Defines(variant) + Vertex;

    public static string FragmentFor(LitVariant variant) => Defines(variant) + Fragment;

    /// <summary>Both stages see the same switches, so what one leaves out the other neither sends nor reads.</summary>
    private static string Defines(LitVariant variant)
    {
        var defines = new System.Text.StringBuilder("#version 330\n");
        if (variant.Instanced)
            defines.Append("#define INSTANCED\n");
        // Without a texture every texel would be white, and without vertex colours every colour too.
        if (variant.Textured)
            defines.Append("#define TEXTURED\n");
        if (variant.VertexColors)
            defines.Append("#define VERTEX_COLORS\n");
        // The cut-out build alone may discard: a shader that can discard makes software GL shade every fragment
        // before the depth test, even the hidden ones.
        if (variant.Cutout)
            defines.Append("#define CUTOUT\n");
        if (variant.Unlit)
            defines.Append("#define UNLIT\n");
        if (variant.Premultiply)
            defines.Append("#define PREMULTIPLY\n");
        if (variant.PointLights)
            defines.Append("#define POINT_LIGHTS\n");
        if (variant.Specular)
            defines.Append("#define SPECULAR\n");
        if (variant.Fog != 0)
            defines.Append("#define FOG ").Append(variant.Fog).Append('\n');
        // Lit per vertex, the fragment stage only multiplies: software GL shades far more pixels than vertices.
        bool perVertex = variant.PerVertex && !variant.Unlit;
        if (perVertex)
            defines.Append("#define PER_VERTEX\n");
        // The world position feeds highlights, point lights and fog; the rest never reads it.
        if (variant.Fog != 0 || (!variant.Unlit && !perVertex && (variant.Specular || variant.PointLights)))
            defines.Append("#define WORLD_POSITION\n");
        return defines.ToString();
    }

    private const string Vertex = """
        in vec3 vertexPosition;
        #ifdef TEXTURED
        in vec2 vertexTexCoord;
        uniform vec4 texST;
        out vec2 fragTexCoord;
        #endif
        #ifndef UNLIT
        in vec3 vertexNormal;
        #ifdef PER_VERTEX
        out vec3 fragLight;
        out vec3 fragSpecular;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec4 pointPos[4];
        uniform vec4 pointColor[4];
        uniform int pointCount;
        uniform float gloss;
        #else
        out vec3 fragNormal;
        #endif
        #endif
        #ifdef VERTEX_COLORS
        in vec4 vertexColor;
        out vec4 fragColor;
        #endif
        #ifdef WORLD_POSITION
        out vec3 fragPosition;
        #endif
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform vec4 instanceExtra;
        #endif
        uniform mat4 mvp;
        flat out vec4 fragTint;
        flat out vec3 fragEmission;

        vec3 unpack(float v)
        {
            float r = floor(v / 65536.0);
            float g = floor((v - r * 65536.0) / 256.0);
            float b = v - r * 65536.0 - g * 256.0;
            return vec3(r, g, b) / 255.0;
        }

        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            vec4 extra = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
        #else
            mat4 model = matModel;
            vec4 extra = instanceExtra;
        #endif
            vec4 world = model * vec4(vertexPosition, 1.0);
        #ifdef WORLD_POSITION
            fragPosition = world.xyz;
        #endif
        #ifndef UNLIT
        #ifdef PER_VERTEX
            vec3 n = normalize(mat3(model) * vertexNormal);
            vec3 toLight = -lightDir;
            vec3 light = ambient + lightColor * max(dot(n, toLight), 0.0);
        #ifdef POINT_LIGHTS
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPos[i].xyz - world.xyz;
                float dist = length(d);
                float fade = clamp(1.0 - dist / pointPos[i].w, 0.0, 1.0);
                light += pointColor[i].rgb * max(dot(n, d / max(dist, 1e-4)), 0.0) * fade * fade;
            }
        #endif
            fragLight = light;
        #ifdef SPECULAR
            vec3 toEye = normalize(viewPos - world.xyz);
            fragSpecular = lightColor * (gloss * pow(max(dot(n, normalize(toLight + toEye)), 0.0), mix(8.0, 96.0, gloss)));
        #else
            fragSpecular = vec3(0.0);
        #endif
        #else
            fragNormal = mat3(model) * vertexNormal;
        #endif
        #endif
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * texST.xy + texST.zw;
        #endif
        #ifdef VERTEX_COLORS
            fragColor = vertexColor;
        #endif
            fragTint = vec4(unpack(extra.x), extra.y);
            fragEmission = unpack(extra.z) * extra.w;
        #ifdef INSTANCED
            gl_Position = mvp * world;
        #else
            // Drawn singly, raylib's mvp already holds the model matrix.
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    private const string Fragment = """
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #ifndef UNLIT
        #ifdef PER_VERTEX
        in vec3 fragLight;
        in vec3 fragSpecular;
        #else
        in vec3 fragNormal;
        #endif
        #endif
        #ifdef VERTEX_COLORS
        in vec4 fragColor;
        #endif
        #ifdef WORLD_POSITION
        in vec3 fragPosition;
        #endif
        flat in vec4 fragTint;
        flat in vec3 fragEmission;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec4 pointPos[4];
        uniform vec4 pointColor[4];
        uniform int pointCount;
        uniform vec4 fogColor;
        uniform vec4 fogParams;
        uniform float cutoff;
        uniform float gloss;
        out vec4 finalColor;

        void main()
        {
            vec4 base = fragTint;
        #ifdef TEXTURED
            // Texture rows are stored top first; texture coordinates count from the bottom.
            base = texture(texture0, vec2(fragTexCoord.x, 1.0 - fragTexCoord.y)) * base;
        #endif
        #ifdef VERTEX_COLORS
            base *= fragColor;
        #endif
        #ifdef CUTOUT
            if (base.a < cutoff)
                discard;
        #endif
            vec3 color = base.rgb;
        #if defined(PER_VERTEX) && !defined(UNLIT)
            color = color * fragLight + fragSpecular;
        #elif !defined(UNLIT)
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDir;
            vec3 light = ambient + lightColor * max(dot(n, toLight), 0.0);
        #ifdef POINT_LIGHTS
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPos[i].xyz - fragPosition;
                float dist = length(d);
                float fade = clamp(1.0 - dist / pointPos[i].w, 0.0, 1.0);
                light += pointColor[i].rgb * max(dot(n, d / max(dist, 1e-4)), 0.0) * fade * fade;
            }
        #endif
            color *= light;
        #ifdef SPECULAR
            vec3 toEye = normalize(viewPos - fragPosition);
            color += lightColor * (gloss * pow(max(dot(n, normalize(toLight + toEye)), 0.0), mix(8.0, 96.0, gloss)));
        #endif
        #endif
            float alpha = base.a;
        #ifdef PREMULTIPLY
            // Premultiplied surfaces fade their diffuse light with alpha but keep their glow.
            color *= alpha;
        #endif
            color += fragEmission;
        #if defined(FOG)
            float dist = length(viewPos - fragPosition);
        #if FOG == 1
            float f = clamp((dist - fogParams.z) / max(fogParams.w - fogParams.z, 1e-4), 0.0, 1.0);
        #elif FOG == 2
            float f = 1.0 - exp(-fogParams.y * dist);
        #else
            float f = 1.0 - exp(-(fogParams.y * dist) * (fogParams.y * dist));
        #endif
        #ifdef PREMULTIPLY
            color = mix(color, fogColor.rgb * alpha, f);
        #else
            color = mix(color, fogColor.rgb, f);
        #endif
        #endif
            finalColor = vec4(color, alpha);
        }
        """;
}
