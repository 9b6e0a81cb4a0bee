using Prickle.Engine.Rendering;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.UI;

public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>From the left edge, <see cref="Image.FillAmount"/> of the width.</summary>
    Horizontal,

    /// <summary>From the bottom edge, <see cref="Image.FillAmount"/> of the height.</summary>
    Vertical,
}

/// <summary>A sprite, or a plain colour without one, optionally filled only in part.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Texture2D? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fits the sprite inside the rectangle without stretching it.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Draw(IRenderBackend backend, Rect rect, float scale)
    {
        var color = Color * Tint;
        if (color.A <= 0f)
            return;
        if (PreserveAspect && Sprite is { } s)
        {
            var k = MathF.Min(rect.Width / s.Width, rect.Height / s.Height);
            var w = s.Width * k;
            var h = s.Height * k;
            rect = new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y + (rect.Height - h) * 0.5f, w, h);
        }
        var source = new Rect(0, 0, 1, 1);
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                rect = rect with { Width = rect.Width * _fillAmount };
                source = source with { Width = _fillAmount };
                break;
            case FillMethod.Vertical:
                var h = rect.Height * _fillAmount;
                rect = new Rect(rect.X, rect.YMax - h, rect.Width, h);
                source = new Rect(0, 1f - _fillAmount, 1, _fillAmount);
                break;
        }
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        backend.DrawImage(Sprite, rect, source, color);
    }
}
