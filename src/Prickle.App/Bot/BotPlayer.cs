using Prickle.Engine.Input;

namespace Prickle.App.Bot;

/// <summary>The bot's seat at the game: the input backend the host reads, which asks the brain each frame what to press.</summary>
internal sealed class BotPlayer(BotBrain brain) : IInputBackend
{
    public void Poll(InputSystem input) => brain.Think(input);
}
