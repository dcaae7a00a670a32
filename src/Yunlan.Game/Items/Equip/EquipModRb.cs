using Yunlan.Game.Activities;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Items;

/// <summary>
/// The equipment model: the hero's six slots and the equipment bag, and every equipment operation the screens
/// and features call (adding, wearing and taking off, breaking by hand and automatically, locking, sorting, the
/// slot upgrades), the hero's equipment sum with the suit bonus and the averages of the statistics report.
/// The levels and sockets belong to a slot, not to the item it wears.
/// </summary>
public partial class EquipModRb : Singleton<EquipModRb>
{
    /// <summary>The bag capacity the screens show and the full-bag red dot tests; adding never refuses.</summary>
    public const int MaxNum = 90;

    /// <summary>Goods that breaking yields: strengthen stones, and one star-up stone per red item.</summary>
    private const int STREN_STONE_ID = 11;
    private const int STAR_STONE_ID = 10;

    /// <summary>The six slots: part-type order for a new game, saved order after a load.</summary>
    public List<EquipPart> equips = new();
    /// <summary>The bag in arrival order (new items at the end).</summary>
    public List<EquipVo> list = new();
    /// <summary>The bag changed since the last automatic break.</summary>
    public bool isfinish;

    /// <summary>A detached slot a forge screen shows as the preview of an advance.</summary>
    public static EquipPart? previewPart;

    /// <summary>The slots changed as a whole.</summary>
    public static EventType? mEvent_EquipChange;
    /// <summary>The bag changed.</summary>
    public static EventType? mEvent_changeList;
    /// <summary>The bag's event as the bag screen follows it.</summary>
    public static readonly ModelEvent<EventType> ListChanged = new(h => mEvent_changeList += h, h => mEvent_changeList -= h);
    /// <summary>One slot changed (the slot is the argument).</summary>
    public static EventType<EquipPart>? mEvent_updatePart;

    // Runs with the type's static constructor.
    private static readonly bool resetTracked = TrackReset();

    private static bool TrackReset()
    {
        GameStatics.Track(ResetModelStatics);
        return true;
    }

    private static void ResetModelStatics()
    {
        previewPart = null;
        mEvent_EquipChange = null;
        mEvent_changeList = null;
        mEvent_updatePart = null;
    }

    public EquipModRb()
    {
        _ = resetTracked;
        TimerModel.Timer(1000).Event_Time += AutoSell;
        mEvent_changeList += OnChangeList;
    }

    /// <summary>The bag count.</summary>
    public int BagNum => list.Count;

    /// <summary>Asks for an automatic break at the next tick (the break settings do this when confirmed).</summary>
    public bool IsFinish { set => isfinish = value; }

    private void OnChangeList() => isfinish = true;

    private static void RaiseChangeList() => mEvent_changeList?.Invoke();

    private static void RaiseUpdatePart(EquipPart part) => mEvent_updatePart?.Invoke(part);

    private static void RaiseEquipChange() => mEvent_EquipChange?.Invoke();

    // ---- bag and slots ----

    /// <summary>Installs the slots (a new game).</summary>
    public void InitData(List<EquipPart> data)
    {
        equips = data;
        RaiseEquipChange();
    }

    /// <summary>Replaces the bag.</summary>
    public void InitData(List<EquipVo> data)
    {
        list = data;
        RaiseChangeList();
    }

    /// <summary>Appends one item unless it is null or already in the bag.</summary>
    public void AddData(EquipVo? vo)
    {
        if (vo is null || list.Contains(vo)) return;
        list.Add(vo);
        RaiseChangeList();
    }

    /// <summary>Takes the item out of the bag when it is there; the bag event is raised either way.</summary>
    public void RemoveData(EquipVo? vo)
    {
        if (vo is not null) list.Remove(vo);
        RaiseChangeList();
    }

    /// <summary>Appends every item; nothing for a null or empty list.</summary>
    public void AddList(List<EquipVo>? d)
    {
        if (d is null || d.Count == 0) return;
        foreach (var e in d) if (e is not null) list.Add(e);
        RaiseChangeList();
    }

    /// <summary>Appends the item of every reward entry that carries one; nothing for a null or empty list.</summary>
    public void AddList(List<MixVo>? d)
    {
        if (d is null || d.Count == 0) return;
        foreach (var m in d)
            if (m?.evo is not null) list.Add(m.evo);
        RaiseChangeList();
    }

