using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Engine.Mathematics;
using Prickle.Game.UI;

namespace Prickle.Content.Interface;

/// <summary>
/// The interface's look and the helpers that assemble elements: warm cream panels with brown
/// borders, leaf-green confirm buttons, berry-red close buttons, all painted in code.
/// </summary>
public static class UiKit
{
    public static readonly Color Ink = Color.FromHex("#4a3423");
    public static readonly Color Cream = Color.FromHex("#fbf1dc");
    public static readonly Color Bark = Color.FromHex("#8a5a35");
    public static readonly Color Leaf = Color.FromHex("#6fae4a");
    public static readonly Color Berry = Color.FromHex("#d0574a");
    public static readonly Color Key = Color.FromHex("#f3dfb6");

    private static readonly Dictionary<(int, int, int, Color, Color), Texture2D> Sprites = [];

    /// <summary>A rounded panel sprite painted at half the size it is shown at, so its corners stay round.</summary>
    public static Texture2D Panel(Vector2 size, float radius, Color fill, Color border, float borderWidth = 3f)
    {
        var w = Math.Max(8, (int)(size.X / 2));
        var h = Math.Max(8, (int)(size.Y / 2));
        var key = (w, h, (int)radius, fill, border);
        // shared by every engine of the process, which may build their scenes on threads of their own
        lock (Sprites)
        {
            if (!Sprites.TryGetValue(key, out var sprite))
            {
                sprite = new TexturePainter(w, h, 1)
                    .Fill(Color.Clear)
                    .RoundedRect(0, 0, w, h, radius / 2, fill, border, borderWidth)
                    .Build($"panel {w}x{h}");
                Sprites[key] = sprite;
            }
            return sprite;
        }
    }

    public static GameObject Element(GameObject parent, string name, RectLayout layout)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = new GameObject(name, parent.Transform);
        obj.AddComponent(new RectTransform { Layout = layout });
        return obj;
    }

    public static Label Text(GameObject parent, string name, RectLayout layout, string text, float size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        Element(parent, name, layout).AddComponent(new Label { Text = text, FontSize = size, Color = color, Alignment = alignment });

    /// <summary>A label that shows the text of <paramref name="key"/> in the current language.</summary>
    public static Label LocalizedText(GameObject parent, string name, RectLayout layout, string key, float size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = Text(parent, name, layout, "", size, color, alignment);
        label.GameObject.AddComponent(new LocalizedText { key = key, label = label });
        return label;
    }

    public static Image Picture(GameObject parent, string name, RectLayout layout, Texture2D? sprite, Color color) =>
        Element(parent, name, layout).AddComponent(new Image { Sprite = sprite, Color = color });

    /// <summary>A button with a rounded face and a centred caption.</summary>
    public static Button Button(GameObject parent, string name, RectLayout layout, string caption, Color face, Color captionColor, float fontSize = 30f)
    {
        var button = Face(parent, name, layout, face);
        Text(button.GameObject, "Caption", RectLayout.Stretch(), caption, fontSize, captionColor);
        return button;
    }

    /// <summary>A button whose caption is the text of <paramref name="key"/> in the current language.</summary>
    public static Button LocalizedButton(GameObject parent, string name, RectLayout layout, string key, Color face, Color captionColor, float fontSize = 30f)
    {
        var button = Face(parent, name, layout, face);
        LocalizedText(button.GameObject, "Caption", RectLayout.Stretch(), key, fontSize, captionColor);
        return button;
    }

    private static Button Face(GameObject parent, string name, RectLayout layout, Color face)
    {
        var obj = Element(parent, name, layout);
        var image = obj.AddComponent(new Image { Sprite = Panel(layout.SizeDelta, 22, face, face * 0.75f, 3f) });
        return obj.AddComponent(new Button { TargetGraphic = image });
    }
}
