namespace Prickle.Content.Scenes;

/// <summary>
/// The persistent IDs of the saveable objects: the keys of their entries in every save file. They never change, or
/// the players' saves lose those entries.
/// </summary>
public static class SaveIds
{
    public const string PLAYER_DATA = "5b8f0e2a-3c47-4d1e-9a6b-7f2c1d0e4a93";
    public const string HOUSE = "c3e1f6a4-8d2b-4b7e-9f05-2a6d7c41b8e9";
    public const string MISSIONS = "8e2d4b71-6a3f-4c95-b0e8-1f7a9c3d5e26";
}
