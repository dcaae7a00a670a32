using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The level-boss dungeon controller.</summary>
public class DunLevelConKx : Singleton<DunLevelConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the level-boss dungeon (they come with the feature).</summary>
    public void LoginHandler() { }
}
