using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Tests;

/// <summary>Fighting pets in the hero's totals and in the fight, from a new game.</summary>
public class PetBattleTests
{
    [Fact]
    public void A_fighting_pet_adds_its_share_to_the_hero_and_strikes_in_the_stage_fight()
    {
        var g = SaveGame.Launch().NewGame().Play(1);
        var hero = HeroModRb.Ist.data;
        long atk = hero.atk, mhp = hero.mhp, power = hero.power;
        var pet = PetBirthMould.Ist.AddRandomPet(5, 250, 0);         // the fox: strikes after 30 % of hero hits
        Assert.Equal(1, PetMould.Ist.FightPet(pet));
        Assert.Equal((atk + pet.atk, mhp + pet.mhp), (hero.atk, hero.mhp));
        Assert.Equal(PowerUtil.Power(hero), hero.power);
        Assert.True(hero.power > power);
        // a first pet is felt: at level 1 the pet is a good share of the hero's own power
        Assert.InRange(pet.power / (double)power, 0.1, 0.6);

        var strikes = new List<DemageVo>();
        int struck = 0;
        BattleModRb.mEvent_battle_start += _ => Watch();
        Watch();
        void Watch()
        {
            foreach (var u in MonoMgr.Ist.list)
            {
                if (u is null || u.kind != UnitKind.Enemy) continue;
                u.mEvent_hit += d => { if (d.pet_atk == 1) strikes.Add(d); };
            }
            var h = MonoMgr.Ist.GetData(MonoMgr.HERO_ID);
            if (h is not null) h.mEvent_pet_atk += slot => { Assert.Equal(1, slot); struck++; };
        }
        Assert.True(g.Host.RunUntil(() => strikes.Count >= 3, 60 * 180), "no pet strikes in three minutes");
        Assert.True(struck >= strikes.Count);
        Assert.Contains(strikes, d => d.demage > 0);

        PetMould.Ist.FightOff(pet);
        Assert.Equal((atk, mhp), (hero.atk, hero.mhp));
    }
}
