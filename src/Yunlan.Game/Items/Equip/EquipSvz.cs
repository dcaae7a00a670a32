using System.Text.Json;
using System.Text.Json.Nodes;

namespace Yunlan.Game.Items;

/// <summary>
/// The save block "Equip": the six slots with their levels, sockets and worn items, and the equipment bag up to
/// its capacity (<see cref="EquipModRb.MaxNum"/> items, and past it only locked ones: the save master has the
/// weakest of the rest broken first, <see cref="EquipModRb.BreakOverflow"/>). The slot writer and the slot-list
/// reader also serve the hero snapshot. Numbers are 32-bit; an absent
/// slot item, socket list, random-attribute list or bag is a JSON null. Only what the player owns is saved:
/// attributes, level objects, rows and power are rebuilt from the tables when read.
/// </summary>
public static class EquipSvz
{
    // ---- writers ----

    /// <summary>The block: {"part": slots, "list": bag}.</summary>
    public static JsonObject Fsave()
    {
        var m = EquipModRb.Ist;
        return new JsonObject
        {
            ["part"] = ParseList(m.equips),
            ["list"] = ParseList(m.list),
        };
    }

    public static JsonArray? ParseList(List<EquipPart>? list) => SaveList.Write(list, ParseVo);

    /// <summary>The bag up to its capacity; past it only locked items, which are never given up.</summary>
    public static JsonArray? ParseList(List<EquipVo>? list)
    {
        if (list is null || list.Count == 0) return null;
        var a = new JsonArray();
        for (int i = 0; i < list.Count; i++)
            if (Kept(list, i)) a.Add(ParseVo(list[i]));
        return a;
    }

    /// <summary>Whether the bag item at <paramref name="i"/> goes into the save.</summary>
    private static bool Kept(List<EquipVo> list, int i) => i < EquipModRb.MaxNum || list[i] is { locked: not 0 };

    public static JsonArray? ParseList(List<StoneVo>? list) => SaveList.Write(list, ParseVo);

    public static JsonArray? ParseList(List<RuneVo>? list) => SaveList.Write(list, ParseVo);

    public static JsonArray? ParseList(List<RandomAttrVo>? list) => SaveList.Write(list, ParseVo);

    /// <summary>A slot: "t" part type, "r" strengthen, "s" star, "c" enchant, "e" worn item, "st" gems, "rl" runes, "p" prefix.</summary>
    public static JsonObject? ParseVo(EquipPart? vo)
    {
        if (vo is null) return null;
        return new JsonObject
        {
            ["t"] = vo.type,
            ["r"] = vo.stren,
            ["s"] = vo.star,
            ["c"] = vo.enchant,
            ["e"] = ParseVo(vo.equip),
            ["st"] = ParseList(vo.stonePos),
            ["rl"] = ParseList(vo.runeList),
            ["p"] = vo.prefix,
        };
    }

    /// <summary>An item: "i" id, "c" colour, "rl" random attributes, "s" super, "l" 1 when locked (else 0).</summary>
    public static JsonObject? ParseVo(EquipVo? vo)
    {
        if (vo is null) return null;
        return new JsonObject
        {
            ["i"] = vo.typeid,
            ["c"] = vo.color,
            ["rl"] = ParseList(vo.randomList),
            ["s"] = vo.super,
            ["l"] = vo.locked != 0 ? 1 : 0,
        };
    }

    /// <summary>A gem socket: "t" gem type, "p" position, "l" level.</summary>
    public static JsonObject? ParseVo(StoneVo? vo)
    {
        if (vo is null) return null;
        return new JsonObject { ["t"] = vo.type, ["p"] = vo.pos, ["l"] = vo.level };
    }

    /// <summary>A rune socket: "e" part type, "p" position, "i" goods id of the rune (0 = empty).</summary>
    public static JsonObject? ParseVo(RuneVo? vo)
    {
        if (vo is null) return null;
        return new JsonObject { ["e"] = vo.eType, ["p"] = vo.pos, ["i"] = vo.goodsId };
    }

