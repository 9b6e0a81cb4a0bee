using Prickle.Engine.Core;
using Prickle.Game.Player;

namespace Prickle.Content.Interface;

/// <summary>The word on the satiety bar while the hedgehog is exhausted: its grey fill alone would tell only those who see colours.</summary>
public sealed class ExhaustedMark : Behaviour, IFirstFrame, IFrameUpdate
{
    public GameObject? mark;

    private PlayerHungry? hungry;

    public void OnFirstFrame() => hungry = Engine.FindWithTag("Player")?.GetComponent<PlayerHungry>();

    public void OnFrame()
    {
        if (mark == null || hungry == null) return;
        var exhausted = hungry.hungry.isExhausted;
        if (mark.ActiveSelf != exhausted) mark.SetActive(exhausted);
    }
}
