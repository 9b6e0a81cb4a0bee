/*
 * Checks what RemotePushNotification does with push messages and how its start-up copes with
 * failure. The constructor adds a scripted push service, which must exist before Start creates the
 * component and runs ten frames of start-up. Some tests then hand a dictionary straight to
 * HandleNotification, while others deliver it through the service to cover the listener. Opened
 * pages are read from the recorded processes, so no browser is needed.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game.Notifications;

namespace Prickle.Game.Tests;

public sealed class RemotePushNotificationTests : GameSceneTest
{
    private readonly ScriptedRemotePush _push = new();

    public RemotePushNotificationTests()
    {
        Engine.AddSystem(_push);
    }

    /// <summary>
    /// The alert is cut at its bars into title, action and argument, and later parts are ignored.
    /// Action "m" puts the argument into a store address, "l" opens it as it is. The null rows
    /// cover too few parts, an unknown or blank action, a blank argument, a scheme other than http
    /// or https, and a store id with characters that do not belong in one.
    /// </summary>
    [Theory]
    // the action is trimmed and lower-cased; the argument is trimmed and keeps its case, which store ids and paths need
    [InlineData("Sale| M | Com.Morvane.Zindle ", "https://play.google.com/store/apps/details?id=Com.Morvane.Zindle")]
    [InlineData("News|l| https://morvane.games/News?id=A1 |ignored|too", "https://morvane.games/News?id=A1")]
    [InlineData("|L|http://example.org/", "http://example.org/")]
    [InlineData("no bars at all", null)]
    [InlineData("Title|l", null)]
    [InlineData("Title|x|https://example.org/", null)]
    [InlineData("Title||https://example.org/", null)]
    [InlineData("Title|l|file:///etc/passwd", null)]
    [InlineData("Title|l|javascript:alert(1)", null)]
    [InlineData("Title|l|", null)]
    [InlineData("Title|m|com.example;rm -rf /", null)]
    [InlineData("Title|m|", null)]
    public void An_alert_opens_a_store_page_or_a_link_and_anything_else_opens_nothing(string alert, string? opened)
    {
        var push = Start();

        push.HandleNotification(new Dictionary<string, object?> { ["alert"] = alert });

        if (opened is null) Assert.Empty(Processes.Started);
        else Assert.Equal(opened, Assert.Single(Assert.Single(Processes.Started).Arguments));
        // A refused alert is an ordinary outcome and must not be logged as an error.
        Assert.Empty(Log.Lines(LogLevel.Error));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(42)]
    public void An_alert_that_is_missing_or_not_text_opens_nothing(object? alert)
    {
        var push = Start();
        var data = new Dictionary<string, object?> { ["title"] = "Hi" };
        // The null row leaves the key out altogether; it does not store a null under it.
        if (alert is not null) data["alert"] = alert;

        push.HandleNotification(data);

        Assert.Empty(Processes.Started);
    }

    [Fact]
    public void Every_entry_is_logged_as_key_and_value_then_data_retrieved()
    {
        var push = Start();
        // Start-up writes info lines of its own, which would spoil the exact comparison below.
        Log.Clear();

        push.HandleNotification(new Dictionary<string, object?> { ["title"] = "Hi", ["alert"] = "a|b" });

        Assert.Equal(["title: Hi", "alert: a|b", "Data retrieved!"], Log.Lines(LogLevel.Info));
    }

    [Fact]
    public void After_the_start_up_received_messages_are_handled()
    {
        Start();

        // Goes through the service, so it works only if start-up has attached the listener.
        _push.Deliver(new Dictionary<string, object?> { ["alert"] = "Go|l|https://example.org/" });

        Assert.True(_push.Registered);
        Assert.True(Log.Contains(LogLevel.Info, "Registered for push messages."));
        Assert.Single(Processes.Started);
    }

    [Theory]
    [InlineData("initialize")]
    [InlineData("consents")]
    [InlineData("register")]
    public void A_failed_start_up_step_ends_the_sequence_with_an_error_and_no_message_is_handled(string step)
    {
        // Set before Start, since the steps run during its ten frames. Whichever step fails, the
        // later ones must not run, so no listener is attached and success is not logged.
        _push.FailingStep = step;

        Start();

        Assert.False(_push.HasListener);
        Assert.True(Log.Contains(LogLevel.Error, $"the scripted push step '{step}' failed"));
        Assert.False(Log.Contains(LogLevel.Info, "Registered for push messages."));
    }

    private RemotePushNotification Start()
    {
        var push = Create<RemotePushNotification>("CommonComponents");
        Step(10);
        return push;
    }
}
