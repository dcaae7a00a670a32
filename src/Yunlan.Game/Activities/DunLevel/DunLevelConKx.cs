namespace Yunlan.Game.Activities;

/// <summary>The level-boss dungeon controller (its page sits in the boss panel).</summary>
public class DunLevelConKx : Singleton<DunLevelConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    public void LoginHandler()
    {
        DunLevelMould.Ist.Init();
        DunLevelRbPt.Ist.Init();
    }
}
