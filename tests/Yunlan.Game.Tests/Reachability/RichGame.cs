using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>
/// A game late in its life, for the screens at their fullest: the hero at the top level, every bag full (equipment,
/// goods, dragon gear, paraly items, pets), every spirit beast raised and the wallet in the hundreds of millions.
/// </summary>
internal static class RichGame
{
    public const long Gold = 987_654_321, Gem = 123_456_789, Goods = 456_789_012;

    /// <summary>Fills the running game (after the login) and raises the change events its screens listen to.</summary>
    public static void Fill()
    {
        HeroModRb.Ist.data.level = GD.MAX_LV;
        HeroModRb.Ist.data.LvBasic();                          // the top level's requirement, as a read save has it
        HeroModRb.Ist.LevelUp();
        var g = GoodsModRb.Ist;
        // Every kind of goods the bag keeps (not the wallet's kinds and the pet boxes, which convert on arrival).
        int[] converted = { G_TYPE_ID.GEM_ID, G_TYPE_ID.GOLD_ID, G_TYPE_ID.EXP_ID, G_TYPE_ID.CRED_ID,
            G_TYPE_ID.PET1, G_TYPE_ID.PET2, G_TYPE_ID.PET3, G_TYPE_ID.PET4, G_TYPE_ID.PET5 };
        foreach (var id in cfdata.goodsDic.Keys)
            if (!converted.Contains(id)) g.Add_Data(id, (int)Goods);
        g.AddGold(Gold - g.gold);
        g.AddGem((int)(Gem - g.gem));

        // Equipment: the bag full of items of every part and colour, the longest names among them.
        var equips = cfdata.equipDic.Values.OrderByDescending(e => e.name.Length).ThenByDescending(e => e.level).ToList();
        var bag = new List<EquipVo>();
        for (int i = 0; i < EquipModRb.MaxNum; i++)
        {
            var e = new EquipVo(equips[i % equips.Count].typeid) { color = i % 6 };
            e.Calculate();
            bag.Add(e);
        }
        EquipModRb.Ist.InitData(bag);
        // Every slot wears the top item of its part, red, strengthened and starred to the top.
        foreach (var part in EquipModRb.Ist.equips)
        {
            var top = cfdata.equipDic.Values.Where(e => e.type == part.type).OrderByDescending(e => e.level).FirstOrDefault();
            if (top is null) continue;
            part.equip = new EquipVo(top.typeid) { color = 5 };
            part.equip.Calculate();
            part.stren = GD.MAX_STREN;
            part.star = GD.MAX_STAR;
            part.Config();
        }

        // Dragon gear and paraly items: every type and quality, bags full.
        var dragons = new List<DragonVo>();
        for (int t = 1; t <= 6; t++) dragons.Add(new DragonVo(t, DragonVo.MAX_QUA, DragonVo.MAX_LV, EQUIP_POS.use));
        for (int i = 0; i < DragonModRb.MaxNum; i++) dragons.Add(new DragonVo(i % 6 + 1, i % DragonVo.MAX_QUA + 1, 1 + i * 3 % DragonVo.MAX_LV, EQUIP_POS.bag));
        DragonModRb.Ist.SetData(dragons);
        var paraly = new List<ParalyVo>();
        // The top item of each kind worn, and in the bag every quality the table has, each kind in turn.
        int topParaly = cfdata.paralyDic.Values.Max(r => r.qua);
        for (int t = 1; t <= 6; t++)
            paraly.Add(new ParalyVo(t, topParaly, cfdata.paralyDic.Values.First(r => r.type == t && r.qua == topParaly).maxlv, EQUIP_POS.use));
        for (int i = 0; i < ParalyModRb.Ist.MaxNum; i++) paraly.Add(new ParalyVo(i % 6 + 1, (i + i / 6) % topParaly + 1, i % 10, EQUIP_POS.bag));
        ParalyModRb.Ist.SetData(paraly);

        // Pets: every kind, the bag full, three at high levels in the fight slots.
        var pets = new List<PetVo>();
        var kinds = cfdata.petDic.Keys.ToList();
        for (int i = 0; i < PetMould.Ist.MaxNum; i++)
        {
            var p = new PetVo(kinds[i % kinds.Count]) { level = i < 3 ? GD.MAX_PET_LV : 1 + i, step = 1 + i % 5, pos = i < 3 ? i + 1 : 0 };
            p.str = p.phy = p.agi = 40 + i % 60;
            p.qua = PetMould.ZZqua(p.ZZ);
            p.Calculate();
            pets.Add(p);
        }
        PetMould.Ist.SetData(pets);
        // Into their places beside the hero, as a press on "出战" would put them.
        foreach (var p in pets) if (p.pos > 0) PetMould.Ist.UpdateEventPet(p);

        foreach (var a in AnimalModRb.Ist.animalVoList)
        {
            a.level = AnimalVo.MAX_LEV;
            a.Config();
        }
        // The relics near the hero's level and the medal half way up its table.
        var hero = HeroModRb.Ist.data;
        hero.dring1 = new DringVo(1, hero.level - 9);
        hero.dring2 = new DringVo(2, hero.level - 9);
        hero.dring3 = new DringVo(3, hero.level - 9);
        hero.medal = new MedalVo(cfdata.medalDic.Count / 2);
        HeroModRb.Ist.Update_Hero();
        DragonModRb.mEvent_DragonChange?.Invoke();
        ParalyModRb.mEvent_ParalyChange?.Invoke();
        EquipModRb.Ist.InitData(EquipModRb.Ist.list);

        // The furthest stage this hero holds, its monsters well below his power: the last stages' bosses grow
        // with weeks of upgrades (gems, runes, the relics' and medal's last levels) that this fill leaves out. Its late-game income
        // is paid every second.
        long power = HeroModRb.Ist.data.power;
        int stage = MonModRb.LAST_PASS;
        MonModRb.Ist.Config(stage);
        while (stage > 1 && MonModRb.Ist.StagePower() * 2 > power) MonModRb.Ist.Config(--stage);
    }

    /// <summary>
    /// A game this far along has long finished the first-game tutorial: its skip button is pressed through the
    /// pointer (when it shows), then one step.
    /// </summary>
    public static void SkipTutorial(Yunlan.Engine.Hosting.GameHost host, Action step)
    {
        var skip = host.Scene.Root.Find("mask/guideLayer/StoryHelps/skip");
        if (skip is null || !skip.ActiveInHierarchy) return;
        Pointer.PressOnly(host, skip);
        step();
    }
}
