using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;

namespace Prickle.Game.Menu;

/// <summary>One day tile of the streak, coloured as collected, to collect next, or still to come.</summary>
public sealed class DailyStreakDayRender : Behaviour
{
    public Image? backgroundImage;
    public Color activeColor = Color.White;
    public Color normalColor = Color.White;
    public Color currentDayColor = Color.White;

    public void SetCurrentDay() => Paint(currentDayColor);

    public void SetActive(bool flag) => Paint(flag ? activeColor : normalColor);

    private void Paint(Color color)
    {
        if (backgroundImage != null)
        {
            backgroundImage.Color = color;
        }
    }
}
