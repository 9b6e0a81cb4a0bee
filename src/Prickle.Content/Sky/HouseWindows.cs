using Prickle.Engine.Core;
using Prickle.Game.Environment;

namespace Prickle.Content.Sky;

/// <summary>The house's windows glow warm from dusk to dawn, once the house is built.</summary>
public sealed class HouseWindows : Behaviour, IFrameUpdate
{
    public SkyLook? sky;
    public HouseStepBuild? house;
    public GameObject? glow;

    public bool IsLit => glow != null && glow.ActiveSelf;

    public void OnFrame()
    {
        if (glow == null) return;
        var lit = house != null && house.IsCompleted && sky != null && sky.Darkness > 0.15f;
        if (glow.ActiveSelf != lit) glow.SetActive(lit);
    }
}
