namespace Prickle.Game;

/// <summary>The places the signpost at the start points to.</summary>
public static partial class TextKeys
{
    public const string SignOldOak = "sign_old_oak";
    public const string SignPond = "sign_pond";
    public const string SignGrove = "sign_grove";
    public const string SignBuildingSite = "sign_building_site";
    public const string SignClinic = "sign_clinic";
}
