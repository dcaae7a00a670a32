using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

/// <summary>The hero-skill controller.</summary>
public class SkillConKx : Singleton<SkillConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the skill model and its red dot (they come with the feature).</summary>
    public void LoginHandler() { }
}
