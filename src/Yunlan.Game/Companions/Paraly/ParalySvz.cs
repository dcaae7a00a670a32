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

    public static JsonArray? ParseList(List<ParalyVo>? list) => SaveList.Write(list, ParseVo);

    public static JsonObject? ParseVo(ParalyVo? vo) => vo is null ? null : SaveList.TypedItem(vo.level, (int)vo.pos, vo.qua, vo.type);

    /// <summary>The items of such an array, dropping entries that are not items; empty for null.</summary>
    public static List<ParalyVo> ParseParalyList(JsonNode? js) => SaveList.Read(js, "list", ParseEquip, "PL");

    /// <summary>One item; null for null or a type that is not positive. Its attributes come from the tables.</summary>
    public static ParalyVo? ParseEquip(JsonNode? js)
    {
        if (js is null) return null;
        var (t, q, l, p) = SaveList.ReadTypedItem(js);
        return t <= 0 ? null : new ParalyVo(t, q, l, (EQUIP_POS)p);
    }
}
