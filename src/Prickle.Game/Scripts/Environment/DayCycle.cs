using Prickle.Engine.Core;
using Prickle.Game.Saving;
using Prickle.Game.Settings;

namespace Prickle.Game.Environment;

/// <summary>
/// The meadow's time of day, in hours from midnight: it runs on with game time, so a whole day
/// passes in <see cref="secondsPerDay"/> of play (24 minutes) and stands still while the game
/// does; a new game starts at <see cref="morningHour"/>. The settings may make it follow the
/// computer's clock or stay at noon instead. The cycle's hour is kept in the save; a save made
/// before there was one starts at morning.
/// </summary>
public sealed class DayCycle : Behaviour, ICreated, IFrameUpdate, ISavable
{
    public const float Noon = 12f;

    public float secondsPerDay = 24f * 60f;
    public float morningHour = 8f;

    private readonly SavableDataDayCycle record = new();
    private GameSettings? settings;

    /// <summary>The cycle's own hour, kept in the save whatever the settings show.</summary>
    public float CycleHours => record.hours;

    /// <summary>The hour the sky shows, 0 (midnight) to under 24.</summary>
    public float Hours { get; private set; }

    public SkyPhase Phase => PhaseAt(Hours);

    public DayCycleMode Mode => settings?.Data.dayCycle ?? DayCycleMode.Cycle;

    public void OnCreated()
    {
        settings = Engine.FindSystem<GameSettings>();
        record.hours = morningHour;
        Hours = Shown();
    }

    public void OnFrame()
    {
        if (secondsPerDay > 0f) record.hours = Wrap(record.hours + Time.DeltaTime * 24f / secondsPerDay);
        Hours = Shown();
    }

    /// <summary>Sets the cycle's hour (an input script does); the clock and noon settings still show theirs.</summary>
    public void SetHours(float hours)
    {
        if (!float.IsFinite(hours)) throw new ArgumentOutOfRangeException(nameof(hours), hours, "The hour is a number.");
        record.hours = Wrap(hours);
        Hours = Shown();
    }

    /// <summary>Dawn from 5 to 7, day to 18, dusk to 20, night until 5.</summary>
    public static SkyPhase PhaseAt(float hours) => Wrap(hours) switch
    {
        >= 5f and < 7f => SkyPhase.Dawn,
        >= 7f and < 18f => SkyPhase.Day,
        >= 18f and < 20f => SkyPhase.Dusk,
        _ => SkyPhase.Night,
    };

    public static float Wrap(float hours)
    {
        var h = hours % 24f;
        return h < 0f ? h + 24f : h;
    }

    public void OnLoadData(object? data)
    {
        // a save from before the time of day starts at morning; an hour that is no number too
        record.hours = data is SavableDataDayCycle { hours: var h } && float.IsFinite(h) ? Wrap(h) : morningHour;
        Hours = Shown();
    }

    public object? OnSave() => record;

    private float Shown() => Mode switch
    {
        DayCycleMode.Clock => (float)Engine.Clock.LocalNow.TimeOfDay.TotalHours,
        DayCycleMode.AlwaysDay => Noon,
        _ => record.hours,
    };
}
