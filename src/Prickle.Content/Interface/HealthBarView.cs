using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Player;
using Prickle.Game.Settings;

namespace Prickle.Content.Interface;

/// <summary>
/// The slim health bar that floats over a creature: a red fill (sky blue in the colour-blind palette) on a dark bar with a light rim, so it
/// reads over grass and sky. The interface does not scale elements by their transform, so this
/// sizes the bar from the scale <see cref="PlayerHealthBar"/> gives it (1 ÷ distance), within a
/// size that stays readable far off and never covers the creature close up.
/// </summary>
public sealed class HealthBarView : Behaviour, IAfterFrame
{
    /// <summary>The bar's size in reference pixels at scale 1: a creature one unit from the camera.</summary>
    public static readonly Vector2 SizeAtOne = new(170, 24);
    public static readonly Vector2 Smallest = new(36, 6);
    public static readonly Vector2 Largest = new(110, 14);
    public static readonly Color Fill = HudPalette.CreatureHealth;

    private static readonly Color Rim = UiKit.Cream.WithAlpha(0.9f);
    private static readonly Color Back = Color.FromHex("#2e2118").WithAlpha(0.85f);

    /// <summary>Builds one bar: its root holds the slider and this view; its bottom centre sits on the point it is placed at.</summary>
    public static readonly ObjectTemplate Template = new("HealthBar", Build);

    /// <summary>
    /// Gives a creature its floating bar, <paramref name="height"/> over its origin, hidden while
    /// <paramref name="renderer"/> is unseen. Call it after the creature's <see cref="PlayerHealth"/> is added.
    /// </summary>
    public static PlayerHealthBar Attach(GameObject creature, Renderer renderer, float height = 0.5f)
    {
        ArgumentNullException.ThrowIfNull(creature);
        return creature.AddComponent(new PlayerHealthBar
        {
            healthBarTemplate = Template,
            playerRenderer = renderer,
            offset = new Vector3(0f, height, 0f),
        });
    }

    public Image? fill;

    private GameSettings? settings;

    public void OnAfterFrame()
    {
        if (fill != null)
        {
            settings ??= Engine.GetSystem<GameSettings>();
            fill.Color = HudPalette.CreatureHealthOf(settings.Data.colourBlindPalette);
        }
        var place = GetComponent<RectTransform>();
        if (place == null)
            return;
        var scale = Transform.LocalScale.X;
        place.SizeDelta = Vector2.Clamp(SizeAtOne * scale, Smallest, Largest);
    }

    private static void Build(GameObject root)
    {
        root.AddComponent(new RectTransform { Layout = new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = new Vector2(0.5f, 1f), SizeDelta = Largest } });
        root.AddComponent(new Image { Color = Rim, RaycastTarget = false });
        UiKit.Element(root, "Back", RectLayout.Stretch(1.5f)).AddComponent(new Image { Color = Back, RaycastTarget = false });
        var area = UiKit.Element(root, "Fill Area", RectLayout.Stretch(2.5f));
        var fill = UiKit.Element(area, "Fill", RectLayout.Stretch());
        var image = fill.AddComponent(new Image { Color = Fill, RaycastTarget = false });
        root.AddComponent(new Slider { Interactable = false, MaxValue = 100, FillRect = fill.GetComponent<RectTransform>() });
        root.AddComponent(new HealthBarView { fill = image });
    }
}