    /// <summary>A random attribute: "t" kind, "l" level.</summary>
    public static JsonObject? ParseVo(RandomAttrVo? vo)
    {
        if (vo is null) return null;
        return new JsonObject { ["t"] = vo.type, ["l"] = vo.level };
    }

    // ---- the autosave's writer: the same text as Fsave, written straight out without a node tree ----

    /// <summary>Writes the block exactly as <see cref="Fsave"/> makes it.</summary>
    public static void Write(Utf8JsonWriter w)
    {
        var m = EquipModRb.Ist;
        w.WriteStartObject();
        w.WritePropertyName("part"u8);
        WriteList(w, m.equips, WritePart);
        w.WritePropertyName("list"u8);
        WriteBag(w, m.list);
        w.WriteEndObject();
    }

    private static void WriteBag(Utf8JsonWriter w, List<EquipVo>? list)
    {
        if (list is null || list.Count == 0) { w.WriteNullValue(); return; }
        w.WriteStartArray();
        for (int i = 0; i < list.Count; i++)
        {
            if (!Kept(list, i)) continue;
            if (list[i] is null) w.WriteNullValue();
            else WriteItem(w, list[i]);
        }
        w.WriteEndArray();
    }

    private static void WriteList<T>(Utf8JsonWriter w, List<T>? list, Action<Utf8JsonWriter, T> item) where T : class
    {
        if (list is null || list.Count == 0) { w.WriteNullValue(); return; }
        w.WriteStartArray();
        foreach (var vo in list)
        {
            if (vo is null) w.WriteNullValue();
            else item(w, vo);
        }
        w.WriteEndArray();
    }

    private static void WritePart(Utf8JsonWriter w, EquipPart vo)
    {
        w.WriteStartObject();
        w.WriteNumber("t"u8, vo.type);
        w.WriteNumber("r"u8, vo.stren);
        w.WriteNumber("s"u8, vo.star);
        w.WriteNumber("c"u8, vo.enchant);
        w.WritePropertyName("e"u8);
        if (vo.equip is null) w.WriteNullValue();
        else WriteItem(w, vo.equip);
        w.WritePropertyName("st"u8);
        WriteList(w, vo.stonePos, static (w, s) =>
        {
            w.WriteStartObject();
            w.WriteNumber("t"u8, s.type);
            w.WriteNumber("p"u8, s.pos);
            w.WriteNumber("l"u8, s.level);
            w.WriteEndObject();
        });
        w.WritePropertyName("rl"u8);
        WriteList(w, vo.runeList, static (w, r) =>
        {
            w.WriteStartObject();
            w.WriteNumber("e"u8, r.eType);
            w.WriteNumber("p"u8, r.pos);
            w.WriteNumber("i"u8, r.goodsId);
            w.WriteEndObject();
        });
        w.WriteNumber("p"u8, vo.prefix);
        w.WriteEndObject();
    }

    private static void WriteItem(Utf8JsonWriter w, EquipVo vo)
    {
        w.WriteStartObject();
        w.WriteNumber("i"u8, vo.typeid);
        w.WriteNumber("c"u8, vo.color);
        w.WritePropertyName("rl"u8);
        WriteList(w, vo.randomList, static (w, a) =>
        {
            w.WriteStartObject();
            w.WriteNumber("t"u8, a.type);
            w.WriteNumber("l"u8, a.level);
            w.WriteEndObject();
        });
        w.WriteNumber("s"u8, vo.super);
        w.WriteNumber("l"u8, vo.locked != 0 ? 1 : 0);
        w.WriteEndObject();
    }

    // ---- readers ----

