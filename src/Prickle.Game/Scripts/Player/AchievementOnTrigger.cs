using Prickle.Engine.Core;
using Prickle.Engine.Physics;

namespace Prickle.Game.Player;

/// <summary>
/// Unlocks the achievement named by <see cref="nameAchievement"/> (a <see cref="GPGSIds"/> constant)
/// when the player walks into this object's trigger volume, once while the object exists. Other
/// bodies and trigger volumes are passed over: a cockroach wandering in first must not use up the
/// player's only chance.
/// </summary>
public sealed class AchievementOnTrigger : Behaviour, ICreated, ITriggerEnter
{
    public string nameAchievement = "";
    public GooglePlayServices? googlePlayServices;
    public bool isColliding;

    public void OnCreated() =>
        googlePlayServices = Engine.FindWithTag(GooglePlayServices.GooglePlayServicesTag)?.GetComponent<GooglePlayServices>();

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || !other.GameObject.CompareTag("Player")) return;
        if (GPGSIds.Named(nameAchievement) is not { } id)
        {
            Log.Warning($"{GameObject.Name} names no achievement: there is no constant '{nameAchievement}'.");
            return;
        }
        var services = googlePlayServices;
        if (isColliding || services == null || !services.AchievementsLoaded) return;
        try
        {
            if (services.AchievementIsComplete(id)) return;
            isColliding = true;
            services.UnlockAchievement(id);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"{GooglePlayServices.GoogleServicesError}: {e.Message}");
        }
    }
}