    /// <summary>The first slot of a part type, or null.</summary>
    public EquipPart? GetEquipUsed(int type)
    {
        foreach (var p in equips)
            if (p.type == type) return p;
        return null;
    }

    /// <summary>The preview slot or the slot wearing the item; otherwise a detached slot around it for display.</summary>
    public EquipPart GetEquipPart(EquipVo equip)
    {
        if (previewPart is not null && previewPart.equip == equip) return previewPart;
        foreach (var p in equips)
            if (p.equip == equip) return p;
        return new EquipPart(equip);
    }

    /// <summary>The gem socket at a position of the slot of a part type, or null.</summary>
    public StoneVo? GetEquipStonePos(int type, int pos)
    {
        var part = GetEquipUsed(type);
        if (part is null) return null;
        foreach (var s in part.stonePos)
            if (s.pos == pos) return s;
        return null;
    }

    /// <summary>The rune socket at a position of the slot of a part type, or null.</summary>
    public RuneVo? GetEquipRune(int type, int pos)
    {
        var part = GetEquipUsed(type);
        if (part is null) return null;
        foreach (var r in part.runeList)
            if (r.pos == pos) return r;
        return null;
    }

    /// <summary>Some slot wears the item.</summary>
    public bool IsUsed(EquipVo? vo)
    {
        if (vo is null) return false;
        foreach (var p in equips)
            if (p.equip == vo) return true;
        return false;
    }

    /// <summary>The bag holds the item.</summary>
    public bool IsBag(EquipVo? vo) => vo is not null && list.Contains(vo);

    /// <summary>The preview slot wears the item.</summary>
    public bool IsPreview(EquipVo? vo) => vo is not null && previewPart is not null && previewPart.equip == vo;

    /// <summary>
    /// Whether a bag item would be better than what its slot wears: the hero must reach its level; an empty or
    /// missing slot takes anything; otherwise a higher colour, or the same colour at a higher item level.
    /// </summary>
    public bool CheckForUse(EquipVo? data)
    {
        if (data is null || HeroModRb.HeroLv < data.basic.level) return false;
        var part = GetEquipUsed(data.basic.type);
        if (part?.equip is null) return true;
        var worn = part.equip;
        if (worn.color < data.color) return true;
        return worn.color == data.color && worn.basic.level < data.basic.level;
    }

    /// <summary>
    /// The best bag item for a part type that the hero can wear, when it beats the worn item; else null (also
    /// when there is no slot of that type). On a tie the earlier item stays.
    /// </summary>
    public EquipVo? BestEquipOnBag(int type)
    {
        var part = GetEquipUsed(type);
        if (part is null) return null;
        int heroLv = HeroModRb.HeroLv;
        EquipVo? best = part.equip;
        foreach (var e in list)
        {
            if (e.basic.type != type || e.basic.level > heroLv) continue;
            if (best is null || e.color > best.color || (e.color == best.color && e.basic.level > best.basic.level))
                best = e;
        }
        return best == part.equip ? null : best;
    }

