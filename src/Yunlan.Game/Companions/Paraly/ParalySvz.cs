using System.Text.Json.Nodes;
using Yunlan.Game.Hero;
using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>
/// The save block "PL": {"list": [{"l", "p", "q", "t"}, …]}, every item worn or not in list order, null for an
/// empty list. An item writes its own type and quality, so one whose row is missing is kept as it was.
/// </summary>
public static class ParalySvz
{
    public static JsonObject Fsave() => new() { ["list"] = ParseList(ParalyModRb.Ist.list) };

    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        ParalyModRb.Ist.SetData(ParseParalyList(js["list"]));
    }

    public static JsonArray? ParseList(List<ParalyVo>? list)
    {
        if (list is null || list.Count == 0) return null;
        var arr = new JsonArray();
        foreach (var vo in list) arr.Add(ParseVo(vo));
        return arr;
    }

    public static JsonObject? ParseVo(ParalyVo? vo)
    {
        if (vo is null) return null;
        return new JsonObject
        {
            ["l"] = vo.level,
            ["p"] = (int)vo.pos,
            ["q"] = vo.qua,
            ["t"] = vo.type,
        };
    }

    /// <summary>The items of such an array, dropping entries that are not items; empty for null.</summary>
    public static List<ParalyVo> ParseParalyList(JsonNode? js)
    {
        var list = new List<ParalyVo>();
        if (js is null) return list;
        foreach (var e in js.AsArray())
        {
            var vo = ParseEquip(e);
            if (vo is not null) list.Add(vo);
            else SaveCopies.Damaged("PL", "an entry that is no item was dropped");
        }
        return list;
    }

    /// <summary>One item; null for null or a type that is not positive. Its attributes come from the tables.</summary>
    public static ParalyVo? ParseEquip(JsonNode? js)
    {
        if (js is null) return null;
        int t = 0, q = 0, l = 0, p = 0;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "t": t = SaveRead.Int(value, key); break;
                case "q": q = SaveRead.Int(value, key); break;
                case "l": l = SaveRead.Int(value, key); break;
                case "p": p = SaveRead.Int(value, key); break;
            }
        }
        return t <= 0 ? null : new ParalyVo(t, q, l, (EQUIP_POS)p);
    }
}
