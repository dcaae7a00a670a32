namespace Yunlan.Game.Hero;

/// <summary>The skill controller: starts the skills and their red dot when a game starts, and opens the skill window.</summary>
public class SkillConKx : Singleton<SkillConKx>
{
    /// <summary>The skill window once loaded.</summary>
    public SkillView? skillView => WinOpener.Get<SkillView>(SkillView.PATH);

    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    public void LoginHandler()
    {
        SkillModRb.Ist.Init();
        SkillRbPt.Ist.Init();
    }

    /// <summary>Makes the skill window once under the window layer, shows it and brings it to the front.</summary>
    public void OpenPView() => WinOpener.Open<SkillView>(SkillView.PATH);
}
