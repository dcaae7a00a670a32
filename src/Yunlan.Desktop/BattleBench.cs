using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Desktop;

/// <summary>The benchmark's play: a new game through the login, then stage fights of a given number of enemies.</summary>
internal static class BattleBench
{
    public static void NewGame() => LoginConKx.Ist.NewGame();

    /// <summary>
    /// A fight of <paramref name="enemies"/> enemies that the hero keeps striking and that never fall, so every
    /// frame has walking, attacks, floating numbers and hit effects.
    /// </summary>
    public static void Fight(int enemies)
    {
        var battle = BattleModRb.Ist;
        var vo = Enemy();
        battle.Init_Battle_Pve(vo);
        for (int i = 1; i < enemies; i++) battle.AddMon(Enemy(), MonoMgr.MON_ID + i);
        // The stage loop built the first enemy's fight; the others join it and are placed with it.
        if (enemies > 1) BattleModRb.mEvent_battle_start?.Invoke(true);
    }

    /// <summary>Brings the hero to the level of three fight slots and sends a pet into each of them.</summary>
    public static void ThreePets()
    {
        if (HeroModRb.HeroLv < PetMould.OpenLv[2])
        {
            HeroModRb.Ist.data.level = PetMould.OpenLv[2];
            HeroModRb.Ist.LevelUp();
        }
        var pets = PetMould.Ist;
        foreach (var row in cfdata.petDic.Values.Take(3))
        {
            var vo = new PetVo(row.id);
            pets.AddData(vo);
            pets.FightPet(vo);
        }
    }

    private static MonVo Enemy()
    {
        var vo = new MonVo { type = MONSTER_TYPE.normal, name = "木桩" };
        vo.InitPower(100);
        vo.mhp = 1_000_000_000;
        vo.atk = 0;
        return vo;
    }
}
