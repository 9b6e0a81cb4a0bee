using Prickle.Engine.Core;
using Prickle.Engine.Platform;

namespace Prickle.Game.Notifications;

/// <summary>
/// Starts the remote push side on the first frame and handles each message: every entry is
/// logged, and an "alert" of the form "text|action|argument" may open a store page ("m") or a
/// link ("l"). Malformed data opens nothing.
/// </summary>
public sealed class RemotePushNotification : Behaviour, IFirstFrame
{
    public const string AlertKey = "alert";
    public const string StorePage = "market://details?id=";

    public void OnFirstFrame()
    {
        if (Engine.FindSystem<IRemotePushService>() is not { } push)
        {
            Engine.Log.Warning("There is no remote push service: push messages are not received this run.");
            return;
        }
        StartTask(StartPush(push));
    }

    public void HandleNotification(IReadOnlyDictionary<string, object?> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        foreach (var (key, value) in data)
            Engine.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}: {1}", key, value));
        Engine.Log.Info("Data retrieved!");
        if (!data.TryGetValue(AlertKey, out var alert) || alert is not string text) return;
        var pieces = text.Split('|');
        if (pieces.Length < 3) return;
        var action = pieces[1].Trim().ToLowerInvariant();
        // a link's path and a store id are case-sensitive: lower-casing them would open another page
        var argument = pieces[2].Trim();
        var url = action switch
        {
            "m" => StorePage + argument,
            "l" => argument,
            _ => null,
        };
        if (url is not null) Engine.GetSystem<UrlOpener>().Open(url);
    }

    private IEnumerator<Wait> StartPush(IRemotePushService push)
    {
        var initialize = push.InitializeServicesAsync();
        yield return Wait.Until(() => initialize.IsCompleted);
        if (Failed(initialize)) yield break;
        var consents = push.CheckForRequiredConsentsAsync();
        yield return Wait.Until(() => consents.IsCompleted);
        if (Failed(consents)) yield break;
        var register = push.RegisterForPushAsync();
        yield return Wait.Until(() => register.IsCompleted);
        if (Failed(register)) yield break;
        Engine.Log.Info("Registered for push messages.");
        push.MessageReceived += HandleNotification;
    }

    private bool Failed(Task step)
    {
        if (step.IsCompletedSuccessfully) return false;
        Engine.Log.Error($"The push start-up failed: {step.Exception?.GetBaseException().Message ?? "it was cancelled"}");
        return true;
    }
}
