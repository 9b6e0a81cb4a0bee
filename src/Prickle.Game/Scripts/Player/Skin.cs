namespace Prickle.Game.Player;

/// <summary>
/// A self-contained skin model: the skin looked at, the one applied and a table of owned ids, with id 0
/// always owned. The table has 20 slots and refuses an id once they are full.
/// </summary>
public sealed class Skin
{
    public const int MAX_SKIN_COUNT = 10;
    private uint _currentSkinId;
    public uint skinUseNowId;
    public readonly uint[] skinIdOwned = new uint[OwnedSlots];
    public uint countSkinOwned = 1;
    public Notify? OnChange;

    private const int OwnedSlots = 20;

    public Skin(uint startId)
    {
        currentSkinId = startId;
        Own(startId);
        skinApplied = startId;
    }

    public uint currentSkinId
    {
        get => _currentSkinId;
        set
        {
            _currentSkinId = value;
            OnChange?.Invoke();
        }
    }

    /// <summary>The applied skin; only an owned id is taken.</summary>
    public uint skinApplied
    {
        get => skinUseNowId;
        set
        {
            if (!isOwned(value))
            {
                return;
            }
            skinUseNowId = value;
            OnChange?.Invoke();
        }
    }

    public bool currentSkinIsOwned => isOwned(_currentSkinId);

    public bool currentSkinIsUsedNow => _currentSkinId == skinUseNowId;

    public bool isOwned(uint id) => Array.IndexOf(skinIdOwned, id, 0, (int)Math.Min(countSkinOwned, OwnedSlots)) >= 0;

    public void Own(uint id)
    {
        if (isOwned(id) || countSkinOwned >= OwnedSlots)
        {
            return;
        }
        skinIdOwned[countSkinOwned] = id;
        countSkinOwned++;
        OnChange?.Invoke();
    }

    public void ApplyCurrentSkin() => skinApplied = _currentSkinId;

    public void OwnCurrentSkin() => Own(_currentSkinId);

    public void SetAppliedSkinToCurrent() => currentSkinId = skinUseNowId;
}
