using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

/// <summary>The skill controller: starts the skills and their red dot when a game starts.</summary>
public class SkillConKx : Singleton<SkillConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    public void LoginHandler()
    {
        SkillModRb.Ist.Init();
        SkillRbPt.Ist.Init();
    }
}