    /// <summary>Whether the hero may wear the item (his level reaches the item's).</summary>
    public bool CheckOnEquip(EquipVo? vo, bool showMsg)
    {
        if (vo is null) return false;
        if (HeroModRb.HeroLv < vo.basic.level)
        {
            if (showMsg) MessageModel.Show("装备等级大于角色等级，不可穿戴。");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Wears a bag item in the slot of its part type. The item worn before goes to the end of the bag; the slot
    /// keeps its levels and sockets, which count for the new item at once.
    /// </summary>
    public bool OnEquip(EquipVo? vo)
    {
        if (vo is null || !list.Contains(vo) || !CheckOnEquip(vo, true)) return false;
        var part = GetEquipUsed(vo.basic.type);
        if (part is null) return false;
        var old = part.equip;
        part.equip = vo;
        list.Remove(vo);
        if (old is not null) list.Add(old);
        part.Calculate();
        RaiseUpdatePart(part);
        RaiseChangeList();
        return true;
    }

    /// <summary>Takes the item off one of the six slots into the end of the bag; the slot keeps its levels.</summary>
    public bool OffEquip(EquipPart? part)
    {
        if (part?.equip is null || !equips.Contains(part)) return false;
        list.Add(part.equip);
        part.equip = null;
        part.Calculate();
        RaiseUpdatePart(part);
        RaiseChangeList();
        return true;
    }

    /// <summary>Takes off a worn item (a detached or preview slot is refused); the bag event follows in every case.</summary>
    public bool OffEquip(EquipVo? vo)
    {
        bool ok = vo is not null && OffEquip(GetEquipPart(vo));
        RaiseChangeList();
        return ok;
    }

    // ---- breaking, lock and order ----

    /// <summary>
    /// Breaks one bag item, or with none given every bag item from the last to the first, of colour
    /// <paramref name="minColor"/> or lower and not locked, into strengthen stones (and a star-up stone per red
    /// item). Returns how many were broken. Only the bag is ever walked: a worn item is never broken.
    /// </summary>
    public int BreakEquip(EquipVo? evo, int minColor)
    {
        if (list.Count == 0) return 0;
        int count = 0, red = 0, stones = 0;
        if (evo is not null)
        {
            if (list.Contains(evo) && Breaks(evo, minColor))
            {
                list.Remove(evo);
                Count(evo, ref count, ref red, ref stones);
            }
        }
        else
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var e = list[i];
                if (!Breaks(e, minColor)) continue;
                list.RemoveAt(i);
                Count(e, ref count, ref red, ref stones);
            }
        }
        if (count == 0) return 0;

        var goods = GoodsModRb.Ist;
        if (stones > 0)
        {
            goods.Add_Data(new GoodsVo(STREN_STONE_ID, stones));
            MessageModel.Show(string.Format("分解装备获得强化石x{0}", stones));
        }
        if (red > 0)
        {
            goods.Add_Data(new GoodsVo(STAR_STONE_ID, red));
            MessageModel.Show(string.Format("分解装备获得升星石x{0}", red));
        }
        RaiseChangeList();
        TaskModRb.Ist.TaskCond(TASK_COND_TYPE.sell, count);
        return count;
    }

    private static bool Breaks(EquipVo e, int minColor) => e.color <= minColor && e.locked == 0;

    private static void Count(EquipVo e, ref int count, ref int red, ref int stones)
    {
        int price = e.Price;
        count++;
        if (e.color == 5) red++;
        stones = unchecked(stones + price);
    }

    /// <summary>The one toast of a save that broke the bag's overflow: how many items, then what they gave.</summary>
    public const string OVERFLOW_TIP = "装备背包超过{0}件，{1}件较弱的装备已自动分解，获得强化石x{2}";
    /// <summary>Appended to <see cref="OVERFLOW_TIP"/> when red items were among them.</summary>
    public const string OVERFLOW_TIP_RED = "、升星石x{0}";

    /// <summary>
    /// Before the game is saved: the bag keeps <see cref="MaxNum"/> items in the save, so the weakest unlocked items
    /// past that many (lowest power first, then colour, then item level; the later arrival first on a tie) are
    /// broken for the materials a break gives. The player is told once, in one toast, how many and what they gave.
    /// Locked items are never broken, so a bag of more than <see cref="MaxNum"/> locked items keeps them all.
    /// Returns how many were broken.
    /// </summary>
    public int BreakOverflow()
    {
        int excess = list.Count - MaxNum;
        if (excess <= 0) return 0;
        var candidates = new List<int>(list.Count);
        for (int i = 0; i < list.Count; i++) if (list[i].locked == 0) candidates.Add(i);
        if (candidates.Count == 0) return 0;
        candidates.Sort((a, b) =>
        {
            EquipVo x = list[a], y = list[b];
            int c = x.bp.CompareTo(y.bp);
            if (c == 0) c = x.color.CompareTo(y.color);
            if (c == 0) c = x.basic.level.CompareTo(y.basic.level);
            return c != 0 ? c : b.CompareTo(a);
        });
        var broken = new bool[list.Count];
        int n = Math.Min(excess, candidates.Count);
        for (int k = 0; k < n; k++) broken[candidates[k]] = true;

        int count = 0, red = 0, stones = 0;
        var kept = new List<EquipVo>(list.Count - n);
        for (int i = 0; i < list.Count; i++)
        {
            if (broken[i]) Count(list[i], ref count, ref red, ref stones);
            else kept.Add(list[i]);
        }
        list.Clear();
        list.AddRange(kept);

        var goods = GoodsModRb.Ist;
        if (stones > 0) goods.Add_Data(new GoodsVo(STREN_STONE_ID, stones));
        if (red > 0) goods.Add_Data(new GoodsVo(STAR_STONE_ID, red));
        var tip = string.Format(OVERFLOW_TIP, MaxNum, count, stones);
        if (red > 0) tip += string.Format(OVERFLOW_TIP_RED, red);
        MessageModel.Show(tip);
        RaiseChangeList();
        TaskModRb.Ist.TaskCond(TASK_COND_TYPE.sell, count);
        return count;
    }

