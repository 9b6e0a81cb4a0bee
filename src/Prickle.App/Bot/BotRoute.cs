using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Navigation;

namespace Prickle.App.Bot;

/// <summary>
/// The way to a goal along the navigation mesh, as a player reads the meadow: the corners of the
/// path, taken one after the other; asked again when the goal moves or a while has passed, and
/// straight at the goal where the mesh has no way (inside the house, off its edge).
/// </summary>
internal sealed class BotRoute(GameEngine engine)
{
    private const float CornerReached = 0.7f;
    private const float GoalMoved = 1.5f;
    private const double RecomputeSeconds = 2.0;

    private readonly NavMeshPath _path = new();
    private Vector3 _goal;
    private double _computedAt = double.NegativeInfinity;
    private int _corner;
    private bool _straight;

    /// <summary>Where to steer now, from <paramref name="at"/> toward <paramref name="goal"/>.</summary>
    public Vector3 Next(Vector3 at, Vector3 goal)
    {
        var now = engine.Time.GameTimeAsDouble;
        if (Vector3.Distance(goal, _goal) > GoalMoved || now - _computedAt > RecomputeSeconds) Compute(at, goal, now);
        if (_straight) return goal;
        var corners = _path.Corners;
        while (_corner < corners.Length - 1 && Flat(corners[_corner] - at) < CornerReached) _corner++;
        // past the path's end the goal itself, which may lie off the mesh (a bed, a porch)
        return _corner >= corners.Length - 1 && Flat(corners[^1] - at) < CornerReached ? goal : corners[_corner];
    }

    private void Compute(Vector3 at, Vector3 goal, double now)
    {
        _goal = goal;
        _computedAt = now;
        _corner = 0;
        var navigation = engine.FindSystem<NavigationSystem>();
        _straight = navigation?.Mesh is null
            || !navigation.CalculatePath(at, goal, NavAreas.AllAreas, _path)
            || _path.Status == NavMeshPathStatus.Invalid
            || _path.CornerCount == 0;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
