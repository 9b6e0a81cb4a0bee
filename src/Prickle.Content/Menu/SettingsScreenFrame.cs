using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Menu;

namespace Prickle.Content.Menu;

/// <summary>The settings screen as the menu holds it: its layer, the <see cref="Settings"/> component and the title; <see cref="SettingsScreen"/> fills in the controls.</summary>
public static class SettingsScreenFrame
{
    public static GameObject Build(GameObject root, Action back)
    {
        var screen = MenuLook.Screen(root, "Settings", MenuLook.ScreenOrder);
        screen.AddComponent(new Settings { effectButtonColor = UiKit.Leaf, oldEffectButtonColor = UiKit.Key });
        MenuLook.Backdrop(screen);
        var ribbon = MenuLook.Card(screen, "Heading", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(420, 78), new Vector2(0, 20)));
        UiKit.LocalizedText(ribbon, "Title", RectLayout.Stretch(), TextKeys.MenuSettingsTitle, 40, MenuLook.Title);
        SettingsScreen.Build(screen, back);
        screen.SetActive(false);
        return screen;
    }
}
