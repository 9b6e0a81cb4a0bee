using System.Globalization;
using Prickle.Engine.Core;
using Prickle.Engine.UI;

namespace Prickle.Content.Interface;

/// <summary>Writes a bar's value out of its maximum on it, "72 / 100", whenever the value changes.</summary>
public sealed class BarValue : Behaviour, IEnabled, IDisabled
{
    public Slider? Bar { get; set; }

    public Label? Text { get; set; }

    public void OnEnabled()
    {
        if (Bar == null) return;
        Bar.OnValueChanged += Render;
        Render(Bar.Value);
    }

    public void OnDisabled()
    {
        if (Bar != null) Bar.OnValueChanged -= Render;
    }

    private void Render(float value)
    {
        if (Text != null && Bar != null) Text.Text = string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(value)} / {MathF.Round(Bar.MaxValue)}");
    }
}
