/*
 * Save record pairing an id array, null when new, with one selected id.
 */
namespace Prickle.Game;

public class SavableDataSkinChanger
{
    public int[]? ownIds;
    public int selectedSkinId = 0;
}
