using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "Task": {"ts", "list": [{"i", "n"}, …] or null, "daily": the same, "ps"}.</summary>
public static class TaskSvz
{
    public static JsonObject Fsave()
    {
        var m = TaskModRb.Ist;
        return new JsonObject
        {
            ["ts"] = TaskModRb.ts,
            ["list"] = ParseList(m.list),
            ["daily"] = ParseList(m.daily),
            ["ps"] = m.passReward,
        };
    }

    /// <summary>
    /// Reads the block after the hero and stage blocks (so a progress of 0 is seeded from the restored level and
    /// stage); a null list leaves the model's list as it was; unknown keys are skipped.
    /// </summary>
    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        var m = TaskModRb.Ist;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "ts": TaskModRb.ts = SaveRead.Long(value, key); break;
                case "list": m.list = ParseTaskList(value); break;
                case "daily": m.daily = ParseTaskList(value); break;
                case "ps": m.passReward = SaveRead.Int(value, key); break;
            }
        }
    }

    /// <summary>The tasks in the block's array form; null for an empty list.</summary>
    public static JsonArray? ParseList(List<TaskVo> list)
    {
        if (list.Count == 0) return null;
        var arr = new JsonArray();
        foreach (var vo in list) arr.Add(new JsonObject { ["i"] = vo.id, ["n"] = vo.num });
        return arr;
    }

    /// <summary>The tasks of such an array; entries without a positive id are skipped.</summary>
    public static List<TaskVo> ParseTaskList(JsonNode js)
    {
        var list = new List<TaskVo>();
        foreach (var e in js.AsArray())
        {
            if (e is null) continue;
            int i = 0, n = 0;
            foreach (var (key, value) in e.AsObject())
            {
                if (value is null) continue;
                switch (key)
                {
                    case "i": i = SaveRead.Int(value, key); break;
                    case "n": n = SaveRead.Int(value, key); break;
                }
            }
            if (i > 0) list.Add(new TaskVo(i, n));
        }
        return list;
    }
}
