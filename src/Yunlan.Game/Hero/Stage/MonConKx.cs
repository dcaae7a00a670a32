namespace Yunlan.Game.Hero;

/// <summary>The stage controller.</summary>
public class MonConKx : Singleton<MonConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: pays the income of the time the game was closed, starts the first fight and the stage red dot.</summary>
    public void RbLoginEvnt()
    {
        MonModRb.Ist.Get_Reward();
        MonModRb.Ist.AutoBoss();
        StageRbPt.Ist.Init();
    }
}
