using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;

namespace Prickle.Content.Tests.Accessibility;

/// <summary>Checks on where the interface's elements are drawn: on the screen, and apart from each other.</summary>
internal static class ScreenRects
{
    /// <summary>Every element under <paramref name="root"/> that draws or takes the pointer lies wholly on a screen of that size.</summary>
    public static void AllOnScreen(GameObject root, int width, int height)
    {
        var shown = new List<RectTransform>();
        root.GetComponentsInChildren(shown);
        foreach (var r in shown.Where(r => r.GameObject.ActiveInHierarchy && (r.GetComponent<Graphic>() is not null || r.GetComponent<Selectable>() is not null)))
        {
            var s = r.ScreenRect;
            Assert.True(s.X >= -0.5f && s.Y >= -0.5f && s.XMax <= width + 0.5f && s.YMax <= height + 0.5f,
                $"{Path(r.GameObject)} at {s} is off a {width}×{height} screen");
        }
    }

    /// <summary>No two of <paramref name="panels"/> (the shown ones) share a pixel.</summary>
    public static void ApartFromEachOther(IEnumerable<GameObject> panels)
    {
        var shown = panels.Where(p => p.ActiveInHierarchy).Select(p => (p, p.GetComponent<RectTransform>()!.ScreenRect)).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
            {
                Assert.False(Overlap(shown[i].ScreenRect, shown[j].ScreenRect),
                    $"{shown[i].p.Name} at {shown[i].ScreenRect} overlaps {shown[j].p.Name} at {shown[j].ScreenRect}");
            }
        }
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static string Path(GameObject obj) => obj.Transform.Parent is { } parent ? Path(parent.GameObject) + "/" + obj.Name : obj.Name;
}
