using System.Text.Json.Nodes;

namespace Yunlan.Game.Companions;

/// <summary>
/// The save block "Dragon" in the gear list form. An item that is not worn (position 0 included) is read back
/// into the bag. The same item form serves the hero snapshot's worn gear.
/// </summary>
public sealed class DragonSvz : GearSvz<DragonSvz, DragonVo>, IGearSave<DragonVo>
{
    public static string Block => "Dragon";

    public static List<DragonVo> Items => DragonModRb.Ist.list;

    public static DragonVo Make(int type, int qua, int level, int pos)
        => new(type, qua, level, pos == (int)EQUIP_POS.use ? EQUIP_POS.use : EQUIP_POS.bag);

    /// <summary>
    /// A second worn item of a type (a save no game writes) goes into the bag, so the hero never sums two items
    /// of one slot.
    /// </summary>
    public static void Restore(List<DragonVo> items)
    {
        var worn = new HashSet<int>();
        foreach (var vo in items)
        {
            if (vo.pos != EQUIP_POS.use || worn.Add(vo.type)) continue;
            vo.pos = EQUIP_POS.bag;
            vo.Calculate();
            SaveCopies.Damaged(Block, "a second worn item of one type was put in the bag");
        }
        DragonModRb.Ist.SetData(items);
    }

    /// <summary>The items of a gear list array (the block's or a hero snapshot's), in array order.</summary>
    public static List<DragonVo> ParseDragonList(JsonNode? js) => ReadList(js);
}
