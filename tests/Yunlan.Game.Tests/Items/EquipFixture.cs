using Yunlan.Engine;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>A generator that hands out queued draws (or the lower bound) and records every range it was asked.</summary>
internal sealed class RecordingRandom : IRandom
{
    public readonly Queue<int> Next = new();
    public readonly List<(int Min, int Max)> Asked = new();

    public int Range(int minInclusive, int maxExclusive)
    {
        Asked.Add((minInclusive, maxExclusive));
        return Next.Count > 0 ? Next.Dequeue() : minInclusive;
    }

    public float Range(float minInclusive, float maxInclusive) => minInclusive;
}

/// <summary>Small hand-made equipment tables, a bag and a hero level for the equipment tests.</summary>
internal static class EquipFixture
{
    /// <summary>Starts a clean game state with empty tables, an empty bag and a log that keeps the toasts.</summary>
    public static MemoryLog Reset()
    {
        GameStatics.ResetAll();
        var log = new MemoryLog();
        Device.Log = log;
        Device.Random = new RecordingRandom();
        return log;
    }

    /// <summary>
    /// The toasts shown since <see cref="Reset"/>: the toast queue when the game keeps one, else the log lines
    /// of the plain toast entry point.
    /// </summary>
    public static List<string> Toasts(MemoryLog log)
    {
        var queue = typeof(MessageModel).GetField("msgList", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);
        if (queue?.GetValue(null) is List<string> waiting) return waiting.ToList();
        return log.Lines.Where(l => l.StartsWith("info: toast: ", StringComparison.Ordinal)).Select(l => l["info: toast: ".Length..]).ToList();
    }

    public static void HeroLv(int lv) => HeroModRb.Ist.data.level = lv;

    public static GoodsModRb Goods => GoodsModRb.Ist;

    /// <summary>Puts an item row into the table and returns it.</summary>
    public static BaseRb_equip ItemRow(int typeid, int type = 1, int level = 1, long atk = 0, long def = 0,
        long mhp = 0, long hit = 0, long dge = 0, long crit = 0, long ten = 0, int price = 0)
    {
        var row = new BaseRb_equip
        {
            typeid = typeid, type = type, level = level, price = price,
            atk = atk, def = def, mhp = mhp, hit = hit, dge = dge, crit = crit, ten = ten,
        };
        cfdata.equipDic[typeid] = row;
        return row;
    }

    public static EquipVo Item(int typeid, int color)
    {
        var e = new EquipVo(typeid) { color = color };
        e.Calculate();
        return e;
    }

    /// <summary>A goods row (runes carry their kind in <c>type</c> and their worth in <c>val</c>).</summary>
    public static BaseRb_goods GoodsRow(int id, int type = 0, int val = 0, string name = "", int color = 0)
    {
        var row = new BaseRb_goods { typeid = id, type = type, val = val, name = name, color = color };
        cfdata.goodsDic[id] = row;
        return row;
    }

    /// <summary>A slot of a part type with its levels, configured.</summary>
    public static EquipPart Slot(int type, EquipVo? item = null, int stren = 0, int star = 0, int prefix = 0)
    {
        var p = new EquipPart { type = type, stren = stren, star = star, prefix = prefix, equip = item };
        p.Config();
        p.InitStonePos(EquipModRb.GetStoneTypeByPos(type));
        p.InitRuneList(type);
        return p;
    }
}
