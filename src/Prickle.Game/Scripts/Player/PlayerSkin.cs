using Prickle.Engine.Core;
using Prickle.Engine.Rendering;

namespace Prickle.Game.Player;

/// <summary>Shows on its body the skin asset whose id is its <see cref="Skin"/>'s current one, and pages through the assets.</summary>
public sealed class PlayerSkin : Behaviour, ICreated, IFirstFrame, IDestroyed
{
    public List<SkinScriptableObject> listSkinScriptableObject = [];
    private Skin _skin = new(0);
    public Renderer? skinnedMeshRenderer;

    private readonly BodyTexture body = new();

    // the model the render routine is attached to, once created
    private Skin? followed;

    /// <summary>The model shown; a new one takes the render routine from the old one and is shown at once.</summary>
    public Skin skin
    {
        get => _skin;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _skin = value;
            if (followed is not null)
            {
                Follow(value);
                Render();
            }
        }
    }

    public int currentIndexInList => listSkinScriptableObject.FindIndex(asset => asset.id == _skin.currentSkinId);

    /// <summary>The asset of the current id, if the list has one; writing it makes its id current.</summary>
    public SkinScriptableObject? currentSkinScriptableObject
    {
        get => currentIndexInList is var i and >= 0 ? listSkinScriptableObject[i] : null;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _skin.currentSkinId = value.id;
        }
    }

    public void OnCreated()
    {
        // the children may not count as active yet while the object is being switched on
        skinnedMeshRenderer ??= GetComponentInChildren<MeshRenderer>(includeInactive: true);
        Follow(_skin);
    }

    public void OnFirstFrame() => Render();

    public void OnDestroyed()
    {
        followed!.OnChange -= Render;
        followed = null;
    }

    public void Next()
    {
        var count = listSkinScriptableObject.Count;
        if (count == 0)
        {
            return;
        }
        var i = currentIndexInList;
        currentSkinScriptableObject = listSkinScriptableObject[i < 0 || i == count - 1 ? 0 : i + 1];
    }

    public void Previous()
    {
        var count = listSkinScriptableObject.Count;
        if (count == 0)
        {
            return;
        }
        var i = currentIndexInList;
        currentSkinScriptableObject = listSkinScriptableObject[i <= 0 ? count - 1 : i - 1];
    }

    private void Follow(Skin model)
    {
        if (followed is not null)
        {
            followed.OnChange -= Render;
        }
        followed = model;
        model.OnChange += Render;
    }

    private void Render()
    {
        if (currentSkinScriptableObject is { } asset)
        {
            body.Put(skinnedMeshRenderer, asset.texture);
        }
    }
}
