using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Mathematics;
using Prickle.Game.Player;

namespace Prickle.App;

/// <summary>
/// A script's <c>walk X Z</c> and <c>face X Z</c>: steers the hedgehog with the walking axes, as a
/// player holding the stick would. A walk turns toward the point, goes forward once it roughly
/// faces it and lets go when it is there; it goes straight, so a script leads it around what stands
/// in the way. A face turns it in place until it looks at the point.
/// </summary>
internal sealed class ScriptWalk(GameEngine engine)
{
    /// <summary>How near the point counts as there.</summary>
    public const float ArriveDistance = 0.6f;

    // the turn eases off within this many degrees of the heading, so the hedgehog does not swing past it
    private const float FullTurnDegrees = 25f;
    private const float WalkWithinDegrees = 45f;
    private const float FacingDegrees = 4f;

    private readonly List<GameObject> _tagged = [];
    private Vector2? _target;
    private string? _tag;
    private bool _turnOnly;

    public void Start(Vector2 target, bool turnOnly)
    {
        _target = target;
        _tag = null;
        _turnOnly = turnOnly;
    }

    /// <summary>
    /// Turns (or walks) toward the nearest object tagged <paramref name="tag"/> (or, with none of that
    /// tag, named so), followed while it moves; with nothing of the tag or name, nothing moves.
    /// </summary>
    public void Follow(string tag, bool turnOnly)
    {
        _target = Vector2.Zero;
        _tag = tag;
        _turnOnly = turnOnly;
    }

    /// <summary>Lets go of the walking axes if a walk holds them: the script took them over, or the walk arrived.</summary>
    public void Stop(InputSystem input)
    {
        if (_target is null) return;
        _target = null;
        _tag = null;
        input.SetAxis(InputNames.Axes.Horizontal, 0f);
        input.SetAxis(InputNames.Axes.Vertical, 0f);
    }

    public void Steer(InputSystem input)
    {
        if (_target is not { } target || engine.FindWithTag("Player") is not { } player) return;
        var at = player.Transform.Position;
        if (_tag is not null)
        {
            if (Nearest(_tag, at) is not { } seen)
            {
                Stop(input);
                return;
            }
            target = seen;
        }
        var to = new Vector3(target.X - at.X, 0f, target.Y - at.Z);
        var angle = Vectors.SignedAngle(player.Transform.Forward with { Y = 0f }, to, Vector3.UnitY);
        if (_turnOnly ? MathF.Abs(angle) < FacingDegrees || to.Length() < 0.01f : to.Length() < ArriveDistance)
        {
            Stop(input);
            return;
        }
        input.SetAxis(InputNames.Axes.Horizontal, Math.Clamp(angle / FullTurnDegrees, -1f, 1f));
        input.SetAxis(InputNames.Axes.Vertical, !_turnOnly && MathF.Abs(angle) < WalkWithinDegrees ? 1f : 0f);
    }

    private Vector2? Nearest(string tag, Vector3 from)
    {
        engine.FindAllWithTag(tag, _tagged);
        // an untagged creature (the man) is walked to by its name
        if (_tagged.Count == 0)
        {
            engine.ForEachActiveObject(_tagged);
            _tagged.RemoveAll(obj => obj.Name != tag);
        }
        Vector2? best = null;
        var bestDistance = float.MaxValue;
        foreach (var obj in _tagged)
        {
            var p = obj.Transform.Position;
            var d = Vector3.DistanceSquared(p, from);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = new Vector2(p.X, p.Z);
        }
        return best;
    }
}