    /// <summary>
    /// Restores the slots and the bag (nothing for a null block), as saved: no events, no caps, no automatic
    /// break. Both members must be there (either may be null); anything malformed throws and fails the save read.
    /// </summary>
    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        var block = AsObject(js, "Equip");
        if (!block.TryGetPropertyValue("part", out var part)) throw new FormatException("\"Equip\" has no \"part\"");
        if (!block.TryGetPropertyValue("list", out var bag)) throw new FormatException("\"Equip\" has no \"list\"");
        var equips = ParseEquipList(part);
        var list = ParseList(bag);
        var m = EquipModRb.Ist;
        m.equips = equips;
        m.list = list;
    }

    /// <summary>The slots of a slot array (also another player's snapshot); empty for null.</summary>
    public static List<EquipPart> ParseEquipList(JsonNode? js) => ReadList(js, "part", ParseEquip);

    /// <summary>The items of an item array; empty for null.</summary>
    public static List<EquipVo> ParseList(JsonNode? js) => ReadList(js, "list", ParseVo);

    public static List<StoneVo> ParseStoneList(JsonNode? js) => ReadList(js, "st", ParseStone);

    public static List<RuneVo> ParseRuneList(JsonNode? js) => ReadList(js, "rl", ParseRune);

    public static List<RandomAttrVo> ParseRandomList(JsonNode? js) => ReadList(js, "rl", ParseRandom);

    /// <summary>A slot: its levels, item and sockets as saved, then its level objects and total rebuilt.</summary>
    public static EquipPart? ParseEquip(JsonNode? js)
    {
        if (js is null) return null;
        var part = new EquipPart();
        foreach (var (key, v) in AsObject(js, "part"))
        {
            if (v is null) continue;
            switch (key)
            {
                case "t": part.type = Int(v, key); break;
                case "r": part.stren = Int(v, key); break;
                case "s": part.star = Int(v, key); break;
                case "c": part.enchant = Int(v, key); break;
                case "e": part.equip = ParseVo(v); break;
                case "st": part.stonePos = ParseStoneList(v); break;
                case "rl": part.runeList = ParseRuneList(v); break;
                case "p": part.prefix = Int(v, key); break;
            }
        }
        part.Config();
        return part;
    }

    /// <summary>An item: its id, colour, random attributes, super and lock, then its row and attributes rebuilt.</summary>
    public static EquipVo? ParseVo(JsonNode? js)
    {
        if (js is null) return null;
        var vo = new EquipVo();
        int typeid = 0;
        foreach (var (key, v) in AsObject(js, "e"))
        {
            if (v is null) continue;
            switch (key)
            {
                case "i": typeid = Int(v, key); break;
                case "c": vo.color = Int(v, key); break;
                case "rl": vo.randomList = ParseRandomList(v); break;
                case "s": vo.super = Int(v, key); break;
                case "l": vo.locked = Int(v, key); break;
            }
        }
        vo.Config(typeid);
        return vo;
    }

    public static StoneVo? ParseStone(JsonNode? js)
    {
        if (js is null) return null;
        int t = 0, p = 0, l = 0;
        foreach (var (key, v) in AsObject(js, "st"))
        {
            if (v is null) continue;
            switch (key)
            {
                case "t": t = Int(v, key); break;
                case "p": p = Int(v, key); break;
                case "l": l = Int(v, key); break;
            }
        }
        return new StoneVo(p, t, l);
    }

    public static RuneVo? ParseRune(JsonNode? js)
    {
        if (js is null) return null;
        int e = 0, p = 0, i = 0;
        foreach (var (key, v) in AsObject(js, "rl"))
        {
            if (v is null) continue;
            switch (key)
            {
                case "e": e = Int(v, key); break;
                case "p": p = Int(v, key); break;
                case "i": i = Int(v, key); break;
            }
        }
        return new RuneVo(e, p, i);
    }

    public static RandomAttrVo? ParseRandom(JsonNode? js)
    {
        if (js is null) return null;
        int t = 0, l = 0;
        foreach (var (key, v) in AsObject(js, "rl"))
        {
            if (v is null) continue;
            switch (key)
            {
                case "t": t = Int(v, key); break;
                case "l": l = Int(v, key); break;
            }
        }
        return new RandomAttrVo(t, l);
    }

    // ---- reading helpers: a value of the wrong kind throws ----

    private static List<T> ReadList<T>(JsonNode? js, string key, Func<JsonNode?, T?> read) where T : class
        => SaveList.Read(js, key, el => read(el));

    private static JsonObject AsObject(JsonNode js, string key)
        => js as JsonObject ?? throw new FormatException("\"" + key + "\" is not an object");

    private static int Int(JsonNode node, string key)
    {
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var i)) return i;
        throw new FormatException("\"" + key + "\" is not a 32-bit integer");
    }
}
