using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Game.Audio;
using Prickle.Game.Saving;

namespace Prickle.Game.Environment;

/// <summary>
/// The house built stage by stage: the saved number of built stages decides which stage objects
/// show. The number only grows, up to the number of stages.
/// </summary>
public sealed class HouseStepBuild : Behaviour, IFirstFrame, ISavable
{
    public SavableDataHouseStepBuild savableDataHouseStepBuild = new();
    public AudioClip? AudioBuild;
    public List<HouseStage> stages = [];
    public event Notify? OnStageChange;
    public PlayOneShotEfx? playOneShotEfx;

    public bool IsCompleted => savableDataHouseStepBuild.currentStage >= stages.Count;

    /// <summary>The stage to buy next, the last one once all are built; none without stages.</summary>
    public HouseStage? NextStage =>
        stages.Count == 0 ? null : stages[Math.Min(savableDataHouseStepBuild.currentStage, stages.Count - 1)];

    public void OnFirstFrame()
    {
        playOneShotEfx = GetComponent<PlayOneShotEfx>();
        RenderStages();
    }

    public void BuildNextStage()
    {
        if (savableDataHouseStepBuild.currentStage < stages.Count)
        {
            savableDataHouseStepBuild.currentStage++;
        }
        if (playOneShotEfx != null)
        {
            playOneShotEfx.PlayOneShot(AudioBuild);
        }
        RenderStages();
    }

    public void RenderStages()
    {
        for (var i = 0; i < stages.Count; i++)
        {
            var obj = stages[i].obj;
            if (obj != null)
            {
                obj.SetActive(i < savableDataHouseStepBuild.currentStage);
            }
        }
        OnStageChange?.Invoke();
    }

    public object? OnSave() => savableDataHouseStepBuild;

    public void OnLoadData(object? data)
    {
        if (data is null)
        {
            return;
        }
        // A file can hold any catalogued record under this ID; a foreign one must not stop the whole load.
        if (data is not SavableDataHouseStepBuild loaded)
        {
            Log.Warning($"The house ignores a saved {data.GetType().Name}");
            return;
        }
        if (loaded.currentStage < 0)
        {
            Log.Warning($"The house ignores a saved stage of {loaded.currentStage} and starts unbuilt");
            loaded.currentStage = 0;
        }
        savableDataHouseStepBuild = loaded;
        RenderStages();
    }
}
