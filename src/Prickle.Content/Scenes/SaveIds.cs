namespace Prickle.Content.Scenes;

/// <summary>
/// The persistent IDs of the saveable objects: the keys of their entries in every save file. They never change, or
/// the players' saves lose those entries.
/// </summary>
public static class SaveIds
{
    public const string PLAYER_DATA = "5b8f0e2a-3c47-4d1e-9a6b-7f2c1d0e4a93";
}
