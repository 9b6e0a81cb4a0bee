using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Player;

namespace Prickle.Content.Interface;

/// <summary>
/// A short prompt beside the hedgehog's snout for what it can do right there: take the object in
/// reach, dig the soft earth under it (once digging is ready again), bite the enemy in front. Each
/// is asked of the world the way the action itself will ask it, with the same casts.
/// </summary>
public sealed class ActionPrompt : Behaviour, IFirstFrame, IFrameUpdate
{
    private const string EnemyTag = "Enemy";

    /// <summary>The column of lines, placed at the hedgehog's snout on the screen.</summary>
    public RectTransform? Panel { get; set; }

    public PromptLine? Take { get; set; }

    public PromptLine? Dig { get; set; }

    public PromptLine? Bite { get; set; }

    public LastInputDevice? Devices { get; set; }

    /// <summary>Where the prompt points at, in the hedgehog's own frame: above its snout.</summary>
    public Vector3 Anchor { get; set; } = new(0, 0.3f, 0.3f);

    /// <summary>How far right of that point the column starts, in reference pixels.</summary>
    public float Gap { get; set; } = 36f;

    /// <summary>The lines shown stack from the top of the column, this far apart.</summary>
    public float LineHeight { get; set; } = 32f;

    private GameObject? player;
    private PlayerBag? bag;
    private PlayerDirty? dirty;
    private PlayerAttack? attack;
    private PhysicsSystem? physics;
    private InputSystem? input;

    public void OnFirstFrame()
    {
        physics = Engine.GetSystem<PhysicsSystem>();
        input = Engine.GetSystem<InputSystem>();
        FindPlayer();
    }

    public void OnFrame()
    {
        if (player == null && !FindPlayer()) return;
        var camera = Camera.Main;
        var at = camera != null ? camera.WorldToScreenPoint(player!.Transform.TransformPoint(Anchor)) : default;
        var visible = camera != null && player!.ActiveInHierarchy && at.Z > 0f;
        var device = Devices != null ? Devices.Device : InputDevice.None;
        var rows = 0;
        Show(Take, visible && CanTake(), device, ref rows);
        Show(Dig, visible && CanDig(), device, ref rows);
        Show(Bite, visible && CanBite(), device, ref rows);
        if (rows == 0 || Panel == null) return;
        var scale = Panel.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var home = new Vector2(at.X / scale + Gap, at.Y / scale);
        // beside the hedgehog, or as near as the panels around let it be
        if (Panel.GetComponent<KeepClear>() is { } clear) clear.Home = home;
        else Panel.AnchoredPosition = home;
    }

    private bool FindPlayer()
    {
        player = Engine.FindWithTag("Player");
        if (player == null) return false;
        bag = player.GetComponent<PlayerBag>();
        dirty = player.GetComponent<PlayerDirty>();
        attack = player.GetComponent<PlayerAttack>();
        return true;
    }

    private void Show(PromptLine? line, bool available, InputDevice device, ref int rows)
    {
        if (line == null) return;
        if (line.GameObject.ActiveSelf != available) line.GameObject.SetActive(available);
        if (!available) return;
        line.ShowKeyFor(input!.Bindings, device);
        if (line.GetComponent<RectTransform>() is { } place) place.AnchoredPosition = new Vector2(0, rows * LineHeight);
        rows++;
    }

    private bool CanTake()
    {
        if (bag == null) return false;
        var origin = bag.Transform.TransformPoint(bag.offsetTakableSphere);
        return physics!.SphereCast(origin, bag.takableSphereRadius, bag.Transform.Forward, out var hit, bag.maxTakeDistance, bag.takableMask)
            && hit.Collider is { } collider && collider.GetComponent<TakableObject>() != null;
    }

    private bool CanDig()
    {
        if (dirty == null || dirty.locked || Time.GameTime <= dirty.lastTimeDirty + dirty.intervalBetween) return false;
        var origin = dirty.Transform.TransformPoint(dirty.offset);
        return physics!.Raycast(origin, -dirty.Transform.Up, out _, dirty.distance, dirty.mask, QueryTriggerInteraction.Ignore);
    }

    private bool CanBite()
    {
        if (attack == null) return false;
        var origin = attack.Transform.TransformPoint(attack.offsetAttack);
        if (!physics!.SphereCast(origin, attack.radiusSphereCast, attack.Transform.Forward, out var hit, attack.maxDistance, attack.mask)
            || hit.Collider is not { } collider)
            return false;
        // the wife can be bitten too, but nobody should be invited to
        var target = collider.GameObject;
        return target.CompareTag(EnemyTag) && attack.attackedTags.Contains(EnemyTag) && target.GetComponent<PlayerHealth>() is { } health && !health.health.isDead;
    }
}
