namespace Prickle.Engine.Platform;

/// <summary>Why an initialisation, a load or a show failed; logged by name.</summary>
public enum AdError
{
    Unknown,
    NotInitialized,
    InvalidArgument,
    NoFill,
    NotReady,
    AlreadyShowing,
    Internal,
}
