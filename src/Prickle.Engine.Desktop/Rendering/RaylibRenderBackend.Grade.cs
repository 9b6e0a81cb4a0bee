/*
 * Looks up four uniforms of _shader by name and fills them from a Lighting; LocateGrade has to run
 * before BindGrade, which writes to the locations it stored.
 */
using Prickle.Engine.Rendering;
using Raylib_cs;

namespace Prickle.Engine.Desktop.Rendering;

// the weather's and the picture's share of the surface shader: wet ground, exposure, tint and grey
public sealed unsafe partial class RaylibRenderBackend
{
    private int _locWetness, _locExposure, _locGradeTint, _locGradeGray;

    private void LocateGrade()
    {
        // Raylib answers -1 for a name the linked shader does not hold, including a uniform its
        // compiler dropped.
        _locWetness = Raylib.GetShaderLocation(_shader, "wetness");
        _locExposure = Raylib.GetShaderLocation(_shader, "exposure");
        _locGradeTint = Raylib.GetShaderLocation(_shader, "gradeTint");
        _locGradeGray = Raylib.GetShaderLocation(_shader, "gradeGray");
    }

    private void BindGrade(Lighting lighting)
    {
        SetFloat(_locWetness, lighting.Wetness);
        SetFloat(_locExposure, lighting.Exposure);
        SetVec3(_locGradeTint, Rgb(lighting.GradeTint));
        SetFloat(_locGradeGray, lighting.GradeGray);
    }
}
