using Prickle.Engine.Rendering;

namespace Prickle.Game.Player;

/// <summary>One skin of the shop's list, as the scene sets it up.</summary>
[Serializable]
public sealed class SkinData
{
    public string title = TextKeys.SkinDefaultTitle;
    public string description = TextKeys.SkinDefaultDescription;
    public int price = 100;

    /// <summary>The experience level needed to buy it; 0 needs none, and a negative one is never reached.</summary>
    public int level = 0;
    public SkinTypes type;

    /// <summary>The body's texture; none shows the body's own.</summary>
    public Texture2D? texture;
    public bool isOwn;
}
