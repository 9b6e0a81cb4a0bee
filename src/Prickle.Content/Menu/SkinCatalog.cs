/*
 * Turns a fixed table of text keys, prices, levels and types into skin records, each row paired
 * with its texture from HedgehogSkins.
 */
using Prickle.Content.Models;
using Prickle.Engine.Rendering;
using Prickle.Game;
using Prickle.Game.Player;

namespace Prickle.Content.Menu;

/// <summary>The shop's six skins, in the shop's order: the classic one owned from the start, the others for coins once the level allows.</summary>
public static class SkinCatalog
{
    /// <summary>
    /// Each call makes new SkinData objects, so ownership changed on one array does not show in
    /// another. The numbers are price, then level: Forest costs 150 and needs level 2. Type flash
    /// makes SkinShopStanding show its fast label.
    /// </summary>
    public static SkinData[] Build() =>
    [
        Skin(TextKeys.SkinClassic, TextKeys.SkinClassicDescription, 0, 0, SkinTypes.idle, HedgehogSkins.Classic(), owned: true),
        Skin(TextKeys.SkinForest, TextKeys.SkinForestDescription, 150, 2, SkinTypes.grass, HedgehogSkins.Forest()),
        Skin(TextKeys.SkinLightning, TextKeys.SkinLightningDescription, 300, 3, SkinTypes.flash, HedgehogSkins.Lightning()),
        Skin(TextKeys.SkinSnow, TextKeys.SkinSnowDescription, 400, 4, SkinTypes.idle, HedgehogSkins.Snow()),
        Skin(TextKeys.SkinAutumn, TextKeys.SkinAutumnDescription, 500, 5, SkinTypes.grass, HedgehogSkins.Autumn()),
        Skin(TextKeys.SkinGolden, TextKeys.SkinGoldenDescription, 1000, 7, SkinTypes.flash, HedgehogSkins.Golden()),
    ];

    /// <summary>
    /// Swapping price and level still compiles, as both are ints. Keep level at zero or above:
    /// SkinShopStanding compares it unsigned, so -1 would demand level 4294967295.
    /// </summary>
    private static SkinData Skin(string title, string description, int price, int level, SkinTypes type, Texture2D texture, bool owned = false) =>
        new() { title = title, description = description, price = price, level = level, type = type, texture = texture, isOwn = owned };
}
