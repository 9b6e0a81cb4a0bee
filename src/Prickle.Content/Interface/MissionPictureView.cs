using Prickle.Engine.Core;
using Prickle.Engine.UI;

namespace Prickle.Content.Interface;

/// <summary>Shows the mission panel's picture only while the mission has one: an image without a sprite would draw a blank white square.</summary>
public sealed class MissionPictureView : Behaviour, IAfterFrame
{
    public Image? Picture { get; set; }

    public void OnAfterFrame()
    {
        if (Picture == null) return;
        var has = Picture.Sprite is not null;
        if (Picture.Enabled != has) Picture.Enabled = has;
    }
}
