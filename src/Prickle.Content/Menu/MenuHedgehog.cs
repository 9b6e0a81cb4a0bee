using Prickle.Content.Interface;
using Prickle.Content.Meadow;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Environment;
using Prickle.Game.Menu;
using Prickle.Game.Player;

namespace Prickle.Content.Menu;

/// <summary>The display hedgehog on the stump, and the back layer of the menu that spins it when dragged.</summary>
public static class MenuHedgehog
{
    public const string MenuPlayerTag = InitLevel.MenuPlayerTag;

    /// <summary>Turned a little from the camera, so its snout and spines both show.</summary>
    public const float RestYaw = 222f;

    /// <summary>The "x" of a brisk spin (180° a second): its "x" is a turn rate, where the meadow's is the stick's deflection.</summary>
    public const float FullTurn = 18f;

    /// <summary>The display hedgehog; <paramref name="body"/> is the renderer its skin is painted on.</summary>
    public static GameObject Build(GameObject root, Material plain, out Renderer body)
    {
        ArgumentNullException.ThrowIfNull(root);
        var hedgehog = new GameObject("MenuPlayer", root.Transform) { Tag = MenuPlayerTag };
        hedgehog.Transform.SetPositionAndRotation(MenuCorner.StumpTop, Rotations.FromEuler(0, RestYaw, 0));
        var model = HedgehogBuilder.BuildModel(hedgehog.Transform, plain);
        body = model.BodyRenderer;
        var animator = HedgehogAnimation.Attach(hedgehog, model, FullTurn);
        // the shop reaches the run's wallet and experience through its links, once the common components are published
        hedgehog.AddComponent<GetCommonComponents>();
        hedgehog.AddComponent<PlayerLinks>();
        // the default smoothing takes some ten seconds to follow a spin; a drag wants a fraction of one
        hedgehog.AddComponent(new PlayerMenuAnimation { animator = animator, speedSmooth = 8f });
        return hedgehog;
    }

    /// <summary>The lowest canvas of the menu: empty space that takes a drag and turns <paramref name="hedgehog"/> with it.</summary>
    public static HedgehogTurner BuildTurner(GameObject root, GameObject hedgehog)
    {
        ArgumentNullException.ThrowIfNull(hedgehog);
        var layer = new GameObject("Turn Layer", root.Transform) { Tag = GameMenu.MenuCanvasTag };
        layer.AddComponent(new Canvas { SortingOrder = MenuLook.TurnLayerOrder, MinimumRoom = MenuLook.MinimumRoom });
        var area = UiKit.Element(layer, "Drag Area", RectLayout.Stretch());
        area.AddComponent(new Image { Color = Color.Clear });
        return area.AddComponent(new HedgehogTurner { Target = hedgehog.Transform });
    }
}
