using Yunlan.Engine;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Tests;

/// <summary>
/// A fresh game for the hero and skill tests: the tables start empty (each test puts in the rows it needs), the
/// log is captured and the level-ups sent to the event log are recorded.
/// </summary>
public sealed class HeroFixture : IDisposable
{
    private readonly ILog _oldLog = Device.Log;
    public readonly MemoryLog Log = new();

    /// <summary>The levels sent to the event log as level-ups, in order.</summary>
    public readonly List<int> LoggedLevelUps = new();

    public HeroFixture()
    {
        GameStatics.ResetAll();
        Device.Log = Log;
        Alog.Sender = (type, value, _) => { if (type == LOG_TYPE.lvup) LoggedLevelUps.Add(value); };
    }

    public void Dispose()
    {
        Device.Log = _oldLog;
        GameStatics.ResetAll();
    }

    public static void ExpRow(int lv, long exp, long pow = 0) =>
        cfdata.expDic[lv] = new BaseRb_exp { id = lv, exp = exp, pow = pow };

    public static BaseRb_skill SkillRow(int type, int lv, int stid = 17, int snum = 1)
    {
        var row = new BaseRb_skill { type = type, lv = lv, stid = stid, snum = snum };
        cfdata.skillDic[(type, lv)] = row;
        return row;
    }

    /// <summary>Rows 1 to <paramref name="top"/> for every skill type, each level costing <paramref name="snum"/> books of 17.</summary>
    public static void SkillRows(int top = 10, int snum = 1)
    {
        for (int t = 1; t <= 8; t++)
            for (int lv = 1; lv <= top; lv++)
                SkillRow(t, lv, 17, snum);
    }

    /// <summary>Puts a hero of that level in the model.</summary>
    public static HeroVo Hero(int lv)
    {
        var h = new HeroVo(lv);
        HeroModRb.Ist.data = h;
        return h;
    }
}
