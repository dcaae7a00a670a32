using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Core;

/// <summary>
/// The controllers' start-up order, run by <see cref="Mdleles.InitMdleles"/> after the tables and before the
/// save master. It is also the order of their login handlers and of their start-up ticks on the shared
/// one-second timer. A new feature adds its controller's row at the end.
/// </summary>
public static class StartUp
{
    public static readonly IReadOnlyList<Action> Order = new Action[]
    {
        () => LoginConKx.Ist.Init(),
        () => MainUIConKx.Ist.Init(),
        () => MonConKx.Ist.Init(),
        () => DungeonConKx.Ist.Init(),
        () => ExploreConKx.Ist.Init(),
        () => BoxConKx.Ist.Init(),
        () => MailController.Ist.Init(),
        () => SettingModRb.Ist.Init(),
        () => TaskConKx.Ist.Init(),
        () => SignCnt.Ist.Init(),
        () => GoodsConKx.Ist.Init(),
        () => EquipConKx.Ist.Init(),
        () => AnimalConKx.Ist.Init(),
        () => DragonConKx.Ist.Init(),
        () => ShopConKx.Ist.Init(),
        () => BossConKx.Ist.Init(),
        () => BossDragonConKx.Ist.Init(),
        () => SkillConKx.Ist.Init(),
        () => DringConKx.Ist.Init(),
        () => MedalConKx.Ist.Init(),
        () => GemBoxModRb.Ist.Init(),
        () => GiftConKx.Ist.Init(),
        () => ExbossConKx.Ist.Init(),
        () => ParalyConKx.Ist.Init(),
        () => ArenaConKx.Ist.Init(),
        () => PetConKx.Ist.Init(),
        () => SevenDayGiftContler.Ist.Init(),
        () => OnlineGiftContler.Ist.Init(),
        () => DunLevelConKx.Ist.Init(),
        () => InvestConKx.Ist.Init(),
        () => AdConKx.Ist.Init(),
    };
}
