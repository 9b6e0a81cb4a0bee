using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.Rendering;

/// <summary>
/// A burst of camera-facing sprites (hearts, anger marks, splash drops) that fly out from the
/// object, fall, fade and shrink. <see cref="Play"/> starts a new burst; it runs in game time.
/// </summary>
public sealed class ParticleBurst : Behaviour, IEnabled, IDisabled, IFrameUpdate
{
    private Particle[] _live = [];
    private int _count;

    public Texture2D? Texture { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public int Count { get; set; } = 8;

    public float Lifetime { get; set; } = 1.2f;

    public float Speed { get; set; } = 1f;

    /// <summary>How far from straight up the particles may leave, 0 (a column) to 1 (a half sphere).</summary>
    public float Spread { get; set; } = 0.5f;

    /// <summary>Downward acceleration; negative floats the particles up (hearts rise).</summary>
    public float Gravity { get; set; } = 2f;

    public float StartSize { get; set; } = 0.15f;

    public float EndSize { get; set; } = 0.05f;

    public bool IsPlaying => _count > 0;

    public int LiveParticles => _count;

    public void Play()
    {
        if (_live.Length < _count + Count)
            Array.Resize(ref _live, _count + Count);
        var origin = Transform.Position;
        var random = Engine.Random;
        for (var i = 0; i < Count; i++)
        {
            var sideways = random.InsideUnitCircle() * Spread;
            var direction = Vector3.Normalize(new Vector3(sideways.X, 1f, sideways.Y));
            _live[_count++] = new Particle(origin, direction * Speed * random.Range(0.6f, 1f), 0f);
        }
    }

    public void Stop() => _count = 0;

    public void OnFrame()
    {
        var dt = Time.DeltaTime;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _live[i];
            p.Age += dt;
            if (p.Age >= Lifetime)
            {
                _live[i] = _live[--_count];
                continue;
            }
            p.Velocity += new Vector3(0f, -Gravity * dt, 0f);
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    public void OnEnabled() => Engine.GetSystem<RenderSystem>().Add(this);

    public void OnDisabled()
    {
        Stop();
        Engine.GetSystem<RenderSystem>().Remove(this);
    }

    internal void Draw(IRenderBackend backend, Frustum frustum)
    {
        for (var i = 0; i < _count; i++)
        {
            var p = _live[i];
            if (!frustum.Contains(p.Position))
                continue;
            var t = p.Age / Lifetime;
            backend.DrawBillboard(Texture, p.Position, StartSize + (EndSize - StartSize) * t, Color.Lerp(StartColor, EndColor, t));
        }
    }

    private protected override void OnCopied()
    {
        base.OnCopied();
        _live = [];
        _count = 0;
    }

    private record struct Particle(Vector3 Position, Vector3 Velocity, float Age);
}
