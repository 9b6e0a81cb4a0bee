/*
 * Logs each trigger and collision callback as a short string, a verb and the other object's name,
 * in order of arrival. Tests step the engine and then count exact entries such as "enter walker"
 * or read the list itself.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Physics;

namespace Prickle.Engine.Tests.Physics;

/// <summary>Records the physics callbacks its object receives, with the other collider's object name.</summary>
public sealed class PhysicsProbe : Behaviour, ITriggerEnter, ITriggerStay, ITriggerExit, ICollisionEnter
{
    public List<string> Calls { get; } = [];

    public void OnTriggerEnter(Collider other) => Calls.Add("enter " + other.GameObject.Name);

    public void OnTriggerStay(Collider other) => Calls.Add("stay " + other.GameObject.Name);

    public void OnTriggerExit(Collider other) => Calls.Add("exit " + other.GameObject.Name);

    public void OnCollisionEnter(Collider other) => Calls.Add("collision " + other.GameObject.Name);

    public int Count(string call) => Calls.Count(c => c == call);
}
