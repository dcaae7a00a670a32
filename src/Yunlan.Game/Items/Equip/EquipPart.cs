using System.Text;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Items;

/// <summary>
/// One of the hero's six equipment slots: the worn item and the levels bought for the position (strengthen,
/// enchant, star, prefix advance, gem and rune sockets). The levels belong to the slot and count only while an
/// item is worn. The inherited block is the slot total. Also used as a detached display slot and a preview copy.
/// </summary>
public class EquipPart : BasePro
{
    /// <summary>Part type 1 to 6; 0 in a detached display slot.</summary>
    public int type;
    public int stren;
    public int enchant;
    public int star;
    /// <summary>Prefix-advance level; 0 = none.</summary>
    public int prefix;
    /// <summary>Gem sockets in position order 1 to 3.</summary>
    public List<StoneVo> stonePos = new();
    /// <summary>Rune sockets in position order 1 to 4.</summary>
    public List<RuneVo> runeList = new();
    /// <summary>The worn item.</summary>
    public EquipVo? equip;
    public StrenVo? strenVo;
    public EnchantVo? enchantVo;
    public StarVo? starVo;
    /// <summary>The prefix bonus, a share of the worn item's base attributes.</summary>
    public BasePro prefixVo = new();
    public BaseRb_prefix? prefixBasic;
    public long power;
    /// <summary>A slot of another player's hero.</summary>
    public bool other;

    public EquipPart() { }

    /// <summary>A detached display slot around an item: no levels, so it totals the item's own block.</summary>
    public EquipPart(EquipVo data)
    {
        equip = data;
        Config();
    }

    /// <summary>Builds the level objects and the prefix row from the type and the levels, then recomputes.</summary>
    public void Config()
    {
        strenVo = new StrenVo(type, stren);
        enchantVo = new EnchantVo(type, enchant);
        starVo = new StarVo(type, star);
        prefixBasic = EquipModRb.PrefixBasic(type, prefix, true);
        Calculate();
    }

    /// <summary>Recomputes the slot total: nothing without an item, else the item, the levels, the sockets and the prefix.</summary>
    public void Calculate()
    {
        ResetValue();
        if (equip is not null)
        {
            AddValue(equip);
            AddValue(strenVo);
            AddValue(enchantVo);
            AddValue(starVo);
            foreach (var s in stonePos) AddValue(s);
            foreach (var r in runeList) AddValue(r);
            prefixVo.ResetValue();
            if (prefix > 0)
            {
                float k = (float)((float)(prefixBasic?.rate ?? 0) / 10000f);
                var b = equip.baseAttr;
                prefixVo.atk = LevelBonus.Mul(k, b.atk);
                prefixVo.def = LevelBonus.Mul(k, b.def);
                prefixVo.mhp = LevelBonus.Mul(k, b.mhp);
                prefixVo.hit = LevelBonus.Mul(k, b.hit);
                prefixVo.dge = LevelBonus.Mul(k, b.dge);
                prefixVo.crit = LevelBonus.Mul(k, b.crit);
                prefixVo.ten = LevelBonus.Mul(k, b.ten);
                AddValue(prefixVo);
            }
        }
        power = PowerUtil.Power(this);
    }

    /// <summary>True when an item is worn and the slot has a prefix level.</summary>
    public bool IsPrefix() => equip is not null && prefix > 0;

    /// <summary>What the player is told when <see cref="CheckPrefixUp"/> refuses (only gold short is said).</summary>
    public static readonly Refusals PrefixUpRefusals = new(null, (4, "金币不足"));

    /// <summary>
    /// 0 when the next prefix level can be bought; else 1 no red item worn, 2 the last level is reached,
    /// 3 material short, 4 gold short.
    /// </summary>
    public int CheckPrefixUp()
    {
        if (equip is null || equip.color < 5) return 1;
        var row = EquipModRb.PrefixBasic(type, prefix + 1, false);
        if (row is null) return 2;
        var goods = GoodsModRb.Ist;
        if (goods.GetNum(row.stid) < row.snum) return 3;
        if (goods.gold < row.gold) return 4;
        return 0;
    }

