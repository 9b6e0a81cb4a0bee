using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Navigation;
using Prickle.Game.Tools;

namespace Prickle.Game.Saving;

/// <summary>
/// Owns its object's entry in the save store: restores position, rotation and its sibling's record when the
/// store loads and when enabled afterwards, each value checked first; writes them before every save and when disabled.
/// </summary>
public sealed class SaveSystemComponent : Behaviour, ICreated, IEnabled, IDisabled, IDestroyed
{
    public bool savePosition = true;
    public bool saveRotation = true;
    public ISavable? savable;
    public string m_ID = NewId();
    public GameSaveItemRaw gameSaveItemRaw = new();

    public string ID => m_ID;

    /// <summary>"Generate new ID": gives the object a fresh persistent ID.</summary>
    public void RegenerateGUID() => m_ID = NewId();

    public void OnCreated()
    {
        savable = GetComponent<ISavable>();
        SaveSystemManagerStatic.OnSuccessLoad += OnLoad;
        SaveSystemManagerStatic.OnLoadingFinished += OnLoadingFinished;
        SaveSystemManagerStatic.OnBeforeSave += OnSave;
    }

    public void OnEnabled()
    {
        if (SaveSystemManagerStatic.isLoaded)
        {
            OnLoad();
        }
    }

    public void OnDisabled()
    {
        if (SaveSystemManagerStatic.loadingFinished)
        {
            OnSave();
        }
    }

    public void OnDestroyed()
    {
        SaveSystemManagerStatic.OnSuccessLoad -= OnLoad;
        SaveSystemManagerStatic.OnLoadingFinished -= OnLoadingFinished;
        SaveSystemManagerStatic.OnBeforeSave -= OnSave;
    }

    private void OnLoad()
    {
        if (SaveSystemManagerStatic.GetDataById(ID) is not GameSaveItemRaw entry)
        {
            Log.Info("Empty data from " + ID);
            gameSaveItemRaw = new GameSaveItemRaw();
            return;
        }
        // Nothing from a file reaches physics, navigation or the owner before it is checked.
        if (SavedEntryCheck.Mend(ID, entry, Transform.Position, Transform.EulerAngles) is { } mended)
        {
            Log.Warning(mended);
        }
        gameSaveItemRaw = entry;
        // An inactive object cannot run the task; it gets its position when next enabled, which restores again.
        if (savePosition && GameObject.ActiveInHierarchy)
        {
            StartTask(RestorePosition(Helpers.Vector3FromArray(entry.position)));
        }
        if (saveRotation)
        {
            RestoreRotation();
        }
        savable?.OnLoadData(entry.data);
    }

    private IEnumerator<Wait> RestorePosition(Vector3 position)
    {
        yield return Wait.EndOfFrame;
        PlaceAt(position);
    }

    /// <summary>The one place an object is moved to its saved position; an agent-driven object moves through its agent, so the agent does not pull it back.</summary>
    private void PlaceAt(Vector3 position)
    {
        var agent = GetComponent<NavMeshAgent>();
        if (agent != null)
        {
            Helpers.SetNavMeshAgentPosition(agent, GameObject, position);
            return;
        }
        Transform.Position = position;
    }

    private void RestoreRotation() => Transform.EulerAngles = Helpers.Vector3FromArray(gameSaveItemRaw.rotation);

    private void OnSave()
    {
        if (savePosition)
        {
            gameSaveItemRaw.position = Helpers.Vector3ToArray(Transform.Position);
        }
        if (saveRotation)
        {
            var angles = Transform.EulerAngles;
            gameSaveItemRaw.rotation = [Degrees360(angles.X), Degrees360(angles.Y), Degrees360(angles.Z)];
        }
        if (savable != null)
        {
            gameSaveItemRaw.data = savable.OnSave();
        }
        SaveSystemManagerStatic.SetDataById(ID, gameSaveItemRaw);
    }

    private void OnLoadingFinished() => savable?.OnLoadingFinished();

    // Adding zero turns a negative zero, which the file would record as a negative angle, into a positive one.
    private static float Degrees360(float degrees) => Angles.Normalize360(degrees) + 0f;

    private static string NewId() => Guid.NewGuid().ToString();
}
