using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the tutorial lands.

/// <summary>Tutorial guide kinds.</summary>
public enum GUIDE_TYPE
{
    none = 0,
    start = 1,
    battleMap = 2,
    taskFinish = 3,
    endGuide = 4,
}

/// <summary>The first-game tutorial.</summary>
public class StoryModel : Singleton<StoryModel>
{
    /// <summary>The tutorial hook that screens call; no tutorial runs yet.</summary>
    public static void GuideHelps(int step, GUIDE_TYPE type) { }

    /// <summary>Starts the tutorial from its current step (called last by a new game).</summary>
    public void Init() { }
}
