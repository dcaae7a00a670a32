using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

// Stand-in until the equipment model lands.

/// <summary>The save block "Equip": the six slots ("part") and the bag ("list").</summary>
public static class EquipSvz
{
    public static JsonObject Fsave() => new()
    {
        ["part"] = ParseList(EquipModRb.Ist.equips),
        ["list"] = ParseList(EquipModRb.Ist.list),
    };

    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        var o = js.AsObject();
        if (!o.TryGetPropertyValue("part", out var part) || !o.TryGetPropertyValue("list", out var bag))
            throw new FormatException("Equip block without \"part\" or \"list\"");
        EquipModRb.Ist.equips = ParseEquipList(part);
        EquipModRb.Ist.list = ParseList(bag);
    }

    public static JsonArray? ParseList(List<EquipPart>? list)
    {
        if (list is null || list.Count == 0) return null;
        var arr = new JsonArray();
        foreach (var p in list)
            arr.Add(new JsonObject { ["t"] = p.type, ["r"] = 0, ["s"] = 0, ["c"] = 0, ["e"] = null, ["st"] = null, ["rl"] = null, ["p"] = 0 });
        return arr;
    }

    public static JsonArray? ParseList(List<EquipVo>? list)
    {
        if (list is null || list.Count == 0) return null;
        var arr = new JsonArray();
        foreach (var vo in list.Take(EquipModRb.MaxNum)) arr.Add(ParseVo(vo));
        return arr;
    }

    public static JsonObject ParseVo(EquipVo vo)
    {
        JsonArray? rl = null;
        if (vo.randomList.Count > 0)
        {
            rl = new JsonArray();
            foreach (var r in vo.randomList) rl.Add(new JsonObject { ["t"] = r.type, ["l"] = r.level });
        }
        return new JsonObject { ["i"] = vo.typeid, ["c"] = vo.color, ["rl"] = rl, ["s"] = vo.super };
    }

    public static List<EquipPart> ParseEquipList(JsonNode? js)
    {
        var list = new List<EquipPart>();
        if (js is null) return list;
        foreach (var e in js.AsArray())
        {
            if (e is null) continue;
            var p = new EquipPart();
            foreach (var (k, v) in e.AsObject())
                if (v is not null && k == "t") p.type = SD.Int(v, k);
            list.Add(p);
        }
        return list;
    }

    public static List<EquipVo> ParseList(JsonNode? js)
    {
        var list = new List<EquipVo>();
        if (js is null) return list;
        foreach (var e in js.AsArray())
        {
            if (e is null) continue;
            var vo = new EquipVo();
            foreach (var (k, v) in e.AsObject())
            {
                if (v is null) continue;
                switch (k)
                {
                    case "i": vo.typeid = SD.Int(v, k); break;
                    case "c": vo.color = SD.Int(v, k); break;
                    case "s": vo.super = SD.Int(v, k); break;
                    case "rl":
                        foreach (var r in v.AsArray())
                        {
                            if (r is null) continue;
                            int t = 0, l = 0;
                            foreach (var (rk, rv) in r.AsObject())
                            {
                                if (rv is null) continue;
                                if (rk == "t") t = SD.Int(rv, rk);
                                else if (rk == "l") l = SD.Int(rv, rk);
                            }
                            vo.randomList.Add(new RandomAttrVo(t, l));
                        }
                        break;
                }
            }
            vo.Config(vo.typeid);
            list.Add(vo);
        }
        return list;
    }
}
