using Prickle.Engine.Core;

namespace Prickle.Game;

/// <summary>The shared music, effects and interface players. Its behaviour comes with the audio work.</summary>
public sealed class AudioManager : Behaviour
{
}
