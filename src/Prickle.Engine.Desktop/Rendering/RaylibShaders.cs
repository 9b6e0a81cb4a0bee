using Prickle.Engine.Rendering;
namespace Prickle.Engine.Desktop.Rendering;

/// <summary>The lit, fogged, instanced surface shader every mesh is drawn with.</summary>
internal static class RaylibShaders
{
    /// <summary>Seconds after which the wind's gusts repeat: the wind's clock is handed over modulo this, so it never loses precision.</summary>
    public const float WindPeriod = 60f;

    // Raylib sends the per-instance model matrix to the attribute at the model-matrix location and
    // "mvp" as view × projection only, so every draw, even of one instance, goes through here.
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform float sway;
        uniform float windTime;
        uniform mat4 lightVP;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragLight;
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
            fragPosition = world.xyz;
            fragLight = (lightVP * world).xyz * 0.5 + 0.5;
            fragTexCoord = vertexTexCoord;
            fragColor = vec4(vertexColor.rgb, sway > 0.0 ? 1.0 : vertexColor.a);
            fragNormal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    // Half-Lambert sun over a sky/ground ambient reads as soft outdoor light; the shadow map is
    // sampled four times (percentage-closer filtering) for soft edges and fades out at its border.
    // The sun's view is orthographic, so a point's place in the map is found per vertex and
    // interpolated: on software GL every pixel's work counts.
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 cameraPosition;
        uniform float lit;
        uniform float fogged;
        uniform sampler2D texture1;
        uniform float shadowOn;
        uniform float shadowStrength;
        uniform float wetness;
        uniform float exposure;
        uniform vec3 gradeTint;
        uniform float gradeGray;
        out vec4 finalColor;
        float shadowAt(vec3 n)
        {
            vec3 p = fragLight;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 0.0;
            float bias = 0.0006 + 0.0015 * (1.0 - max(dot(n, -sunDirection), 0.0));
            vec2 texel = 0.75 / vec2(textureSize(texture1, 0));
            float z = p.z - bias;
            float dark = (z > texture(texture1, p.xy + vec2(-texel.x, -texel.y)).r ? 1.0 : 0.0)
                + (z > texture(texture1, p.xy + vec2(texel.x, -texel.y)).r ? 1.0 : 0.0)
                + (z > texture(texture1, p.xy + vec2(-texel.x, texel.y)).r ? 1.0 : 0.0)
                + (z > texture(texture1, p.xy + vec2(texel.x, texel.y)).r ? 1.0 : 0.0);
            vec2 edge = min(p.xy, 1.0 - p.xy);
            return dark * 0.25 * smoothstep(0.0, 0.1, min(edge.x, edge.y));
        }
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            float wrap = dot(n, -sunDirection) * 0.5 + 0.5;
            float shade = shadowOn > 0.5 ? shadowAt(n) * shadowStrength : 0.0;
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 light = mix(vec3(1.0), ambient + sunColor * wrap * wrap * (1.0 - shade), lit);
            vec3 color = albedo.rgb * light;
            vec3 toEye = cameraPosition - fragPosition;
            // wet ground: what faces up darkens and, seen at a low angle, mirrors the grey air
            float wet = wetness * max(n.y, 0.0) * lit;
            if (wet > 0.0)
            {
                float glance = 1.0 - max(dot(normalize(toEye), n), 0.0);
                color = color * (1.0 - 0.3 * wet) + fogColor * (glance * glance * glance * 0.45 * wet);
            }
            float d = length(toEye) * fogDensity;
            float fog = (1.0 - exp(-d * d)) * fogged;
            color = mix(color, fogColor, fog);
            color = mix(color, vec3(dot(color, vec3(0.299, 0.587, 0.114))), gradeGray) * gradeTint * exposure;
            finalColor = vec4(color, albedo.a);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
