using System.Text.Json.Nodes;

namespace Yunlan.Game.Hero;

/// <summary>The save block "Skill": {"list": [{"t", "l", "p"}, …]}, null for an empty list.</summary>
public static class SkillSvz
{
    public static JsonObject Fsave() => new() { ["list"] = ParseList(SkillModRb.Ist.skillList) };

    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        SkillModRb.Ist.SetData(ParseSkillList(js["list"]));
    }

    /// <summary>The skills in the block's array form; null for a null or empty list.</summary>
    public static JsonArray? ParseList(List<SkillVo>? list)
    {
        if (list is null || list.Count == 0) return null;
        var arr = new JsonArray();
        foreach (var vo in list) arr.Add(ParseVo(vo));
        return arr;
    }

    public static JsonObject? ParseVo(SkillVo? vo)
    {
        if (vo is null) return null;
        return new JsonObject
        {
            ["t"] = vo.type,
            ["l"] = vo.level,
            ["p"] = (int)vo.pos,
        };
    }

    /// <summary>The skills of such an array; entries that are not skills are dropped; empty for null.</summary>
    public static List<SkillVo> ParseSkillList(JsonNode? js)
    {
        var list = new List<SkillVo>();
        if (js is null) return list;
        foreach (var e in js.AsArray())
        {
            var vo = ParseSkill(e);
            if (vo is not null) list.Add(vo);
            else Core.SaveCopies.Damaged("Skill", "an entry that is no skill was dropped");
        }
        return list;
    }

    /// <summary>One skill; null for null or a type that is not positive.</summary>
    public static SkillVo? ParseSkill(JsonNode? js)
    {
        if (js is null) return null;
        int t = 0, l = 0, p = 0;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "t": t = SaveRead.Int(value, key); break;
                case "l": l = SaveRead.Int(value, key); break;
                case "p": p = SaveRead.Int(value, key); break;
            }
        }
        if (t <= 0) return null;
        var vo = new SkillVo(t, l);
        vo.pos = (SKILL_POS)p;
        return vo;
    }
}
