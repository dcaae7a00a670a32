using System.Text.Json.Nodes;

namespace Yunlan.Game.Companions;

/// <summary>What a gear save block fixes for itself: its name, the model's list and how an item is made and the list restored.</summary>
public interface IGearSave<TVo> where TVo : GearItem
{
    /// <summary>The block's name, for the notes on a damaged block.</summary>
    static abstract string Block { get; }

    /// <summary>The items to save, worn and in the bag, in list order.</summary>
    static abstract List<TVo> Items { get; }

    /// <summary>An item read back: its type (above 0), quality, level and the saved position.</summary>
    static abstract TVo Make(int type, int qua, int level, int pos);

    /// <summary>Hands the items read back to the model.</summary>
    static abstract void Restore(List<TVo> items);
}

/// <summary>
/// The save block of a gear list, dragon gear and paraly items alike: {"list": [{"l", "p", "q", "t"}, …]} with
/// every item, worn and in the bag, in list order, the list null when empty. An item writes its own type and
/// quality, so one whose row is missing is kept as it was. Reading drops an entry that is no item (null, or a
/// type that is not positive) and notes it as damage of the block.
/// </summary>
public abstract class GearSvz<TSvz, TVo> where TSvz : IGearSave<TVo> where TVo : GearItem
{
    public static JsonObject Fsave() => new() { ["list"] = ParseList(TSvz.Items) };

    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        TSvz.Restore(ReadList(js["list"]));
    }

    /// <summary>The items in the block's array form; null for a null or empty list.</summary>
    public static JsonArray? ParseList(List<TVo>? list) => SaveList.Write(list, ParseVo);

    /// <summary>One item: level, position, quality and type, in this order.</summary>
    public static JsonObject? ParseVo(TVo? vo) => vo is null ? null : SaveList.TypedItem(vo.level, (int)vo.pos, vo.qua, vo.type);

    /// <summary>The items of such an array, in array order; empty for null.</summary>
    protected static List<TVo> ReadList(JsonNode? js) => SaveList.Read(js, "list", ParseEquip, TSvz.Block);

    /// <summary>One item; null for null or a type that is not positive. Missing keys count 0.</summary>
    public static TVo? ParseEquip(JsonNode? js)
    {
        if (js is null) return null;
        var (t, q, l, p) = SaveList.ReadTypedItem(js);
        return t <= 0 ? null : TSvz.Make(t, q, l, p);
    }
}
