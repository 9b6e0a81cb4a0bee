namespace Prickle.Game;

/// <summary>The names of the game's two scenes.</summary>
public static class GameConfig
{
    public const string SCENES_MAIN = "MainScene";
    public const string SCENES_MENU = "Menu";
}
