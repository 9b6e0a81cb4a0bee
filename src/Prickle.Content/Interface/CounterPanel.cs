using Prickle.Engine.Core;
using Prickle.Engine.UI;

namespace Prickle.Content.Interface;

/// <summary>The coins and experience counters, shown on the level's HUD and in the menu.</summary>
public static class CounterPanel
{
    public static GameObject Build(GameObject parent, RectLayout layout) => UiKit.Element(parent, "Counters", layout);
}
