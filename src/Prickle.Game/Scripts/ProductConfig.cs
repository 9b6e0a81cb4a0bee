namespace Prickle.Game;

/// <summary>
/// The game's identity and the maker's links: the product name the store knows it by, the store
/// identifiers of the two sibling games, the maker's website and social-network page.
/// </summary>
public static class ProductConfig
{
    public const string PRODUCT_NAME = "com.morvane.prickle";
    public const string STORE_LINK = "market://details?id=";
    public const string ZINDLE_STORE_ID = "com.morvane.zindle";
    public const string SKARVO_STORE_ID = "com.morvane.skarvo";
    public const string MORVANE_WEB = "https://morvane.games";
    public const string MORVANE_VK = "https://vk.com/morvane";
}