    /// <summary>Breaks every unlocked bag item of that colour or lower.</summary>
    public int SellEquipByColor(int minColor) => BreakEquip(null, minColor);

    /// <summary>Breaks one bag item; true when it was broken.</summary>
    public bool SellEquip(EquipVo? vo) => vo is not null && list.Contains(vo) && BreakEquip(vo, vo.color) > 0;

    /// <summary>The one-second tick: after a bag change, breaks by the colour the player set (none at -1).</summary>
    public void AutoSell()
    {
        if (!isfinish) return;
        int color = SettingModRb.sell_equip_color;
        if (color < 0) return;
        BreakEquip(null, color);
        isfinish = false;
    }

    /// <summary>Locks (non-zero) or unlocks a bag item; a worn item or one outside the bag is left as it is.</summary>
    public void EquipLock(EquipVo? vo, int state)
    {
        if (vo is null || !list.Contains(vo)) return;
        vo.locked = state;
        RaiseChangeList();
    }

    /// <summary>Sorts the bag by part type, then item level, then colour, all ascending.</summary>
    public void SortEquip()
    {
        list.Sort(CompareEquip);
        RaiseChangeList();
    }

    public static int CompareEquip(EquipVo a, EquipVo b)
    {
        int c = a.basic.type.CompareTo(b.basic.type);
        if (c == 0) c = a.basic.level.CompareTo(b.basic.level);
        if (c == 0) c = a.color.CompareTo(b.color);
        return Math.Sign(c);
    }

    // ---- upgrades ----

    /// <summary>Raises a slot's strengthen level by one.</summary>
    public bool Stren(EquipPart? part)
    {
        if (part?.strenVo is null || !equips.Contains(part) || !part.strenVo.UpLevel()) return false;
        part.stren = part.strenVo.level;
        part.Calculate();
        RaiseUpdatePart(part);
        return true;
    }

    /// <summary>
    /// Six tries, each on the slot with an item and the lowest strengthen level (the earliest on a tie); a failed
    /// try changes nothing, so the next one tries the same slot. The result marks the raised part types.
    /// </summary>
    public int[] AllStren()
    {
        var raised = new int[6];
        for (int pass = 0; pass < 6; pass++)
        {
            var part = GetMinStren();
            if (part?.strenVo is null || !part.strenVo.UpLevel()) continue;
            part.stren = part.strenVo.level;
            part.Calculate();
            if (part.type >= 1 && part.type <= 6) raised[part.type - 1] = 1;
        }
        RaiseEquipChange();
        return raised;
    }

    /// <summary>The slot with an item and the lowest strengthen level, the earliest on a tie; null when none wears one.</summary>
    public EquipPart? GetMinStren()
    {
        EquipPart? min = null;
        foreach (var p in equips)
            if (p.equip is not null && (min is null || p.stren < min.stren)) min = p;
        return min;
    }

    /// <summary>Raises a slot's enchant level by one (the enchant cap refuses every raise).</summary>
    public bool Enchant(EquipPart? part)
    {
        if (part?.enchantVo is null || !equips.Contains(part) || !part.enchantVo.UpLevel()) return false;
        part.enchant = part.enchantVo.level;
        part.Calculate();
        RaiseUpdatePart(part);
        return true;
    }

    /// <summary>One enchant try for every slot that wears an item; true when any rose.</summary>
    public bool AllEnchant()
    {
        bool any = false;
        foreach (var p in equips)
        {
            if (p.equip is null || p.enchantVo is null || !p.enchantVo.UpLevel()) continue;
            p.enchant = p.enchantVo.level;
            p.Calculate();
            any = true;
        }
        RaiseEquipChange();
        return any;
    }

