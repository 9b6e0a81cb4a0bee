using Prickle.Engine.Rendering;

namespace Prickle.Game.Player;

/// <summary>A skin asset of the self-contained skin model, found by its id.</summary>
public sealed class SkinScriptableObject
{
    public uint id;
    public string title = TextKeys.SkinDefaultTitle;
    public uint cost = 100;
    public uint minLevel = 1;
    public Texture2D? texture;
}
