using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

// Stand-in until the battle model lands.

/// <summary>The units of the current fight: the hero first, then the enemies.</summary>
public class MonoMgr : Singleton<MonoMgr>
{
    public const int HERO_ID = 1;
    public const int BOSS_ID = 2;
    public const int MON_ID = 3;

    public readonly List<MonoVo> list = new();
    public int state = 1;

    public MonoVo? GetData(int id)
    {
        foreach (var u in list) if (u.id == id) return u;
        return null;
    }

    public void KillMon(MonoVo mvo)
    {
        if (mvo.kind != 1)
        {
            list.Remove(mvo);
            return;
        }
        BattleModRb.Ist.on_lim = false;
        Relive.Show("挑战失败", "复活");
    }

    public void Defeated()
    {
        GetData(BOSS_ID)?.ReAlive();
        state = 1;
    }
}
