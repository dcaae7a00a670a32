using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Core;

/// <summary>
/// Which flags light which button's red dot on the home menu, the bottom bar and the battle scene. A row is the
/// dot node, the condition, and the events after which it is re-evaluated (a notifier's update event is
/// <c>Update&lt;XRbPt&gt;()</c>). A new feature's dot on one of these buttons is one row here.
/// </summary>
public static class Dots
{
    private static DotEvent Update<T>() => DotEvent.Update<T>();

    public static readonly DotTable<HomeView> Home = new(
        new(v => v.red_forge, () => StrenRbPt.Red || StoneRbPt.Red || RuneRbPt.Red, Update<StrenRbPt>(), Update<StoneRbPt>(), Update<RuneRbPt>()),
        new(v => v.red_up, () => UpRbPt.Red || StarRbPt.Red, Update<UpRbPt>(), Update<StarRbPt>()),
        new(v => v.red_animal, () => AnimalRbPt.Red || AnimalRbPt.SRed, Update<AnimalRbPt>()),
        new(v => v.red_gem, () => GemBoxRbPt.Red, Update<GemBoxRbPt>()),
        new(v => v.red_online, () => GemBoxRbPt.Red2, Update<GemBoxRbPt>()),
        new(v => v.red_sevenDay, () => GemBoxRbPt.Red3, Update<GemBoxRbPt>()),
        new(v => v.red_petAD, () => GemBoxRbPt.Red4, Update<GemBoxRbPt>()),
        new(v => v.red_dragon, () => DragonRbPt.Red || DragonRbPt.Red_uq || DragonRbPt.Red_new, Update<DragonRbPt>()),
        new(v => v.red_paraly, () => ParalyRbPt.Red || ParalyRbPt.Red_new, Update<ParalyRbPt>()),
        new(v => v.red_shop, () => ShopModRb.Ist.mystery_red > 0 && HeroModRb.HeroLv >= OpenModRb.shop_lv, Update<ShopModRb>()));

    public static readonly DotTable<MainWin> Bar = new(
        new(v => v.red_hero, () => EquipRbPt.BetterRed || EquipRbPt.FullRed || SkillRbPt.Red || DringRbPt.Red || MedalRbPt.Red,
            Update<EquipRbPt>(), Update<SkillRbPt>(), Update<DringRbPt>(), Update<MedalRbPt>()),
        new(v => v.red_pet, () => PetRbPt.Red || PetRbPt.Red_full, Update<PetRbPt>()),
        new(v => v.red_task, () => TaskRbPt.Red, Update<TaskRbPt>()));

    public static readonly DotTable<BattleView> Battle = new(
        new(v => v.red_tower, () => TowerRbPt.Red, Update<TowerRbPt>()),
        new(v => v.red_boss, () => BossRbPt.Red || DunLevelRbPt.Red || DunParalyRbPt.Red, Update<BossRbPt>(), Update<DunLevelRbPt>(), Update<DunParalyRbPt>()),
        new(v => v.red_dungeon, () => DungeonRbPt.Red || ExploreRbPt.Red, Update<DungeonRbPt>(), Update<ExploreRbPt>()),
        new(v => v.red_dragonBoss, () => BossDragonRbPt.Red, Update<BossDragonRbPt>()),
        new(v => v.red_stage, () => StageRbPt.Red, Update<StageRbPt>()),
        new(v => v.red_exboss, () => ExbossRbPt.Red, Update<ExbossRbPt>()));
}
