using Prickle.Engine.Core;

namespace Prickle.Game.Settings;

/// <summary>How strongly the screen may flash and shake: the damage flash, the underwater veil, any shake.</summary>
public enum FlashesAndShake
{
    Full = 0,
    Reduced = 1,
    Off = 2,
}

public static class FlashesAndShakeStrength
{
    /// <summary>The share of a flash's full strength the setting lets through.</summary>
    public static float Strength(this FlashesAndShake setting) => setting switch
    {
        FlashesAndShake.Reduced => 0.35f,
        FlashesAndShake.Off => 0f,
        _ => 1f,
    };

    /// <summary>
    /// The share of the underwater veil's strength: it tells the player where the camera is, so even
    /// off it keeps a faint tint rather than none.
    /// </summary>
    public static float VeilStrength(this FlashesAndShake setting) => setting switch
    {
        FlashesAndShake.Reduced => 0.5f,
        FlashesAndShake.Off => 0.25f,
        _ => 1f,
    };

    /// <summary>The setting of the engine's settings, or full where a tool's bare engine has none.</summary>
    public static FlashesAndShake Of(GameEngine engine) =>
        engine.FindSystem<GameSettings>()?.Data.flashesAndShake ?? FlashesAndShake.Full;
}
