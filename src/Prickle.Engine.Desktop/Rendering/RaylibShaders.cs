namespace Prickle.Engine.Desktop.Rendering;

/// <summary>
/// The lit, fogged, graded, instanced surface shader every mesh is drawn with, in variants chosen by
/// <c>#define</c> lines after <see cref="Version"/>: <c>TEXTURED</c> samples the main texture (a
/// material without one is its colours alone), <c>SHADOWED</c> reads the sun's shadow map (only
/// draws that reach the shadowed square), <c>DEPTH</c> is the shadow map's own pass.
/// </summary>
internal static class RaylibShaders
{
    /// <summary>Seconds after which the wind's gusts repeat: the wind's clock is handed over modulo this, so it never loses precision.</summary>
    public const float WindPeriod = 60f;

    public const string Version = "#version 330\n";

    public const string Textured = "#define TEXTURED\n";

    public const string Shadowed = "#define SHADOWED\n";

    public const string Depth = "#define DEPTH\n";

    // Raylib's "mvp" is view × projection only: the placement comes per instance. Half-Lambert sun
    // over a sky/ground ambient reads as soft outdoor light. The light is worked out per vertex: the
    // meshes are flat-shaded (a face's three vertices share its normal), so it is the same as a
    // pixel's; on software GL every pixel's work counts, a vertex's far less. The fog needs the
    // pixel's own distance (a ground of two large triangles has its corners deep in the fog), so the
    // vertex hands on the way from the camera, which interpolates exactly.
    public const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform float sway;
        uniform float windTime;
        #ifndef DEPTH
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 cameraPosition;
        uniform float lit;
        out vec4 fragColor;
        out vec3 fragAmbient;
        out vec3 fragSun;
        out vec3 fragView;
        out vec3 fragNormal;
        #endif
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        #ifdef SHADOWED
        uniform mat4 lightVP;
        out vec3 fragLight;
        #endif
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // the wind: a swaying material bends each vertex by its colour's alpha, in slow gusts
            // whose phase drifts over the ground, so tufts and crowns apart move out of step; the
            // gusts' rates are whole turns per WindPeriod (60 s), so the wrapped clock never jumps
            float bend = sway * vertexColor.a;
            if (bend > 0.0)
            {
                float turn = 6.2831853 / 60.0;
                float phase = dot(world.xz, vec2(0.31, 0.19));
                float gust = 0.7 * sin(windTime * turn * 9.0 + phase) + 0.3 * sin(windTime * turn * 23.0 + phase * 1.7);
                world.xz += vec2(0.8, 0.6) * bend * (0.35 + 0.65 * gust);
            }
            gl_Position = mvp * world;
        #ifndef DEPTH
            vec3 n = normalize(mat3(instanceTransform) * vertexNormal);
            float wrap = dot(n, -sunDirection) * 0.5 + 0.5;
            fragAmbient = mix(vec3(1.0), mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5), lit);
            fragSun = sunColor * wrap * wrap * lit;
            fragView = world.xyz - cameraPosition;
            fragNormal = n;
            fragColor = vec4(vertexColor.rgb, sway > 0.0 ? 1.0 : vertexColor.a);
        #endif
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
        #endif
        #ifdef SHADOWED
            // the sun's view is orthographic, so a point's place in the map is found per vertex
            fragLight = (lightVP * world).xyz * 0.5 + 0.5;
            fragLight.z -= 0.0006 + 0.0015 * (1.0 - max(dot(n, -sunDirection), 0.0));
        #endif
        }
        """;

    // The shadow map is sampled four times (percentage-closer filtering) for soft edges and fades
    // out at its border.
    public const string Fragment = """
        in vec4 fragColor;
        in vec3 fragAmbient;
        in vec3 fragSun;
        in vec3 fragView;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float fogged;
        uniform float lit;
        uniform float wetness;
        uniform float exposure;
        uniform vec3 gradeTint;
        uniform float gradeGray;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #ifdef SHADOWED
        in vec3 fragLight;
        uniform sampler2D texture1;
        uniform float shadowOn;
        uniform float shadowStrength;
        float shadowAt()
        {
            vec3 p = fragLight;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 0.0;
            vec2 texel = 0.75 / vec2(textureSize(texture1, 0));
            float dark = (p.z > texture(texture1, p.xy + vec2(-texel.x, -texel.y)).r ? 1.0 : 0.0)
                + (p.z > texture(texture1, p.xy + vec2(texel.x, -texel.y)).r ? 1.0 : 0.0)
                + (p.z > texture(texture1, p.xy + vec2(-texel.x, texel.y)).r ? 1.0 : 0.0)
                + (p.z > texture(texture1, p.xy + vec2(texel.x, texel.y)).r ? 1.0 : 0.0);
            vec2 edge = min(p.xy, 1.0 - p.xy);
            return dark * 0.25 * smoothstep(0.0, 0.1, min(edge.x, edge.y));
        }
        #endif
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            vec4 albedo = colDiffuse * fragColor;
        #endif
            vec3 light = fragAmbient + fragSun;
        #ifdef SHADOWED
            light -= fragSun * shadowAt() * shadowStrength * shadowOn;
        #endif
            vec3 color = albedo.rgb * light;
            // wet ground: what faces up darkens and, seen at a low angle, mirrors the grey air
            if (wetness > 0.0)
            {
                vec3 n = normalize(fragNormal);
                float wet = wetness * max(n.y, 0.0) * lit;
                float glance = 1.0 - max(dot(normalize(-fragView), n), 0.0);
                color = color * (1.0 - 0.3 * wet) + fogColor * (glance * glance * glance * 0.45 * wet);
            }
            float d = length(fragView) * fogDensity;
            float fog = (1.0 - exp(-d * d)) * fogged;
            color = mix(color, fogColor, fog);
            // the picture's grade: grey, tint and exposure, set by photo mode's looks
            color = mix(color, vec3(dot(color, vec3(0.299, 0.587, 0.114))), gradeGray) * gradeTint * exposure;
            finalColor = vec4(color, albedo.a);
        }
        """;

    public const string DepthFragment = """
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
