namespace Prickle.Engine.Platform;

/// <summary>How a sign-in to the game services ended; success is 0, as the services number it.</summary>
public enum SignInStatus
{
    Success = 0,
    Failed = 1,
}
