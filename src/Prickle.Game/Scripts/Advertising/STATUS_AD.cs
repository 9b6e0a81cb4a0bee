namespace Prickle.Game.Advertising;

/// <summary>Where a placement stands: its last load, show, click or completion.</summary>
public enum STATUS_AD
{
    IDLE = 0,
    LOADING = 1,
    LOADED = 2,
    FAILED_LOAD = 3,
    CLICKED = 4,
    FAILED_SHOW = 5,
    REWARDED = 6,
    SKIPPED = 7,
}
