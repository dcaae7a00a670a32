using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "Exboss": {"list": [{"i", "icon"}, …] or null, "ts"}.</summary>
public static class ExbossSvz
{
    public static JsonObject Fsave() => new()
    {
        ["list"] = ParseList(ExbossModRb.Ist.list),
        ["ts"] = ExbossModRb.Ist.ts,
    };

    /// <summary>A null list leaves the waiting bosses as they were; unknown keys and null values are skipped.</summary>
    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        var m = ExbossModRb.Ist;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "list": m.list = ParseBossList(value); break;
                case "ts": m.ts = SaveRead.Long(value, key); break;
            }
        }
    }

    /// <summary>The waiting bosses in the block's array form; null for none.</summary>
    public static JsonArray? ParseList(List<ExbossVo> list)
    {
        if (list.Count == 0) return null;
        var arr = new JsonArray();
        foreach (var vo in list) arr.Add(ParseVo(vo));
        return arr;
    }

    public static JsonObject ParseVo(ExbossVo vo) => new() { ["i"] = vo.id, ["icon"] = vo.icon };

    public static List<ExbossVo> ParseBossList(JsonNode js)
    {
        var list = new List<ExbossVo>();
        foreach (var e in js.AsArray())
        {
            var vo = ParseBoss(e);
            if (vo is not null) list.Add(vo);
        }
        return list;
    }

    /// <summary>One boss with its stored figure and that figure's name; null for an entry without a positive id.</summary>
    public static ExbossVo? ParseBoss(JsonNode? js)
    {
        if (js is null) return null;
        int i = 0, icon = 0;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "i": i = SaveRead.Int(value, key); break;
                case "icon": icon = SaveRead.Int(value, key); break;
            }
        }
        if (i <= 0) return null;
        var vo = new ExbossVo(i);
        vo.SetIcon(icon);
        return vo;
    }
}
