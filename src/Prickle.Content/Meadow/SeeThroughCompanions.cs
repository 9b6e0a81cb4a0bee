using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Game.NPC;

namespace Prickle.Content.Meadow;

/// <summary>
/// The wife follows right behind the hedgehog, so she would fill the view from the camera behind
/// it: while she stands between the camera and the hedgehog, close to the line between them, she
/// is not drawn. Anywhere else she shows as ever.
/// </summary>
public sealed class SeeThroughCompanions : Behaviour, IFirstFrame, IFrameUpdate
{
    /// <summary>How near the line from the camera to the hedgehog a companion hides.</summary>
    public const float LineReach = 0.5f;

    /// <summary>The hedgehog's middle, which the camera looks at.</summary>
    public Transform? Target { get; set; }

    private readonly List<GameObject> _companions = [];
    private readonly Dictionary<GameObject, List<Renderer>> _renderers = [];

    // the wife lives in the level from its building on (death is a state of hers, not her end), so
    // she is looked up once: a search every frame would allocate
    public void OnFirstFrame() => Engine.FindAllWithTag(NpcGirl.WifeTag, _companions);

    public void OnFrame()
    {
        if (Target == null) return;
        var eye = Transform.Position;
        var line = Target.Position - eye;
        var length = line.Length();
        if (length < 1e-4f) return;
        var along = line / length;
        foreach (var companion in _companions)
        {
            if (companion.IsDestroyed) continue;
            var to = companion.Transform.Position + new Vector3(0f, 0.15f, 0f) - eye;
            var ahead = Vector3.Dot(to, along);
            var between = ahead > 0f && ahead < length && (to - along * ahead).Length() < LineReach;
            Show(companion, !between);
        }
    }

    private void Show(GameObject companion, bool shown)
    {
        if (!_renderers.TryGetValue(companion, out var renderers))
        {
            renderers = [];
            companion.GetComponentsInChildren(renderers, includeInactive: true);
            _renderers[companion] = renderers;
        }
        foreach (var renderer in renderers)
        {
            if (renderer.Enabled != shown) renderer.Enabled = shown;
        }
    }
}
