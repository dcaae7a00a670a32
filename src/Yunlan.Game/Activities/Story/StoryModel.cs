using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the tutorial lands.

/// <summary>The first-game tutorial.</summary>
public class StoryModel : Singleton<StoryModel>
{
    /// <summary>Starts the tutorial from its current step.</summary>
    public void Init() { }
}
