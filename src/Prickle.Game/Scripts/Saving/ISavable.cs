namespace Prickle.Game.Saving;

/// <summary>A component with a record to keep in the save, found by the <see cref="SaveSystemComponent"/> on its object.</summary>
public interface ISavable
{
    /// <summary>Applies a loaded record: what this component's <see cref="OnSave"/> returned in an earlier save, or null.</summary>
    void OnLoadData(object? data);

    /// <summary>The record to store; owners return their record object itself, not a copy.</summary>
    object? OnSave();

    void OnLoadingFinished() { }
}
