using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

// Stand-in until the hero skills land: only what the battle uses.

/// <summary>The hero's eight skills.</summary>
public class SkillModRb : Singleton<SkillModRb>
{
    public List<SkillVo> skillList = new();

    /// <summary>The equipped set changed or the list was replaced.</summary>
    public static EventType? mEvent_updateList;
    /// <summary>A skill's level changed.</summary>
    public static EventType<SkillVo>? mEvent_updateVo;

    static SkillModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_updateList = null; mEvent_updateVo = null;
        GameStatics.Track(ResetStatics);
    }

    public List<SkillVo> GetSkillListByPos(SKILL_POS pos) => skillList.Where(s => s.pos == SKILL_POS.use).ToList();

    public static BaseRb_skill? GetRbDg(int ty, int lv, bool default_data)
        => cfdata.skillDic.TryGetValue((ty, lv), out var r) ? r : default_data ? new BaseRb_skill() : null;
}
