namespace Prickle.Engine.Platform;

/// <summary>A push service for tests: each start-up step succeeds unless told to fail, and messages arrive when a test hands them in.</summary>
public sealed class ScriptedRemotePush : IRemotePushService
{
    public event Action<IReadOnlyDictionary<string, object?>>? MessageReceived;

    /// <summary>The start-up step that fails: "initialize", "consents" or "register"; null for none.</summary>
    public string? FailingStep { get; set; }

    public bool Registered { get; private set; }

    public bool HasListener => MessageReceived is not null;

    public Task InitializeServicesAsync() => Step("initialize", Task.CompletedTask);

    public Task<IReadOnlyList<string>> CheckForRequiredConsentsAsync() => Step("consents", Task.FromResult<IReadOnlyList<string>>([]));

    public Task<string> RegisterForPushAsync()
    {
        var step = Step("register", Task.FromResult("scripted-push-token"));
        Registered = step.IsCompletedSuccessfully;
        return step;
    }

    public void Deliver(IReadOnlyDictionary<string, object?> data) => MessageReceived?.Invoke(data);

    private Task<T> Step<T>(string name, Task<T> success) =>
        FailingStep == name ? Task.FromException<T>(new InvalidOperationException($"the scripted push step '{name}' failed")) : success;

    private Task Step(string name, Task success) =>
        FailingStep == name ? Task.FromException(new InvalidOperationException($"the scripted push step '{name}' failed")) : success;
}
