using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The advert gem box.</summary>
public class GemBoxModRb : Singleton<GemBoxModRb>
{
    /// <summary>Start-up: the gem box ticks from the first frame on, before any game is loaded.</summary>
    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
    }

    /// <summary>The gem-box tick, every second (the refill rules come with the feature).</summary>
    public void OnTimer() { }
}
