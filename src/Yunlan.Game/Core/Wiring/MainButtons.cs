using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Core;

/// <summary>
/// A feature button of the home menu: its node name, caption, what a press opens and the hero level from which
/// it opens (below it the press is refused with "等级达到{0}级后开启", and a named lock icon shows); a button with
/// a <see cref="Shown"/> condition appears only while it holds.
/// </summary>
public sealed record MenuButton(string Name, string Caption, Action Open, int Gate = 0, string? Lock = null, Func<bool>? Shown = null);

/// <summary>A feature's own widget on the battle scene: its node name and what makes it under a parent at a place.</summary>
public sealed record SceneWidget(string Name, Action<Node, string, float, float> Make);

/// <summary>
/// The buttons of the home menu and of the battle scene, in order, left to right. A new feature's button is one
/// row (its dot is one row of <see cref="Dots.Home"/> or <see cref="Dots.Battle"/>).
/// </summary>
public static class MainButtons
{
    /// <summary>The battle scene's row of feature buttons under the strip, left to right.</summary>
    public static readonly IReadOnlyList<MenuButton> Battle = new MenuButton[]
    {
        new("bossViewBtn", "野外首领", () => BossConKx.Ist.OpenPView(), OpenModRb.boss_lv),
        new("dungeonBtn", "领主副本", () => DungeonConKx.Ist.OpenPView(), OpenModRb.dungeon_lv),
        new("towerBtn", "试炼之塔", () => DungeonConKx.Ist.OpenTowerView(), OpenModRb.tower_lv),
        new("dragonBoxBtn", "巨魔入侵", () => BossDragonConKx.Ist.OpenPView(), OpenModRb.dragon_boss_lv),
        new("exbossBtn", "远古首领", () => ExbossConKx.Ist.OpenPView(), OpenModRb.exboss_lv),
        new("dunParalyBtn", "麻痹副本", () => ParalyConKx.Ist.OpenDunParalyView(), OpenModRb.paraly_lv),
    };

    /// <summary>The battle scene's feature widgets in the column under the income tip, top to bottom.</summary>
    public static readonly IReadOnlyList<SceneWidget> BattleWidgets = new SceneWidget[]
    {
        new("buffBtn", (parent, name, x, y) => AdBuffView.Create(parent, name, x, y)),
    };

    /// <summary>The upper row: the features.</summary>
    public static readonly IReadOnlyList<MenuButton> HomeTop = new MenuButton[]
    {
        new("forgeBtn", "锻造", () => EquipConKx.Ist.OpenForgeView()),
        new("forge2Btn", "进阶", () => EquipConKx.Ist.OpenForge2View(), OpenModRb.upred_lv, "upred_lock"),
        new("shopBtn", "商店", OpenShop, OpenModRb.shop_lv, "shop_lock"),
        new("boxBtn", "宝箱", () => BoxConKx.Ist.OpenPViewBox(), OpenModRb.box_lv, "box_lock"),
        new("animalBtn", "灵兽", () => AnimalConKx.Ist.OpenAnimalView(), OpenModRb.animal_lv, "animal_lock"),
        new("dragonBtn", "龙装", () => DragonConKx.Ist.OpenPViewDragon(), OpenModRb.dragon_lv, "dragon_lock"),
        new("paralyBtn", "麻痹", () => ParalyConKx.Ist.OpenPViewParaly(), OpenModRb.paraly_lv, "paraly_lock"),
    };

    /// <summary>The lower row: tasks, gifts and events (the shown ones close up from the left).</summary>
    public static readonly IReadOnlyList<MenuButton> HomeBottom = new MenuButton[]
    {
        new("taskBtn", "任务", () => TaskConKx.Ist.OpenPView()),
        new("gemBox", "福利", () => AdConKx.Ist.OpenPViewAd(), Shown: () => HeroModRb.HeroLv >= OpenModRb.gembox_lv),
        new("sevenDay", "七日", () => SevenDayGiftContler.Ist.OpenBoxGwin(), Shown: () => SevenDayGiftMould.day < 7),
        new("onlineBtn", "在线", () => OnlineGiftContler.Ist.OpenBoxGwin()),
        new("signBtn", "签到", () => SignCnt.Ist.OpenPView()),
        new("inverstBtn", "投资", () => InvestConKx.Ist.OpenBoxGBagwin(), Shown: () => Server.ka > 0),
        new("petAdtBtn", "祈福", () => AdConKx.Ist.OpenPetAdView(), Shown: () => HeroModRb.HeroLv >= OpenModRb.petad_lv),
        new("areaBtn", "战区", () => ArenaConKx.Ist.OpenView(1), OpenModRb.arena_lv, "area_lock"),
    };

    private static void OpenShop() => ShopConKx.Ist.OpenFromHome();
}
