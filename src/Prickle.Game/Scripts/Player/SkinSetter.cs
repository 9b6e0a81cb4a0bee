using Prickle.Engine.Core;
using Prickle.Engine.Rendering;

namespace Prickle.Game.Player;

/// <summary>Dresses the player in the world in a skin: its body's texture and, for the fast kind, a quicker walk.</summary>
public sealed class SkinSetter : Behaviour
{
    public const float FlashSpeedCoef = 1.25f;

    public Renderer? skinnedMeshRenderer;
    public CharacterMovement? characterMovement;
    public float defaultMoveSpeed = 2f;

    private readonly BodyTexture body = new();

    // The walking speed is taken once, before any skin has changed it, even when the scene set the movement.
    private bool speedTaken;

    public void Set(SkinData skinData)
    {
        ArgumentNullException.ThrowIfNull(skinData);
        if (!speedTaken)
        {
            characterMovement ??= GetComponent<CharacterMovement>();
            if (characterMovement != null)
            {
                defaultMoveSpeed = characterMovement.moveSpeed;
                speedTaken = true;
            }
        }
        body.Put(skinnedMeshRenderer, skinData.texture);
        if (characterMovement != null)
        {
            characterMovement.moveSpeed = skinData.type == SkinTypes.flash ? defaultMoveSpeed * FlashSpeedCoef : defaultMoveSpeed;
        }
    }
}
