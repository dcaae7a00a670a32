using System.Text;
using Yunlan.Game.Items;

namespace Yunlan.Game.Items;

/// <summary>
/// One rune socket of a slot; its block is the rune bonus. A rune is a goods item: its level is its goods id
/// modulo 100 and the rune of the next level has the next id.
/// </summary>
public class RuneVo : BasePro
{
    /// <summary>The highest rune level.</summary>
    public static int MaxLv => 13;

    /// <summary>Part type of the slot.</summary>
    public int eType;
    /// <summary>Socket position 1 to 4.</summary>
    public int pos;
    /// <summary>Goods id of the socketed rune; 0 = empty.</summary>
    public int goodsId;
    public int level;
    public BaseRb_rune basic = new();
    public long power;

    public RuneVo(int ety, int p, int id)
    {
        eType = ety;
        pos = p;
        goodsId = id;
        level = id % 100;
        Config(level);
    }

    /// <summary>The hero level that opens the socket.</summary>
    public int needLv => pos switch { 1 => 10, 2 => 35, 3 => 55, 4 => 75, _ => 999 };

    /// <summary>The rune kind of the part: 2 defence (hand, leg), 3 life (head, body), else 1 attack.</summary>
    public int type => eType switch { 3 or 6 => 2, 4 or 5 => 3, _ => 1 };

    public void Config(int level)
    {
        basic = EquipModRb.RuneBasic(level, true)!;
        Calculate();
    }

    /// <summary>A rune gives one stat, by the part: life on head and body, defence on hand and leg, else attack.</summary>
    public void Calculate()
    {
        ResetValue();
        switch (eType)
        {
            case 4:
            case 5:
                mhp = FMath.RoundToInt(basic.mhp);
                break;
            case 3:
            case 6:
                def = FMath.RoundToInt(basic.def);
                break;
            default:
                atk = FMath.RoundToInt(basic.atk);
                break;
        }
        power = PowerUtil.Power(this);
    }

    /// <summary>The goods type of the runes that fit a part type.</summary>
    public static int GetSubType(int pos) => pos switch { 3 or 6 => 200, 4 or 5 => 300, _ => 100 };

    /// <summary>Open rune sockets at a hero level: at 10, 35, 55 and 75.</summary>
    public static int GetRuneMaxNum(int hLv) => hLv < 10 ? 0 : hLv < 35 ? 1 : hLv < 55 ? 2 : hLv < 75 ? 3 : 4;

    /// <summary>
    /// 0 when the socketed rune and two more of its id can become the next rune; else 1 empty socket, 2 wrong
    /// kind, 3 fewer than two in the stack, 4 top level, 5 no next rune, 6 the stack is not the socketed rune's.
    /// </summary>
    public int Check_Up(GoodsVo gVo)
    {
        if (goodsId == 0) return 1;
        if (gVo.basic.type != GetSubType(eType)) return 2;
        if (gVo.num < 2) return 3;
        if (level > 12) return 4;
        if (GoodsModRb.GetRbDg(gVo.id + 1, false) is null) return 5;
        if (gVo.id != goodsId) return 6;
        return 0;
    }

    /// <summary>Combines three runes of the socketed id into the next one, paying two from the bag.</summary>
    public bool UpLevel(GoodsVo gVo)
    {
        if (Check_Up(gVo) != 0) return false;
        // The two runes come from the bag before the socket changes, so a failed payment loses nothing.
        if (!GoodsModRb.Ist.UseGoods(goodsId, 2)) return false;
        goodsId += 1;
        level = goodsId % 100;
        Config(level);
        return true;
    }

    /// <summary>0 when the rune can go into the socket; else 2 wrong kind, 3 none in the stack, 4 already socketed.</summary>
    public int Check_Fumo(GoodsVo gVo)
    {
        if (gVo.basic.type != GetSubType(eType)) return 2;
        if (gVo.num <= 0) return 3;
        if (gVo.id == goodsId) return 4;
        return 0;
    }

    /// <summary>Puts a rune from the bag into the socket; a replaced rune goes back to the bag.</summary>
    public bool UpFumo(GoodsVo gVo)
    {
        if (Check_Fumo(gVo) != 0) return false;
        // Take the new rune first: when the bag cannot give it, the socket and the old rune stay as they are.
        if (!GoodsModRb.Ist.UseGoods(gVo.id, 1)) return false;
        if (goodsId > 0) GoodsModRb.Ist.Add_Data(goodsId, 1);
        goodsId = gVo.id;
        level = goodsId % 100;
        Config(level);
        return true;
    }

    /// <summary>True when the hero level has opened the socket.</summary>
    public bool IsRune(int eLv) => eLv >= needLv;

    private static readonly string[] Labels =
        { "  生命  +", "  攻击  +", "  防御  +", "  命中  +", "  闪避  +", "  暴击  +", "  抗暴  +" };

    private string Lines()
    {
        var sb = new StringBuilder();
        var v = LevelBonus.TipFlats(this);
        for (int i = 0; i < 7; i++)
            if (v[i] > 0) sb.Append(Labels[i]).Append(v[i]).Append('\n');
        return sb.ToString();
    }

    /// <summary>The socket as tip text: closed, empty, or the rune's name and bonus.</summary>
    public string TipString(int eLv, string space, COLOR_TYPE default_color)
    {
        if (eLv < needLv)
            return ColorUtil.SetTextStrColor(space + string.Format("等级{0}级开启\n", needLv), COLOR_TYPE.gray);
        if (goodsId == 0)
            return ColorUtil.SetTextStrColor(space + "未附魔\n", COLOR_TYPE.green);
        var row = GoodsModRb.GetRbDg(goodsId, true)!;
        return space + "<color=" + ColorUtil.GetColorStr((COLOR_TYPE)row.color) + ">" + row.name + "</color>"
            + ColorUtil.SetTextStrColor(Lines(), default_color);
    }

    /// <summary>The rune's bonus lines without its name.</summary>
    public string AttrString(COLOR_TYPE default_color) => ColorUtil.SetTextStrColor(Lines(), default_color);
}
