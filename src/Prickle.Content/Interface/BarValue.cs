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

    // The texts of a bar's whole values are written once for its maximum, so a bar that drains
    // every half second leaves no garbage behind.
    private const int MostTexts = 1000;
    private string[] _texts = [];
    private float _textsMax = float.NaN;

    private void Render(float value)
    {
        if (Text == null || Bar == null) return;
        var max = MathF.Round(Bar.MaxValue);
        var whole = MathF.Round(value);
        if (max is < 0 or > MostTexts || whole < 0 || whole > max)
        {
            Text.Text = Write(whole, max);
            return;
        }
        if (max != _textsMax)
        {
            _texts = new string[(int)max + 1];
            for (var i = 0; i < _texts.Length; i++)
                _texts[i] = Write(i, max);
            _textsMax = max;
        }
        Text.Text = _texts[(int)whole];
    }

    private static string Write(float value, float max) => string.Create(CultureInfo.InvariantCulture, $"{value} / {max}");
}
