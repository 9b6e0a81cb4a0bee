using Prickle.Engine.Core;

namespace Prickle.Game;

// The game's event types. To raise one means to call its handlers in the order they were added,
// when it has any: `OnChange?.Invoke()`.

public delegate void Notify();

public delegate void NotifyInt(int value);

public delegate void NotifyObject(object? value);

public delegate void NotifyGameObject(GameObject value);
