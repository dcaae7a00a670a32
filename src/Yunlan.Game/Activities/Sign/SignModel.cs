using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The daily sign-in model.</summary>
public class SignModel : Singleton<SignModel>
{
    public void Init() => TimerModel.Timer(1000).Event_Time += On_Timer;

    /// <summary>The sign-in tick, every second (the sign-in rules come with the feature).</summary>
    public void On_Timer() { }
}
