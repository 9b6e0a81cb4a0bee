namespace Prickle.Game.Saving;

// The misspelt name is recorded in every save file and must stay as it is.
public class SavebleDataNpcGirl
{
    public bool isMarried = false;
    public bool isDead = false;
    public bool isFollowPlayer = false;
    public bool hasChild = false;
    public int health = 100;
}
