using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "Boss": {"list": [{"i", "s", "c", "n"}, …] or null, "ts"}.</summary>
public static class BossSvz
{
    public static JsonObject Fsave() => new()
    {
        ["list"] = ParseList(BossModRb.Ist.list),
        ["ts"] = BossModRb.Ist.ts,
    };

    /// <summary>A null list leaves the roster as it was; unknown keys and null values are skipped.</summary>
    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        var m = BossModRb.Ist;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "list": m.SetData_Boss(ParseBossList(value)); break;
                case "ts": m.ts = SaveRead.Long(value, key); break;
            }
        }
    }

    /// <summary>The roster in the block's array form; null for an empty roster.</summary>
    public static JsonArray? ParseList(List<BossVo> list)
    {
        if (list.Count == 0) return null;
        var arr = new JsonArray();
        foreach (var vo in list) arr.Add(ParseVo(vo));
        return arr;
    }

    public static JsonObject ParseVo(BossVo vo) => new()
    {
        ["i"] = vo.id,
        ["s"] = vo.state,
        ["c"] = vo.cd,
        ["n"] = vo.num,
    };

    public static List<BossVo> ParseBossList(JsonNode js)
    {
        var list = new List<BossVo>();
        foreach (var e in js.AsArray())
        {
            var vo = ParseBoss(e);
            if (vo is not null) list.Add(vo);
        }
        return list;
    }

    /// <summary>One boss; null for an entry without a positive id.</summary>
    public static BossVo? ParseBoss(JsonNode? js)
    {
        if (js is null) return null;
        int i = 0, n = 0;
        long s = 0, c = 0;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "i": i = SaveRead.Int(value, key); break;
                case "s": s = SaveRead.Long(value, key); break;
                case "c": c = SaveRead.Long(value, key); break;
                case "n": n = SaveRead.Int(value, key); break;
            }
        }
        if (i <= 0) return null;
        return new BossVo(i) { state = s, cd = c, num = n };
    }
}
