using System.Runtime.CompilerServices;

namespace Prickle.Engine.Core;

/// <summary>
/// Base of everything the engine owns. A destroyed object counts as absent: it compares equal to
/// null, so test engine objects with <c>== null</c>, never with <c>is null</c>.
/// </summary>
public abstract class EngineObject
{
    protected EngineObject(string name) => Name = name;

    public string Name { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>True for an object that exists and has not been destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? value) =>
        value is not null && !value.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aAbsent = a is null || a.IsDestroyed;
        var bAbsent = b is null || b.IsDestroyed;
        if (aAbsent || bAbsent) return aAbsent && bAbsent;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
