using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game.Player;
using Prickle.Game.Settings;

namespace Prickle.Content.Interface;

/// <summary>
/// The colours of the HUD's bars, the plain ones or, with the colour-blind palette on, an orange
/// and a sky blue that every common kind of colour blindness tells apart (and apart from the grey
/// of an exhausted satiety). Applied at once whenever the setting changes; the creatures' floating
/// bars read it themselves (<see cref="HealthBarView"/>).
/// </summary>
public sealed class HudPalette : Behaviour, IFirstFrame, IEnabled, IDisabled
{
    public static readonly Color Satiety = Color.FromHex("#e9a23b");
    public static readonly Color Exhausted = Color.FromHex("#8c8c8c");
    public static readonly Color Health = Color.FromHex("#d0574a");
    public static readonly Color CreatureHealth = Color.FromHex("#e2483a");
    public static readonly Color SafeSatiety = Color.FromHex("#e69f00");
    public static readonly Color SafeHealth = Color.FromHex("#56b4e9");

    public Image? healthFill;

    private GameSettings? settings;
    private PlayerHungry? hungry;

    public static Color SatietyOf(bool safe) => safe ? SafeSatiety : Satiety;

    public static Color HealthOf(bool safe) => safe ? SafeHealth : Health;

    public static Color CreatureHealthOf(bool safe) => safe ? SafeHealth : CreatureHealth;

    public void OnEnabled()
    {
        settings ??= Engine.GetSystem<GameSettings>();
        settings.Changed += Apply;
        // the palette may have changed in the menu while the level was hidden
        Apply();
    }

    public void OnDisabled() => settings!.Changed -= Apply;

    public void OnFirstFrame()
    {
        hungry = Engine.FindWithTag("Player")?.GetComponent<PlayerHungry>();
        Apply();
    }

    private void Apply()
    {
        var safe = settings!.Data.colourBlindPalette;
        if (healthFill != null) healthFill.Color = HealthOf(safe);
        // the hunger fades its fill toward these, so a change shows without a jump
        if (hungry != null) hungry.startingFillColor = SatietyOf(safe);
    }
}
