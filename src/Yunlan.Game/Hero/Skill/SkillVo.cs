using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

/// <summary>Where a skill sits: owned in the bag, or equipped.</summary>
public enum SKILL_POS
{
    bag = 0,
    use = 1,
}

/// <summary>One of the hero's skills: its level (0 = not learned), its rows and whether it is equipped.</summary>
public class SkillVo
{
    public const int MAXLV = 10;

    public int type;
    public int level;
    public SKILL_POS pos;
    /// <summary>Row of the current level; an all-zero row when the table has none.</summary>
    public BaseRb_skill basic = new();
    /// <summary>Row of the next level, or null when the skill cannot rise further.</summary>
    public BaseRb_skill? next;

    public SkillVo(int ty, int lv)
    {
        type = ty;
        SetData(lv);
        pos = SKILL_POS.bag;
    }

    /// <summary>Sets the level and looks up its row and the next one. Other features raise their skills here.</summary>
    public void SetData(int _level)
    {
        level = _level;
        basic = SkillModRb.GetRbDg(type, level, true)!;
        next = SkillModRb.GetRbDg(type, level + 1, false);
    }

    /// <summary>0 when the skill can rise now; otherwise 1 (no next row), 2 (books short) or 3 (top level).</summary>
    public int Check_Up(bool showMsg)
    {
        if (next is null) return 1;
        if (GoodsModRb.Ist.GetNum(next.stid) < next.snum)
        {
            if (showMsg) MessageModel.Show("技能书不足");
            return 2;
        }
        if (level >= MAXLV)
        {
            if (showMsg) MessageModel.Show("技能等级已达上限");
            return 3;
        }
        return 0;
    }

    /// <summary>Learns or raises the skill by one level, paying the next row's books.</summary>
    public bool UpLevel()
    {
        if (Check_Up(true) != 0) return false;
        var cost = next!;
        GoodsModRb.Ist.UseGoods(cost.stid, cost.snum);
        level += 1;
        SetData(level);
        SkillModRb.Ist.UpdateSkillVo(this);
        return true;
    }

    /// <summary>True when the skill is learned, not equipped, and an open slot is free.</summary>
    public bool CheckPutOn()
    {
        var m = SkillModRb.Ist;
        return pos == SKILL_POS.bag && level > 0 && m.PutOnNum < m.CanPutOnNum;
    }

    public bool PutOn()
    {
        if (!CheckPutOn()) return false;
        pos = SKILL_POS.use;
        SkillModRb.mEvent_updateList?.Invoke();
        return true;
    }

    public bool PutOff()
    {
        if (pos != SKILL_POS.use) return false;
        pos = SKILL_POS.bag;
        SkillModRb.mEvent_updateList?.Invoke();
        return true;
    }
}
