using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Core;

/// <summary>
/// Which flags light which red dot on the home menu, the bottom bar, the hero page and the battle scene. A row is
/// the dot (on the home menu, the bottom bar and the battle scene: its name and its button, and the view makes
/// it; on the hero page: the view's node), the condition, and the events after which it is re-evaluated (a
/// notifier's update event is <c>Update&lt;XRbPt&gt;()</c>). A new feature's dot on one of these is one row here.
/// </summary>
public static class Dots
{
    private static DotEvent Update<T>() where T : RedDot<T>, new() => DotEvent.Update<T>();

    public static readonly DotTable<HomeView> Home = new(
        new("red_forge", "forgeBtn", () => StrenRbPt.Red || StoneRbPt.Red || RuneRbPt.Red, Update<StrenRbPt>(), Update<StoneRbPt>(), Update<RuneRbPt>()),
        new("red_up", "forge2Btn", () => UpRbPt.Red || StarRbPt.Red, Update<UpRbPt>(), Update<StarRbPt>()),
        new("red_shop", "shopBtn", () => ShopRbPt.Red && HeroModRb.HeroLv >= OpenModRb.shop_lv, Update<ShopRbPt>()),
        new("red_animal", "animalBtn", () => AnimalRbPt.Red || AnimalRbPt.SRed, Update<AnimalRbPt>()),
        new("red_dragon", "dragonBtn", () => DragonRbPt.Red || DragonRbPt.Red_uq || DragonRbPt.Red_new, Update<DragonRbPt>()),
        new("red_paraly", "paralyBtn", () => ParalyRbPt.Red || ParalyRbPt.Red_new, Update<ParalyRbPt>()),
        new("red_gem", "gemBox", () => GemBoxRbPt.Red, Update<GemBoxRbPt>()),
        new("red_online", "onlineBtn", () => GemBoxRbPt.Red2, Update<GemBoxRbPt>()),
        new("red_sevenDay", "sevenDay", () => GemBoxRbPt.Red3, Update<GemBoxRbPt>()),
        new("red_petAD", "petAdtBtn", () => GemBoxRbPt.Red4, Update<GemBoxRbPt>()));

    public static readonly DotTable<MainWin> Bar = new(
        new("red_hero", "heroBtn", () => EquipRbPt.BetterRed || EquipRbPt.FullRed || SkillRbPt.Red || DringRbPt.Red || MedalRbPt.Red,
            Update<EquipRbPt>(), Update<SkillRbPt>(), Update<DringRbPt>(), Update<MedalRbPt>()),
        new("red_pet", "petBtn", () => PetRbPt.Red || PetRbPt.Red_full, Update<PetRbPt>()),
        new("red_task", "taskBtn", () => TaskRbPt.Red, Update<TaskRbPt>()));

    public static readonly DotTable<HeroView> HeroPage = new(
        new(v => v.red1, () => EquipRbPt.BetterRed || EquipRbPt.FullRed, Update<EquipRbPt>()),
        new(v => v.red2, () => SkillRbPt.Red, Update<SkillRbPt>()),
        new(v => v.red3, () => DringRbPt.Red || MedalRbPt.Red, Update<DringRbPt>(), Update<MedalRbPt>()),
        new(v => v.red4, () => EquipRbPt.FullRed, Update<EquipRbPt>()));

    public static readonly DotTable<BattleView> Battle = new(
        new("red_tower", "towerBtn", () => TowerRbPt.Red, Update<TowerRbPt>()),
        new("red_boss", "bossViewBtn", () => BossRbPt.Red || DunLevelRbPt.Red || DunParalyRbPt.Red, Update<BossRbPt>(), Update<DunLevelRbPt>(), Update<DunParalyRbPt>()),
        new("red_dungeon", "dungeonBtn", () => DungeonRbPt.Red || ExploreRbPt.Red, Update<DungeonRbPt>(), Update<ExploreRbPt>()),
        new("red_dragonBoss", "dragonBoxBtn", () => BossDragonRbPt.Red, Update<BossDragonRbPt>()),
        // The stage dot sits on the boss-challenge button.
        new("red_stage", "btn", () => StageRbPt.Red, Update<StageRbPt>()),
        new("red_exboss", "exbossBtn", () => ExbossRbPt.Red, Update<ExbossRbPt>()));
}
