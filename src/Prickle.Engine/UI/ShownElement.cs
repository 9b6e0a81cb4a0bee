using Prickle.Engine.Mathematics;

namespace Prickle.Engine.UI;

/// <summary>
/// One top-level element on the screen, a panel with everything in it: its name, the screen
/// rectangle it draws in (clipped to the screen), whether it is modal (on a canvas that dims what is
/// under it), and the sorting order of its canvas.
/// </summary>
public readonly record struct ShownElement(string Name, Rect Rect, bool Modal, int Order)
{
    /// <summary>
    /// Whether the two may share pixels: only a modal element and one drawn under its dimmed layer
    /// may. Touching edges do not overlap.
    /// </summary>
    public bool Clashes(ShownElement other)
    {
        if (!Overlap(Rect, other.Rect)) return false;
        if (Modal && other.Order < Order) return false;
        if (other.Modal && Order < other.Order) return false;
        return true;
    }

    public static bool Overlap(Rect a, Rect b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
}
