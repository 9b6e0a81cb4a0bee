using Prickle.Engine.Core;

namespace Prickle.Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the main camera: three-dimensional sources are heard from its
/// position, with its right axis as the right ear. With several enabled, the one enabled last hears.
/// </summary>
public sealed class AudioListener : Behaviour, IEnabled, IDisabled
{
    public void OnEnabled() => Engine.GetSystem<AudioSystem>().AddListener(this);

    public void OnDisabled() => Engine.GetSystem<AudioSystem>().RemoveListener(this);
}
