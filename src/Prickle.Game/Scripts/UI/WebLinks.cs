using Prickle.Engine.Core;
using Prickle.Engine.Platform;

namespace Prickle.Game.UI;

/// <summary>Opens the store pages of this game and its two siblings, and the maker's website and social-network page.</summary>
public sealed class WebLinks : Behaviour
{
    public void OpenCurrentGame() => Open(ProductConfig.STORE_LINK + ProductConfig.PRODUCT_NAME);

    public void GoToMorvaneWeb() => Open(ProductConfig.MORVANE_WEB);

    public void GoToVK() => Open(ProductConfig.MORVANE_VK);

    public void GoToZindle() => Open(ProductConfig.STORE_LINK + ProductConfig.ZINDLE_STORE_ID);

    public void GoToSkarvo() => Open(ProductConfig.STORE_LINK + ProductConfig.SKARVO_STORE_ID);

    private void Open(string url) => Engine.GetSystem<UrlOpener>().Open(url);
}
