using System.Text.Json.Nodes;

namespace Yunlan.Game.Companions;

/// <summary>The save block "PL" in the gear list form; an item's position is read back as it was saved.</summary>
public sealed class ParalySvz : GearSvz<ParalySvz, ParalyVo>, IGearSave<ParalyVo>
{
    public static string Block => "PL";

    public static List<ParalyVo> Items => ParalyModRb.Ist.list;

    public static ParalyVo Make(int type, int qua, int level, int pos) => new(type, qua, level, (EQUIP_POS)pos);

    public static void Restore(List<ParalyVo> items) => ParalyModRb.Ist.SetData(items);

    /// <summary>The items of a gear list array, in array order.</summary>
    public static List<ParalyVo> ParseParalyList(JsonNode? js) => ReadList(js);
}
