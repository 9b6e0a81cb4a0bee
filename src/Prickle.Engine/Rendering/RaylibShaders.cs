namespace Prickle.Engine.Rendering;

/// <summary>The lit, fogged, instanced surface shader every mesh is drawn with.</summary>
internal static class RaylibShaders
{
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
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    // Half-Lambert sun over a sky/ground ambient reads as soft outdoor light without shadow maps.
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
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
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            float wrap = dot(n, -sunDirection) * 0.5 + 0.5;
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 light = mix(vec3(1.0), ambient + sunColor * wrap * wrap, lit);
            vec3 color = albedo.rgb * light;
            float d = length(fragPosition - cameraPosition) * fogDensity;
            float fog = (1.0 - exp(-d * d)) * fogged;
            finalColor = vec4(mix(color, fogColor, fog), albedo.a);
        }
        """;
}