    /// <summary>Raises a slot's star level by one.</summary>
    public bool Star(EquipPart? part)
    {
        if (part?.starVo is null || !equips.Contains(part) || !part.starVo.UpLevel()) return false;
        part.star = part.starVo.level;
        part.Calculate();
        RaiseUpdatePart(part);
        return true;
    }

    /// <summary>One star try for every slot that wears an item; true when any rose.</summary>
    public bool AllStar()
    {
        bool any = false;
        foreach (var p in equips)
        {
            if (p.equip is null || p.starVo is null || !p.starVo.UpLevel()) continue;
            p.star = p.starVo.level;
            p.Calculate();
            any = true;
        }
        RaiseEquipChange();
        return any;
    }

    /// <summary>Inlays or raises a gem of a slot that wears an item (the socket pays and shows its messages).</summary>
    public bool UpStone(EquipPart? part, StoneVo? sVo)
    {
        if (part?.equip is null || !equips.Contains(part) || sVo is null || !sVo.UpLevel()) return false;
        sVo.Calculate();
        part.Calculate();
        RaiseUpdatePart(part);
        return true;
    }

    /// <summary>
    /// A rune socket of a slot (with or without an item): <paramref name="type"/> 1 puts the chosen rune into
    /// it, 2 combines its rune up.
    /// </summary>
    public bool UpRune(EquipPart? part, RuneVo? rVo, GoodsVo? gVo, int type)
    {
        if (part is null || part.runeList is null || part.runeList.Count == 0 || !equips.Contains(part)) return false;
        if (rVo is null || gVo is null) return false;
        switch (type)
        {
            case 2:
                if (rVo.goodsId == 0 || !rVo.UpLevel(gVo)) return false;
                break;
            case 1:
                if (!rVo.UpFumo(gVo)) return false;
                break;
            default:
                return false;
        }
        part.Calculate();
        RaiseEquipChange();
        return true;
    }

    /// <summary>Advances a slot's prefix by one level.</summary>
    public bool UpPrefix(EquipPart? part)
    {
        if (part?.equip is null || !equips.Contains(part) || part.CheckPrefixUp() != 0) return false;
        if (!part.UpPrefix()) return false;
        RaiseUpdatePart(part);
        return true;
    }

    /// <summary>How many slots wear an item at a prefix level of at least <paramref name="prefix"/>.</summary>
    public int PrefixNum(int prefix)
    {
        int n = 0;
        foreach (var p in equips)
            if (p.equip is not null && p.prefix >= prefix) n++;
        return n;
    }

    // ---- sums and reports ----

    /// <summary>
    /// The hero's equipment sum: every slot's total plus the current suit row. The suit raises the suit skill to
    /// its level when the skill is lower; it never lowers it.
    /// </summary>
    public BasePro CalcHeroEquip()
    {
        var sum = new BasePro();
        foreach (var p in equips) sum.AddValue(p);
        var suit = QuModRb.GetSuitData(equips);
        sum.AddValue(suit);
        var skill = SkillModRb.Ist.GetSkillVo(QuModRb.SKILL_ID);
        if (skill is not null && skill.level < suit.type) skill.SetData(suit.type);
        return sum;
    }

    /// <summary>Average strengthen level over the slots above 0 (truncated); 0 when none.</summary>
    public int AvgStrenLv() => Avg(equips.Select(p => p.stren));

    /// <summary>Average star level over the slots above 0 (truncated); 0 when none.</summary>
    public int AvgStarLv() => Avg(equips.Select(p => p.star));

    /// <summary>The sum of the slots' prefix levels.</summary>
    public int AllPrefixLv()
    {
        int s = 0;
        foreach (var p in equips) s = unchecked(s + p.prefix);
        return s;
    }

    /// <summary>Average gem level over every socket above 0 (truncated); 0 when none.</summary>
    public int AvgStoneLv() => Avg(equips.SelectMany(p => p.stonePos).Select(s => s.level));

    /// <summary>Average rune level over every socket above 0 (truncated); 0 when none.</summary>
    public int AvgRuneLv() => Avg(equips.SelectMany(p => p.runeList).Select(r => r.level));

    private static int Avg(IEnumerable<int> levels)
    {
        long sum = 0;
        int n = 0;
        foreach (var lv in levels)
        {
            if (lv <= 0) continue;
            sum += lv;
            n++;
        }
        return n == 0 ? 0 : (int)(sum / n);
    }
}
