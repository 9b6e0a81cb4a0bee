/*
 * Steps through the children of one object, showing the selected child and hiding its siblings.
 * Set, Next and Prev all go through the currentObjectId setter, which wraps the index, ignores an
 * unchanged one and otherwise has ChangeObject update the children and notify OnChangeObject.
 * Until the first selection the index is -1 and the children keep the active state they had.
 */
using Prickle.Engine.Core;

namespace Prickle.Game.Tools;

/// <summary>Keeps exactly one direct child of <see cref="parentObject"/> active; indices wrap around.</summary>
public sealed class ChildrenIterator : Behaviour
{
    public GameObject? parentObject;
    private int _currentObjectId = -1;
    public NotifyGameObject? OnChangeObject;

    public int currentObjectId
    {
        get => _currentObjectId;
        set
        {
            // With three children, Next from 2 asks for 3 and gets 0, and Prev from 0 asks for -1
            // and gets 2. This is no modulo: 7 also becomes 0.
            if (value > Count - 1) value = 0;
            else if (value < 0) value = Count - 1;
            // Compared after wrapping, so Next with a single child selected raises no event.
            if (value == _currentObjectId) return;
            _currentObjectId = value;
            ChangeObject();
        }
    }

    /// <summary>
    /// Throws while nothing is selected, because GetChild rejects -1.
    /// </summary>
    public GameObject CurrentObject => GetChild(currentObjectId);

    public int Count => parentObject == null ? 0 : parentObject.Transform.ChildCount;

    public void Set(int index) => currentObjectId = index;

    public void Next() => currentObjectId = currentObjectId + 1;

    public void Prev() => currentObjectId = currentObjectId - 1;

    /// <summary>The child at an index; an index outside the children is an error.</summary>
    public GameObject GetChild(int index)
    {
        if (parentObject == null || index < 0 || index >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {Count} children.");
        }
        return parentObject.Transform.GetChild(index).GameObject;
    }

    private void ChangeObject()
    {
        if (parentObject == null) return;
        var parent = parentObject.Transform;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (i == _currentObjectId)
            {
                child.SetActive(true);
                // The index is already stored, so a listener reading CurrentObject gets this
                // child; siblings after it are deactivated only once the listener returns.
                OnChangeObject?.Invoke(child);
            }
            else
            {
                child.SetActive(false);
            }
        }
    }
}
