/*
 * Selects one of two mouse axes: X is 0, Y is 1.
 */
namespace Prickle.Engine.Input;

public enum MouseAxis
{
    X,
    Y,
}
