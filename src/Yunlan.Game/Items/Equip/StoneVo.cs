using System.Text;
using Yunlan.Game.Items;

namespace Yunlan.Game.Items;

/// <summary>One gem socket of a slot; its block is the gem bonus. Level 0 is an empty socket.</summary>
public class StoneVo : BasePro
{
    /// <summary>Gem type.</summary>
    public int type;
    /// <summary>Socket position 1 to 3.</summary>
    public int pos;
    public int level;
    public BaseRb_stone basic = new();
    public long power;
    public int part;
    /// <summary>Display state of the gem screen.</summary>
    public int msg;

    public StoneVo(int pos, int type, int level)
    {
        msg = -1;
        this.pos = pos;
        Config(type, level);
    }

    public void Config(int type, int level)
    {
        this.type = type;
        this.level = level;
        // An empty socket still names its material.
        basic = level <= 0
            ? new BaseRb_stone { id = 0, type = type, snum = 0, stid = EquipModRb.GetStidByType(type) }
            : EquipModRb.StoneBasic(type, level, true)!;
        Calculate();
    }

    public void Calculate()
    {
        ResetValue();
        atk = FMath.RoundToInt(basic.atk);
        def = FMath.RoundToInt(basic.def);
        mhp = FMath.RoundToInt(basic.mhp);
        hit = FMath.RoundToInt(basic.hit);
        dge = FMath.RoundToInt(basic.dge);
        crit = FMath.RoundToInt(basic.crit);
        ten = FMath.RoundToInt(basic.ten);
        power = PowerUtil.Power(this);
    }

    /// <summary>Open gem sockets at a hero level: one at 20, two at 50, three at 80.</summary>
    public static int GetStoneMaxNum(int hLv) => hLv < OpenModRb.stone_lv ? 0 : hLv < OpenModRb.stone2_lv ? 1 : hLv < OpenModRb.stone3_lv ? 2 : 3;

    /// <summary>0 when the gem can be inlaid or raised; else 4 top level, 1 no next row, 2 material short, 3 gold short.</summary>
    public int Check_Up()
    {
        if (level >= GD.MAX_STONE) return 4;
        var next = EquipModRb.StoneBasic(type, level + 1, false);
        if (next is null) return 1;
        var goods = GoodsModRb.Ist;
        if (goods.GetNum(next.stid) < next.snum) return 2;
        if (goods.gold < next.gold) return 3;
        return 0;
    }

    /// <summary>Inlays or raises the gem, or shows why not.</summary>
    public bool UpLevel()
    {
        int code = Check_Up();
        if (code != 0)
        {
            MessageModel.Show(code switch
            {
                1 => "宝石等级已达到上限",
                2 => "材料不足",
                3 => "金币不足",
                _ => "宝石已达到最高等级",
            });
            return false;
        }
        level += 1;
        var row = EquipModRb.StoneBasic(type, level, true)!;
        GoodsModRb.Ist.UseGoods(row.stid, row.snum);
        GoodsModRb.Ist.CostGold(row.gold);
        basic = row;
        EquipModRb.mEvent_updateStone?.Invoke(this);
        Calculate();
        return true;
    }

    /// <summary>The gem bonus as text, one stat per line or on one line.</summary>
    public string TipString(string space, COLOR_TYPE default_color, bool isWarp)
    {
        string sep = isWarp ? "\n" : " ";
        var sb = new StringBuilder();
        var v = LevelBonus.TipFlats(this);
        for (int i = 0; i < 7; i++)
            if (v[i] > 0) sb.Append(space).Append(LevelBonus.PlusLabels[i]).Append(v[i]).Append(sep);
        string text = sb.ToString();
        if (isWarp) text = text.TrimEnd('\n');
        return ColorUtil.SetTextStrColor(text, default_color);
    }
}
