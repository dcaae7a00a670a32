using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>
/// The relic and medal screens and the spirit-beast screens on a started game: a level-62 hero with a raised
/// fang, an inactive scale and a pearl held back by his level, a medal, beasts of every grade at several levels,
/// a soul beast past its skill level, and materials and gold in the bag.
/// </summary>
public static class JewelryGallery
{
    /// <summary>Starts a new game on a booted host and fills the hero (after the first frame).</summary>
    public static void Setup()
    {
        LoginConKx.Ist.NewGame();
        var hero = HeroModRb.Ist.data;
        hero.level = 62;
        hero.LvBasic();
        hero.dring1 = new DringVo(1, 23);
        hero.dring3 = new DringVo(3, 62);
        hero.medal = new MedalVo(12);
        int[] levels = { 3, 10, 0, 11, 25, 1, 40, 0, 100 };
        for (int t = 1; t <= 9; t++) hero.animals[t - 1] = new AnimalVo(t, levels[t - 1]);
        hero.soul_animal = new SoulAnimalVo(23) { exp = 5 };
        AnimalModRb.Ist.UpDataSkill();
        GoodsModRb.Ist.Add_Data(DringModRb.DringBasic(1, false)!.stid, 180);
        GoodsModRb.Ist.Add_Data(DringModRb.DringBasic(2, false)!.stid, 2);
        GoodsModRb.Ist.Add_Data(hero.animals[0].base_animal!.stid, 40);
        GoodsModRb.Ist.Add_Data(hero.animals[4].base_animal!.stid, 12);
        GoodsModRb.Ist.AddGold(50_000);
        // The totals without the power-gain float, which would cover the pictures.
        hero.Calculate();
        HeroModRb.mEvent_update?.Invoke();
    }

    public static JewelryView OpenPanel()
    {
        HeroPage.OpenHeroView();
        var page = HeroPage.heroView ?? throw new InvalidOperationException("the hero page did not open");
        var panel = page.Node.Find("JewelryView")!.GetComponent<JewelryView>()!;
        panel.Show();
        return panel;
    }

    public static MedalView OpenMedalWindow()
    {
        OpenPanel();
        MedalConKx.Ist.OpenMedalView(null);
        return MedalConKx.Ist.medalView!;
    }

    public static DringView OpenRelicWindow()
    {
        OpenPanel();
        DringConKx.Ist.OpenPView(HeroModRb.Ist.data.dring1);
        return DringConKx.Ist.dringView!;
    }

    public static AnimalView OpenBeasts()
    {
        AnimalConKx.Ist.OpenAnimalView();
        return AnimalConKx.Ist.animalView!;
    }

    public static AnimalDetalView OpenBeast(int type)
    {
        OpenBeasts();
        AnimalConKx.Ist.OpenAnimalDetalView(HeroModRb.Ist.data.animals[type - 1]);
        return AnimalConKx.Ist.animalDetalView!;
    }

    public static SoulAnimalDetalView OpenSoul()
    {
        OpenBeasts();
        AnimalConKx.Ist.OpenSoulAnimalDetalView(HeroModRb.Ist.data.soul_animal);
        return AnimalConKx.Ist.soulAnimalDetalView!;
    }
}
