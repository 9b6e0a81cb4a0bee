namespace Prickle.Content.Scenes;

/// <summary>
/// The persistent IDs of the saveable objects: the keys of their entries in every save file. They never change, or
/// the players' saves lose those entries.
/// </summary>
public static class SaveIds
{
    public const string PLAYER_DATA = "5b8f0e2a-3c47-4d1e-9a6b-7f2c1d0e4a93";
    public const string HOUSE = "c3e1f6a4-8d2b-4b7e-9f05-2a6d7c41b8e9";
    public const string DAILY_STREAK = "8e2d4b61-5f3a-4c9e-b7d0-1a6c3e9f2b57";
    public const string SKINS = "f47a2c93-1e6b-4d58-a0c2-9b3e7d5f8a16";
    public const string MISSIONS = "8e2d4b71-6a3f-4c95-b0e8-1f7a9c3d5e26";
    public const string DAY_CYCLE = "2c9d7e14-b36a-4f08-8e5d-61a0f3c7b249";
}
