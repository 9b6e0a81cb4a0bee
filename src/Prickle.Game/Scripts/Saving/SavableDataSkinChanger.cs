/*
 * Carries SkinChanger's owned and selected skins as indexes into its skins array; a null ownIds
 * loads as none.
 */
namespace Prickle.Game.Saving;

public class SavableDataSkinChanger
{
    public int[]? ownIds;
    public int selectedSkinId = 0;
}
