using Prickle.Engine.Rendering;
using Raylib_cs;

namespace Prickle.Engine.Desktop.Rendering;

// the wind's share of the surface shader: its clock for the frame and each material's sway
public sealed unsafe partial class RaylibRenderBackend
{
    private int _locSway, _locWindTime;

    private void LocateWind()
    {
        _locSway = Raylib.GetShaderLocation(_shader, "sway");
        _locWindTime = Raylib.GetShaderLocation(_shader, "windTime");
    }

    private void BindWind(Lighting lighting) => SetFloat(_locWindTime, lighting.WindTime % RaylibShaders.WindPeriod);

    private void SwayOf(Material material) => SetFloat(_locSway, material.Sway);
}
