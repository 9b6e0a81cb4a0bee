using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game;
using Prickle.Game.Player;

namespace Prickle.Content.Scenes;

/// <summary>
/// The game services of the whole run: the services component on its object tagged
/// "GooglePlayServices", the toasts of new achievements and the toast view. A host gives the
/// engine its client (the local profile in the data folder); a tool or test without one gets a
/// profile kept in memory, so the player's files are never touched.
/// </summary>
public static class MenuServices
{
    public static GooglePlayServices Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var engine = scene.Engine;
        if (engine.FindSystem<IGameServices>() is null)
            engine.AddSystem(new LocalGameProfile(null, GPGSIds.Achievements, GPGSIds.Leaderboards, engine.FindSystem<ServiceFaults>() ?? new ServiceFaults(), engine.Clock, engine.Log));
        var holder = scene.CreateObject("GooglePlayServices");
        holder.Tag = GooglePlayServices.GooglePlayServicesTag;
        holder.AddComponent<DontDestroy>();
        holder.AddComponent<AchievementToasts>();
        ToastView.Build(scene);
        CaptionView.Build(scene);
        return holder.AddComponent(new GooglePlayServices());
    }
}
