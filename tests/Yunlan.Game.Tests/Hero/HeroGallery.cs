using Yunlan.Engine.Hosting;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>
/// The hero page and the skill window on a booted game: a level-45 hero with a name, bonuses from his gear,
/// experience part way, five worn items, four skills learned (two equipped) and some skill books in the bag.
/// </summary>
public static class HeroGallery
{
    /// <summary>Puts the hero, his skills and his books in the models of a booted game (after its first frame).</summary>
    public static void Setup()
    {
        cfm.nickname = "云岚勇者";
        EquipConKx.Ist.NewGameData();
        SkillModRb.Ist.Init();
        // Five worn items of rising colours, the weapon strengthened; the leg slot stays empty.
        for (int type = 1; type <= 5; type++)
        {
            var row = cfdata.equipDic.Values.Where(r => r.type == type && r.level <= 45).OrderByDescending(r => r.level).First();
            var item = new EquipVo(row.typeid) { color = type };
            item.Calculate();
            var part = EquipModRb.Ist.GetEquipUsed(type)!;
            part.equip = item;
            part.stren = type == 1 ? 12 : 0;
            part.Config();
            part.Calculate();
        }
        var hero = new HeroVo(45);
        hero.exp = hero.exp_lim * 2 / 5;
        hero.equipPro = EquipModRb.Ist.CalcHeroEquip();
        hero.equipPro.AddValue(new BasePro { crit_per = 1550, atk_per = 2000, hurt_add = 250, para = 120, pts = 15000 });
        HeroModRb.Ist.data = hero;
        var skills = SkillModRb.Ist;
        skills.GetSkillVo(1)!.SetData(3);
        skills.GetSkillVo(2)!.SetData(1);
        skills.GetSkillVo(3)!.SetData(2);
        skills.GetSkillVo(6)!.SetData(10);
        skills.GetSkillVo(1)!.PutOn();
        skills.GetSkillVo(6)!.PutOn();
        GoodsModRb.Ist.Add_Data(17, 4);
        HeroModRb.Ist.Update_Hero();
    }

    public static HeroView OpenHeroPage()
    {
        HeroPage.OpenHeroView();
        return HeroPage.heroView ?? throw new InvalidOperationException("the hero page did not open");
    }

    public static HeroAttributeView OpenAttributeSheet()
    {
        HeroPage.OpenHeroAttributeView();
        return HeroPage.heroAttributeView ?? throw new InvalidOperationException("the attribute sheet did not open");
    }

    public static SkillView OpenSkillWindow()
    {
        SkillConKx.Ist.OpenPView();
        return SkillConKx.Ist.skillView ?? throw new InvalidOperationException("the skill window did not open");
    }

    /// <summary>Boots a fresh game without a window on the shipped tables and sets the gallery's hero up.</summary>
    public static HeadlessHost Boot()
    {
        var host = GameBoot.Scene();
        Setup();
        return host;
    }
}
