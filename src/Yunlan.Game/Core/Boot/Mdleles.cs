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

    private static void ResetStatics() { isInit = false; }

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
            foreach (var init in StartUp.Order) init();
            SD.Ist.Init();
            Device.Log.Info("start-up reached SD.Init");
        }
        catch (Exception e)
        {
            Device.Log.Error("start-up stopped: " + e);
        }
    }
}
