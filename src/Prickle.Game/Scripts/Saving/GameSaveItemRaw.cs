namespace Prickle.Game.Saving;

/// <summary>The entry the save store keeps for one saveable object.</summary>
public class GameSaveItemRaw
{
    public float[]? position;
    public float[]? rotation;
    public object? data;
}
