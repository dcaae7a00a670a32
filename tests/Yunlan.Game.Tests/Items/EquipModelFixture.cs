using Yunlan.Engine;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>
/// A fresh game for the equipment model and save tests: empty tables (each test adds the rows it needs), a hero
/// of level 50, the six slots of a new game and the toasts kept. Item ids follow the game's pattern: 100000 +
/// part type × 10000 + item level.
/// </summary>
public sealed class EquipModelFixture : IDisposable
{
    private readonly ILog _oldLog = Device.Log;
    public readonly MemoryLog Log = new();

    public EquipModelFixture()
    {
        GameStatics.ResetAll();
        Device.Log = Log;
        HeroLv(50);
    }

    public void Dispose()
    {
        Device.Log = _oldLog;
        GameStatics.ResetAll();
    }

    public static EquipModRb M => EquipModRb.Ist;

    public static GoodsModRb Goods => GoodsModRb.Ist;

    public static void HeroLv(int lv) => HeroModRb.Ist.data = new HeroVo(lv);

    /// <summary>The toasts shown so far, oldest first.</summary>
    public static List<string> Toasts => MessageModel.msgList;

    public static int ItemId(int type, int level) => 100000 + type * 10000 + level;

    /// <summary>Puts an item row for a part type and level into the table.</summary>
    public static BaseRb_equip ItemRow(int type, int level, long atk = 100, long def = 0, long mhp = 0, int price = 0)
    {
        var row = new BaseRb_equip
        {
            typeid = ItemId(type, level), type = type, level = level, price = price, atk = atk, def = def, mhp = mhp,
        };
        cfdata.equipDic[row.typeid] = row;
        return row;
    }

    /// <summary>A new item of a part type, level and colour (its row is made when missing).</summary>
    public static EquipVo Item(int type, int level = 1, int color = 0, int locked = 0)
    {
        if (!cfdata.equipDic.ContainsKey(ItemId(type, level))) ItemRow(type, level);
        var e = new EquipVo(ItemId(type, level)) { color = color, locked = locked };
        e.Calculate();
        return e;
    }

    /// <summary>The six empty slots of a new game (gem types 1 to 3 by part, as the gem table would give them).</summary>
    public static void NewSlots()
    {
        cfdata.stoneDic_TP[1] = 1; cfdata.stoneDic_TP[2] = 1;
        cfdata.stoneDic_TP[3] = 2; cfdata.stoneDic_TP[6] = 2;
        cfdata.stoneDic_TP[4] = 3; cfdata.stoneDic_TP[5] = 3;
        EquipConKx.Ist.NewGameData();
    }

    /// <summary>Puts an item straight into a slot, as a loaded save would, and recomputes the slot.</summary>
    public static void Wear(EquipPart part, EquipVo item)
    {
        part.equip = item;
        part.Calculate();
    }

    /// <summary>Sets a slot's levels and rebuilds its level objects.</summary>
    public static void Levels(EquipPart part, int stren = 0, int star = 0, int prefix = 0)
    {
        part.stren = stren;
        part.star = star;
        part.prefix = prefix;
        part.Config();
    }

    /// <summary>Strengthen rows for every part type and levels 1 to <paramref name="top"/>: each costs one stone 11 when <paramref name="stones"/>.</summary>
    public static void StrenRows(int top, bool stones = false)
    {
        for (int t = 1; t <= 6; t++) cfdata.strenDic[t] = new BaseRb_stren { type = t, atk_x = 1 };
        for (int lv = 1; lv <= top; lv++)
            cfdata.strenLvDic[lv] = new BaseRb_stren_lv { id = lv, stid = 11, snum = stones ? 1 : 0, pow = 9 * lv };
    }

    /// <summary>Counts the raises of the three model events while the test runs.</summary>
    public sealed class EventLog
    {
        public readonly List<string> Raised = new();

        public EventLog()
        {
            EquipModRb.mEvent_EquipChange += () => Raised.Add("equip");
            EquipModRb.mEvent_changeList += () => Raised.Add("list");
            EquipModRb.mEvent_updatePart += p => Raised.Add("part" + p.type);
        }
    }
}
