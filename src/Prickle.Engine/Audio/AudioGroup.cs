namespace Prickle.Engine.Audio;

/// <summary>The kind of sound a source plays, each with its own volume in the settings.</summary>
public enum AudioGroup
{
    Effects = 0,
    Music = 1,
}
