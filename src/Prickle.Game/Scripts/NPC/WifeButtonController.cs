using Prickle.Engine.Animation;
using Prickle.Engine.Core;

namespace Prickle.Game.NPC;

/// <summary>The wife button panel: a button opens and closes it, and a cross on the follow button says she stays.</summary>
public sealed class WifeButtonController : Behaviour, ICreated
{
    public const string OpenParameter = "isOpen";

    public Animator? animator;
    public GameObject? wifeFollowCross;

    public void OnCreated() => animator ??= GetComponent<Animator>();

    public void OnDownWifeButton()
    {
        if (animator != null) animator.SetBool(OpenParameter, !animator.GetBool(OpenParameter));
    }

    public void SetWifeFollowButton(bool isFollow) => wifeFollowCross?.SetActive(!isFollow);
}
