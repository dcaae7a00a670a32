using Yunlan.Engine;
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Core;

/// <summary>
/// The start-up sequence, run once per launch. Its order is also the order in which the controllers' login
/// handlers run when a game starts, and in which the start-up ticks run on the shared one-second timer.
/// </summary>
public static class Mdleles
{
    /// <summary>Set by the first call, before any step runs: nothing retries a failed start-up.</summary>
    public static bool isInit;

    static Mdleles() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { isInit = false; GameStatics.Track(ResetStatics); }

    public static void InitMdleles()
    {
        if (isInit) return;
        isInit = true;
        try
        {
            cfm.Ist.Init();
            if (!cfdata.Loaded)
            {
                Device.Log.Error("start-up stopped: the game tables did not load");
                return;
            }
            LoginConKx.Ist.Init();
            MainUIConKx.Ist.Init();
            MonConKx.Ist.Init();
            DungeonConKx.Ist.Init();
            ExploreConKx.Ist.Init();
            BoxConKx.Ist.Init();
            MailController.Ist.Init();
            SettingModRb.Ist.Init();
            TaskConKx.Ist.Init();
            SignCnt.Ist.Init();
            GoodsConKx.Ist.Init();
            EquipConKx.Ist.Init();
            AnimalConKx.Ist.Init();
            DragonConKx.Ist.Init();
            ShopConKx.Ist.Init();
            BossConKx.Ist.Init();
            BossDragonConKx.Ist.Init();
            SkillConKx.Ist.Init();
            DringConKx.Ist.Init();
            MedalConKx.Ist.Init();
            GemBoxModRb.Ist.Init();
            GiftConKx.Ist.Init();
            ExbossConKx.Ist.Init();
            ParalyConKx.Ist.Init();
            ArenaConKx.Ist.Init();
            PetConKx.Ist.Init();
            SevenDayGiftContler.Ist.Init();
            OnlineGiftContler.Ist.Init();
            DunLevelConKx.Ist.Init();
            InvestConKx.Ist.Init();
            AdConKx.Ist.Init();
            SD.Ist.Init();
            Device.Log.Info("start-up reached SD.Init");
        }
        catch (Exception e)
        {
            Device.Log.Error("start-up stopped: " + e);
        }
    }
}
