using Prickle.Engine.Core;
using Prickle.Game.Audio;

namespace Prickle.Game.Player;

/// <summary>The long-lived objects of the run, published through <see cref="GameState"/> on the first frame.</summary>
public sealed class CommonComponents : Behaviour, IFirstFrame
{
    public PlayerData? playerData;
    public AudioManager? audioManager;
    public GooglePlayServices? googlePlayServices;

    public void OnFirstFrame()
    {
        GameState.commonComponents = this;
        GameState.OnCommonComponentsChanged?.Invoke();
    }
}
