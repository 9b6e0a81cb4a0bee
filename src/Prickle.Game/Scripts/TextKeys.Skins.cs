namespace Prickle.Game;

/// <summary>The skins' names and descriptions, by their entry in the shop's list.</summary>
public static partial class TextKeys
{
    /// <summary>The name a skin entry has before the scene gives it one.</summary>
    public const string SkinDefaultTitle = "Skin";

    /// <summary>The description a skin entry has before the scene gives it one.</summary>
    public const string SkinDefaultDescription = "desc";

    public const string SkinClassic = "skin_classic";
    public const string SkinClassicDescription = "skin_classic_desc";
    public const string SkinForest = "skin_forest";
    public const string SkinForestDescription = "skin_forest_desc";
    public const string SkinLightning = "skin_lightning";
    public const string SkinLightningDescription = "skin_lightning_desc";
    public const string SkinSnow = "skin_snow";
    public const string SkinSnowDescription = "skin_snow_desc";
    public const string SkinAutumn = "skin_autumn";
    public const string SkinAutumnDescription = "skin_autumn_desc";
    public const string SkinGolden = "skin_golden";
    public const string SkinGoldenDescription = "skin_golden_desc";
}
