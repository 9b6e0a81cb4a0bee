/*
 * Draws a block of text inside a rectangle, placed by one of nine alignments. Draw scales the font
 * size, has BreakLines fill the list of lines for that size and width, then measures and places
 * each line in turn. The broken lines are kept between draws together with the inputs they came
 * from, so whatever affects breaking must be part of that key.
 */
using System.Numerics;
using Prickle.Engine.Rendering;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.UI;

/// <summary>
/// Draw takes the column from the value modulo 3 and the row from the value divided by 3, so the
/// order matters: MiddleRight is 5, giving column 2 (right) and row 1 (middle).
/// </summary>
public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>A text label drawn with the shipped font; it wraps at word boundaries to its width.</summary>
public sealed class Label : Graphic
{
    private List<string> _lines = [];
    /// <summary>
    /// The default holds a null Text, which no drawn text equals, so the first draw breaks its
    /// lines.
    /// </summary>
    private (string Text, float Size, float Width, bool Wrap) _brokenFor;

    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Height of a line in reference pixels.</summary>
    public float FontSize { get; set; } = 28f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>
    /// When false, only newlines in the text start a new line.
    /// </summary>
    public bool Wrap { get; set; } = true;

    internal override void Draw(IRenderBackend backend, Rect rect, float scale)
    {
        var color = Color * Tint;
        if (string.IsNullOrEmpty(Text) || color.A <= 0f)
            return;
        var size = MathF.Max(1f, FontSize * scale);
        BreakLines(backend, size, rect.Width);
        var lineHeight = size * 1.2f;
        var total = lineHeight * _lines.Count;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - total) * 0.5f,
            _ => rect.YMax - total,
        };
        foreach (var line in _lines)
        {
            var width = backend.MeasureText(line, size).X;
            var x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.XMax - width,
            };
            // The spare fifth of the line height is split above and below the text, and the
            // position is rounded to whole pixels.
            backend.DrawText(line, new Vector2(MathF.Round(x), MathF.Round(y + (lineHeight - size) * 0.5f)), size, color);
            y += lineHeight;
        }
    }

    // lines are broken again only when the text or its room changes, not every frame
    private void BreakLines(IRenderBackend backend, float size, float width)
    {
        if (_brokenFor == (Text, size, width, Wrap))
            return;
        _brokenFor = (Text, size, width, Wrap);
        _lines.Clear();
        // a one-line text that fits (a counter changing every half second) is its own line, with no garbage
        if (!Text.Contains('\n') && (!Wrap || backend.MeasureText(Text, size).X <= width))
        {
            _lines.Add(Text);
            return;
        }
        foreach (var paragraph in Text.Split('\n'))
        {
            if (!Wrap || backend.MeasureText(paragraph, size).X <= width)
            {
                _lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // A word wider than the room still gets a line of its own and overflows, since an
                // empty line accepts it unmeasured.
                if (line.Length > 0 && backend.MeasureText(candidate, size).X > width)
                {
                    _lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            _lines.Add(line);
        }
    }

    private protected override void OnCopied()
    {
        base.OnCopied();
        // A new list rather than Clear, so a list shared with the copied label would stay intact.
        _lines = [];
        _brokenFor = default;
    }
}
