using System.Text.Json.Nodes;

namespace Yunlan.Game.Activities;

/// <summary>The save block "invest": the plan day, its day stamp, whether a plan runs and the eight claim slots.</summary>
public static class InvestSvz
{
    public static JsonObject Fsave()
    {
        var arr = new JsonArray();
        for (int i = 0; i < 8; i++) arr.Add(new JsonObject { ["i"] = InvestModel.reward[i] });
        return new JsonObject
        {
            ["day"] = InvestModel.day,
            ["ts"] = InvestModel.ts,
            ["ac"] = InvestModel.isActive,
            ["reward"] = arr,
        };
    }

    public static void Load(JsonNode? js)
    {
        if (js is not JsonObject o) return;
        foreach (var (key, value) in o)
        {
            if (value is null) continue;
            switch (key)
            {
                case "day": InvestModel.day = SD.Int(value, key); break;
                case "ts": InvestModel.ts = SD.Long(value, key); break;
                case "ac": InvestModel.isActive = value.GetValue<bool>(); break;
            }
        }
        // The slots always start afresh, filled from the array in order.
        var slots = new int[8];
        if (o["reward"] is JsonArray arr)
            for (int i = 0; i < arr.Count && i < 8; i++)
                if (arr[i] is JsonObject e && e["i"] is { } v) slots[i] = SD.Int(v, "reward");
        InvestModel.reward = slots;
    }
}