    public bool UpPrefix()
    {
        if (CheckPrefixUp() != 0) return false;
        var row = EquipModRb.PrefixBasic(type, prefix + 1, false)!;
        GoodsModRb.Ist.UseGoods(row.stid, row.snum);
        GoodsModRb.Ist.CostGold(row.gold);
        prefix += 1;
        prefixBasic = row;
        Calculate();
        return true;
    }

    private static readonly string[] AttrLabels = { "生命: ", "攻击: ", "防御: ", "命中: ", "闪避: ", "暴击: ", "抗暴: " };

    /// <summary>The worn item's base attributes, one per line, each with its prefix bonus beside it.</summary>
    public string GetAttrString(string space, COLOR_TYPE default_color, COLOR_TYPE sp_color)
    {
        if (equip is null) return "";
        var sb = new StringBuilder();
        var baseV = LevelBonus.TipFlats(equip.baseAttr);
        var preV = LevelBonus.TipFlats(prefixVo);
        for (int i = 0; i < 7; i++)
        {
            if (baseV[i] <= 0) continue;
            sb.Append(space).Append(AttrLabels[i]).Append(FMath.RoundToInt(baseV[i]));
            if (prefix > 0) sb.Append("    +").Append(preV[i]);
            sb.Append('\n');
        }
        return ColorUtil.SetTextStrColor(sb.ToString().TrimEnd('\n'), default_color);
    }

    public string GetAttrString() => GetAttrString("", COLOR_TYPE.green, COLOR_TYPE.green);

    /// <summary>A preview copy with its own level objects and total, sharing the item and the socket lists.</summary>
    public EquipPart Copy()
    {
        var p = new EquipPart
        {
            type = type,
            stren = stren,
            enchant = enchant,
            prefix = prefix,
            star = star,
            equip = equip,
            stonePos = stonePos,
            runeList = runeList,
        };
        p.Config();
        return p;
    }

    /// <summary>Replaces the gem sockets with three empty sockets of a gem type.</summary>
    public void InitStonePos(int type)
    {
        stonePos = new List<StoneVo> { new(1, type, 0), new(2, type, 0), new(3, type, 0) };
    }

    /// <summary>Replaces the rune sockets with four empty sockets of this slot's part type.</summary>
    public void InitRuneList(int type)
    {
        runeList = new List<RuneVo> { new(this.type, 1, 0), new(this.type, 2, 0), new(this.type, 3, 0), new(this.type, 4, 0) };
    }

    /// <summary>Whether an open gem socket can be inlaid or raised now.</summary>
    public bool CheckStoneUp()
    {
        if (equip is null) return false;
        int n = StoneVo.GetStoneMaxNum(HeroModRb.HeroLv);
        for (int i = 0; i < n && i < stonePos.Count; i++)
            if (stonePos[i].Check_Up() == 0) return true;
        return false;
    }

    public bool IsStoneAttr() => stonePos.Exists(s => s.level > 0);

    /// <summary>
    /// Whether an open rune socket could take a rune or combine up: a hint from the worth of the bag's runes of
    /// this slot's kind.
    /// </summary>
    public bool CheckRuneUp()
    {
        if (equip is null) return false;
        long v = GoodsModRb.Ist.GetVals(RuneVo.GetSubType(type));
        if (v == 0) return false;
        int n = RuneVo.GetRuneMaxNum(HeroModRb.HeroLv);
        for (int i = 0; i < n && i < runeList.Count; i++)
        {
            var r = runeList[i];
            if (r.goodsId == 0) return true;
            if (v >= 2L * GoodsModRb.GetRbDg(r.goodsId, true)!.val && GoodsModRb.GetRbDg(r.goodsId + 1, false) is not null)
                return true;
        }
        return false;
    }

    public bool IsRuneAttr() => runeList.Exists(r => r.level > 0);
}
