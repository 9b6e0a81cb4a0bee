namespace Prickle.Engine.Platform;

/// <summary>
/// The remote push side as the game starts it: each step is asynchronous and fails by faulting
/// its task; messages are raised on the main thread once registration has succeeded.
/// </summary>
public interface IRemotePushService
{
    /// <summary>Raised with each received message's data.</summary>
    event Action<IReadOnlyDictionary<string, object?>>? MessageReceived;

    Task InitializeServicesAsync();

    /// <summary>Asks for the consents the services need; the list of what is missing.</summary>
    Task<IReadOnlyList<string>> CheckForRequiredConsentsAsync();

    /// <summary>Registers for push messages; the device's push token.</summary>
    Task<string> RegisterForPushAsync();
}
