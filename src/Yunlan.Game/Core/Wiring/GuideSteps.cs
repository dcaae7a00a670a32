using Yunlan.Game.Activities;

namespace Yunlan.Game.Core;

/// <summary>The tutorial's hook for screens outside it: a control the tutorial points at was used (its step number).</summary>
public static class GuideSteps
{
    public static void Reached(int step) => StoryModel.GuideHelps(step, GUIDE_TYPE.start);
}
