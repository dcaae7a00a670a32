using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

// The red marks of the equipment bag, the relics and the medal, and the first-game tutorial's hook. Their
// notifiers and the tutorial come with their own features; this part is built once they are in.
public sealed partial class HeroView
{
    partial void AddMarkHandlers()
    {
        EquipRbPt.mEvent_update += UpdateRed;
        DringRbPt.mEvent_update += UpdateRed;
        MedalRbPt.mEvent_update += UpdateRed;
    }

    partial void RemoveMarkHandlers()
    {
        EquipRbPt.mEvent_update -= UpdateRed;
        DringRbPt.mEvent_update -= UpdateRed;
        MedalRbPt.mEvent_update -= UpdateRed;
    }

    partial void ReadMarks(ref bool better, ref bool full, ref bool jewelry)
    {
        better = EquipRbPt.BetterRed;
        full = EquipRbPt.FullRed;
        jewelry = DringRbPt.Red || MedalRbPt.Red;
    }

    partial void GuideHelps(int step) => StoryModel.GuideHelps(step, GUIDE_TYPE.start);
}
