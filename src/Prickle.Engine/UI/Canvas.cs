using System.Numerics;
using Prickle.Engine.Core;

namespace Prickle.Engine.UI;

/// <summary>
/// The root of an interface layer. Canvases draw in ascending sorting order and the highest takes
/// the pointer first. Layouts are made for the reference resolution and scaled to the screen.
/// </summary>
public sealed class Canvas : Behaviour, IEnabled, IDisabled
{
    public int SortingOrder { get; set; }

    public float ReferenceWidth { get; set; } = 1280f;

    public float ReferenceHeight { get; set; } = 720f;

    /// <summary>0 scales with the width, 1 with the height, between blends them.</summary>
    public float Match { get; set; } = 0.5f;

    /// <summary>
    /// The least room, in reference pixels, this canvas's layout needs: the player's interface scale
    /// grows it only as far as the screen still gives that much (never below the plain fit). Zero on
    /// an axis asks nothing of it.
    /// </summary>
    public Vector2 MinimumRoom { get; set; }

    /// <summary>
    /// Whether this canvas's elements take their place in the screen's layout (<see cref="UiSystem.Shown"/>);
    /// off for labels that follow things in the world and for overlays that mark other elements.
    /// </summary>
    public bool InLayout { get; set; } = true;

    /// <summary>Reference pixels to screen pixels, as of the last layout, the player's interface scale included.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    public void OnEnabled() => Engine.GetSystem<UiSystem>().Add(this);

    public void OnDisabled() => Engine.GetSystem<UiSystem>().Remove(this);
}
