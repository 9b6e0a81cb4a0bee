using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Game.Saving;

namespace Prickle.Game.Player;

/// <summary>
/// The skins of the menu's preview hedgehog: the list, which are owned, the one chosen to wear
/// (<see cref="selectedSkinId"/>) and the one shown while browsing (<see cref="currentSkinId"/>).
/// Owned skins and the choice are saved.
/// </summary>
public sealed class SkinChanger : Behaviour, ISavable, IEnabled, IFirstFrame
{
    public SavableDataSkinChanger savableDataSkinChanger = new();
    public Renderer? skinnedMeshRenderer;
    public Notify? OnSkinChange;
    public int selectedSkinId;
    private int _currentSkinId;
    public SkinData[] skins = [];

    private readonly BodyTexture body = new();

    /// <summary>The skin shown on the preview; writing it shows that skin and raises <see cref="OnSkinChange"/>.</summary>
    public int currentSkinId
    {
        get => _currentSkinId;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, countSkins);
            _currentSkinId = value;
            ShowCurrent();
        }
    }

    public SkinData? currentSkinData => SkinAt(_currentSkinId);

    public SkinData? selectedSkinData => SkinAt(selectedSkinId);

    public int countSkins => skins.Length;

    public void OnEnabled() => ApplyCurrentSkin();

    public void OnFirstFrame() => ApplyCurrentSkin();

    public void Next()
    {
        if (countSkins > 0)
        {
            currentSkinId = (_currentSkinId + 1) % countSkins;
        }
    }

    public void Previous()
    {
        if (countSkins > 0)
        {
            currentSkinId = _currentSkinId > 0 ? _currentSkinId - 1 : countSkins - 1;
        }
    }

    public void SelectCurrentSkin() => selectedSkinId = _currentSkinId;

    public void RenderSelected()
    {
        if (SkinAt(selectedSkinId) != null)
        {
            currentSkinId = selectedSkinId;
        }
    }

    public bool isCurrentSkinUsedNow() => selectedSkinId == _currentSkinId;

    public void OwnCurrentSkin()
    {
        if (currentSkinData is { } skin)
        {
            skin.isOwn = true;
        }
    }

    public void ApplyCurrentSkin() => body.Put(skinnedMeshRenderer, currentSkinData?.texture);

    public object? OnSave()
    {
        var owned = new List<int>();
        for (var i = 0; i < skins.Length; i++)
        {
            if (skins[i].isOwn)
            {
                owned.Add(i);
            }
        }
        savableDataSkinChanger.ownIds = [.. owned];
        savableDataSkinChanger.selectedSkinId = selectedSkinId;
        return savableDataSkinChanger;
    }

    public void OnLoadData(object? data)
    {
        if (data is null)
        {
            return;
        }
        if (data is not SavableDataSkinChanger loaded)
        {
            Log.Warning($"The skin changer ignores a saved {data.GetType().Name}");
            return;
        }
        // A save from a longer list of skins may name skins this one lacks: those entries are ignored.
        foreach (var id in loaded.ownIds ?? [])
        {
            if (SkinAt(id) is { } skin)
            {
                skin.isOwn = true;
            }
        }
        if (SkinAt(loaded.selectedSkinId) != null)
        {
            selectedSkinId = loaded.selectedSkinId;
            _currentSkinId = loaded.selectedSkinId;
        }
        ShowCurrent();
    }

    private SkinData? SkinAt(int id) => id >= 0 && id < skins.Length ? skins[id] : null;

    private void ShowCurrent()
    {
        ApplyCurrentSkin();
        OnSkinChange?.Invoke();
    }
}
