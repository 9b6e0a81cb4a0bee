using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;

namespace Prickle.Game.Settings;

/// <summary>
/// Adds what makes every setting take effect, once per engine, for each system the engine has
/// (a tool's bare engine gets none): the volumes, the language, the display, the interface scale, the controls. They
/// follow <see cref="GameSettings.Changed"/>, so a change made anywhere applies at once.
/// </summary>
public static class SettingsAppliers
{
    /// <param name="scheme">Makes the game's own bindings.</param>
    public static void AddTo(GameEngine engine, Func<KeyBindings> scheme, Func<string>? systemLanguage = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(scheme);
        var settings = engine.FindSystem<GameSettings>() ?? engine.AddSystem(new GameSettings());
        var input = engine.FindSystem<InputSystem>();
        if (engine.FindSystem<SoundSettings>() is null && engine.FindSystem<AudioSystem>() is { } audio)
            engine.AddSystem(new SoundSettings(settings, audio));
        if (engine.FindSystem<LanguageSettings>() is null && engine.FindSystem<Localization>() is { } localization)
            engine.AddSystem(new LanguageSettings(settings, localization, systemLanguage));
        if (engine.FindSystem<DisplaySettings>() is null && engine.FindSystem<IDisplayControl>() is { } display && input is not null)
            engine.AddSystem(new DisplaySettings(settings, display, input));
        if (engine.FindSystem<InterfaceSettings>() is null && engine.FindSystem<UiSystem>() is { } ui)
            engine.AddSystem(new InterfaceSettings(settings, ui));
        if (engine.FindSystem<ControlSettings>() is null && input is not null)
            engine.AddSystem(new ControlSettings(settings, input, scheme()));
    }
}
