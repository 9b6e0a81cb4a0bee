namespace Prickle.Game.Saving;

public class SavableDataDayCycle
{
    /// <summary>The meadow's hour of the day, from midnight.</summary>
    public float hours = 8f;
}
