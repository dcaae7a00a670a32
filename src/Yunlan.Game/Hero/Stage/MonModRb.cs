using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

// Stand-in until the stage loop lands.

/// <summary>The stage model: the current stage and the income time stamp.</summary>
public class MonModRb : Singleton<MonModRb>
{
    /// <summary>The current stage.</summary>
    public int lv = 1;
    /// <summary>Unix second up to which income has been paid.</summary>
    public long ts;

    /// <summary>A new game: income counts from now.</summary>
    public void NewGame_Init() => ts = TimerModel.NowTime();
}
