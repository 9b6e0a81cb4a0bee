/*
 * Checks which input name BotHands.Act holds down for a button that shows and for one that is
 * hidden. Its one test puts a ScreenButton in the scene, steps the engine, lets the hands act and
 * reads the result back through Input.
 */
using Prickle.App.Bot;
using Prickle.Content.Interface;
using Prickle.Game.Player;
using Prickle.Testing;

namespace Prickle.App.Tests;

/// <summary>The bot's hands press only what a player could: an on-screen button while it shows, or its key.</summary>
public sealed class BotHandsTests : SceneTest
{
    [Theory]
    [InlineData(InputNames.OnScreen.WifeFollow, true, InputNames.OnScreen.WifeFollow)]
    [InlineData(InputNames.OnScreen.WifeFollow, false, null)]
    [InlineData(InputNames.OnScreen.Attack, true, InputNames.OnScreen.Attack)]
    [InlineData(InputNames.OnScreen.Attack, false, InputNames.Bound.Attack)]
    public void An_on_screen_button_is_pressed_while_it_shows_else_by_its_key_or_not_at_all(string button, bool shows, string? pressed)
    {
        var obj = Create("button");
        obj.AddComponent(new ScreenButton { ButtonName = button });
        obj.SetActive(shows);
        var hands = new BotHands(Engine);
        Step();

        hands.Begin(Input);
        Assert.Equal(pressed is not null, hands.Act(button));
        // Takes the first held name or null, so the hidden WifeFollow row also proves that the
        // attack key was not pressed instead.
        Assert.Equal(pressed, new[] { button, InputNames.Bound.Attack }.FirstOrDefault(Input.GetButton));
    }
}
