/*
 * Compiles one variant of the surface shader and keeps the number by which each of its uniforms is
 * addressed. The constructor joins the version line, the defines and the shared source, builds the
 * program and looks up every location once, so draws do no lookups by name. A draw then passes one
 * of those locations to a `Set` overload, which skips uniforms this variant lacks. `Dispose` ends
 * the program's life, after which the stored locations mean nothing.
 */
using System.Numerics;
using Raylib_cs;

namespace Prickle.Engine.Desktop.Rendering;

/// <summary>
/// One compiled variant of the surface shader with the places of its uniforms. The variants share
/// their source and their uniforms' names and differ only in what a draw needs (a texture, the
/// shadow map, or depth alone), so a pixel does no work that cannot show.
/// </summary>
internal sealed unsafe class SurfaceShader : IDisposable
{
    public SurfaceShader(string defines, string fragment)
    {
        // GLSL wants `#version` ahead of everything else, so the defines follow it; both stages
        // get the same defines, or their `out` and `in` variables would not match.
        Shader = Raylib.LoadShaderFromMemory(RaylibShaders.Version + defines + RaylibShaders.Vertex, RaylibShaders.Version + defines + fragment);
        // A per-instance vertex attribute, not a uniform, so it is looked up among the attributes.
        Model = (uint)Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        // Raylib has already filled these slots by its own default names while loading.
        Mvp = Shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        Color = Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        Albedo = Shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
        ShadowMap = Raylib.GetShaderLocation(Shader, "texture1");
        Sun = Raylib.GetShaderLocation(Shader, "sunDirection");
        SunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        Sky = Raylib.GetShaderLocation(Shader, "skyAmbient");
        Ground = Raylib.GetShaderLocation(Shader, "groundAmbient");
        Fog = Raylib.GetShaderLocation(Shader, "fogColor");
        FogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        Camera = Raylib.GetShaderLocation(Shader, "cameraPosition");
        // Both stages may declare `lit`, but a linked program has one location for it, so one
        // `Set` reaches both.
        Lit = Raylib.GetShaderLocation(Shader, "lit");
        Fogged = Raylib.GetShaderLocation(Shader, "fogged");
        LightVP = Raylib.GetShaderLocation(Shader, "lightVP");
        ShadowOn = Raylib.GetShaderLocation(Shader, "shadowOn");
        ShadowStrength = Raylib.GetShaderLocation(Shader, "shadowStrength");
        Sway = Raylib.GetShaderLocation(Shader, "sway");
        WindTime = Raylib.GetShaderLocation(Shader, "windTime");
        Wetness = Raylib.GetShaderLocation(Shader, "wetness");
        Exposure = Raylib.GetShaderLocation(Shader, "exposure");
        GradeTint = Raylib.GetShaderLocation(Shader, "gradeTint");
        GradeGray = Raylib.GetShaderLocation(Shader, "gradeGray");
    }

    public Shader Shader { get; }

    public uint Model { get; }

    public int Mvp { get; }

    public int Color { get; }

    public int Albedo { get; }

    public int ShadowMap { get; }

    /// <summary>
    /// The direction the light travels: the shader negates it before comparing it with a normal.
    /// </summary>
    public int Sun { get; }

    public int SunColor { get; }

    public int Sky { get; }

    public int Ground { get; }

    public int Fog { get; }

    /// <summary>
    /// Fog is 1 - exp(-(distance × density)²): density 0.01 at distance 100 gives about 0.63.
    /// </summary>
    public int FogDensity { get; }

    public int Camera { get; }

    public int Lit { get; }

    public int Fogged { get; }

    public int LightVP { get; }

    public int ShadowOn { get; }

    public int ShadowStrength { get; }

    /// <summary>
    /// Also used by the depth variant, so shadows bend with their meshes.
    /// </summary>
    public int Sway { get; }

    public int WindTime { get; }

    public int Wetness { get; }

    public int Exposure { get; }

    public int GradeTint { get; }

    public int GradeGray { get; }

    public void Set(int location, Vector3 value)
    {
        // A location is -1 when the variant has no such active uniform, so callers need not know
        // the defines.
        if (location >= 0)
            Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
    }

    public void Set(int location, float value)
    {
        if (location >= 0)
            Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Float);
    }

    public void Set(int location, Matrix4x4 value)
    {
        if (location >= 0)
            Raylib.SetShaderValueMatrix(Shader, location, value);
    }

    /// <summary>
    /// Needs the GL context, so it must run before the window closes.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
