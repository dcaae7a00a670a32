using System.Text.Json;
using System.Text.Json.Nodes;

namespace Yunlan.Game.Companions;

/// <summary>
/// The save block "Pet": {"list": [pets in bag order] or null, "p_birth": [eggs in slot order] or null, "pn"}.
/// A pet is {"i","s","l","q","str","phy","agi","e","em","p","lock"}, an egg {"i" slot,"e_t","type","zz","em"}.
/// Reading keeps whatever it can: unknown keys are skipped, a value of the wrong kind leaves its field at the
/// start value, an entry without a pet type or a slot inside the hatchery is dropped, and every pet read is
/// kept, however many the bag holds. Whatever is dropped or mended is told to <see cref="SaveCopies"/>.
/// </summary>
public static class PetSvz
{
    public static JsonObject Fsave()
    {
        var pets = PetMould.Ist.list;
        JsonArray? list = null;
        if (pets.Count > 0)
        {
            list = new JsonArray();
            foreach (var p in pets) list.Add(ParsePet(p));
        }
        JsonArray? births = null;
        var slots = PetBirthMould.Ist.birthArr;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not { } e) continue;
            births ??= new JsonArray();
            births.Add(new JsonObject
            {
                ["i"] = i,
                ["e_t"] = e.end_time,
                ["type"] = e.pet_type,
                ["zz"] = e.zz,
                ["em"] = e.max_evn,
            });
        }
        return new JsonObject
        {
            ["list"] = list,
            ["p_birth"] = births,
            ["pn"] = PetBirthMould.Ist.pn,
        };
    }

    public static JsonObject ParsePet(PetVo p) => new()
    {
        ["i"] = p.typeid,
        ["s"] = p.step,
        ["l"] = p.level,
        ["q"] = p.qua,
        ["str"] = p.str,
        ["phy"] = p.phy,
        ["agi"] = p.agi,
        ["e"] = p.evn,
        ["em"] = p.max_evn,
        ["p"] = p.pos,
        ["lock"] = p.isLock,
    };

    public static void Load(JsonNode? js)
    {
        if (js is not JsonObject o)
        {
            if (js is not null) SaveCopies.Damaged(BLOCK, "the block is not an object; no pet was read");
            return;
        }
        var pets = new List<PetVo>();
        if (o["list"] is JsonArray arr)
        {
            foreach (var e in arr)
            {
                if (ReadPet(e) is { } p) pets.Add(p);
                else SaveCopies.Damaged(BLOCK, "an entry that is no pet was dropped");
            }
        }
        else if (o["list"] is not null) SaveCopies.Damaged(BLOCK, "\"list\" is not a list; no pet was read");
        PetMould.Ist.list = pets;

        var slots = new PetBirthVo?[5];
        if (o["p_birth"] is JsonArray eggs)
        {
            foreach (var e in eggs)
            {
                if (e is not JsonObject eo || Int(eo["i"]) is not { } i || i < 0 || i >= slots.Length)
                {
                    SaveCopies.Damaged(BLOCK, "an egg without a hatchery slot was dropped");
                    continue;
                }
                if (slots[i] is not null) SaveCopies.Damaged(BLOCK, "an egg of a slot named twice was replaced by the later one");
                slots[i] = new PetBirthVo
                {
                    end_time = Long(eo["e_t"]) ?? 0,
                    pet_type = Int(eo["type"]) ?? 0,
                    zz = Int(eo["zz"]) ?? 0,
                    max_evn = Int(eo["em"]) ?? 0,
                };
            }
        }
        else if (o["p_birth"] is not null) SaveCopies.Damaged(BLOCK, "\"p_birth\" is not a list; no egg was read");
        PetBirthMould.Ist.birthArr = slots;
        if (Int(o["pn"]) is { } pn) PetBirthMould.Ist.pn = pn;
    }

    /// <summary>The block's name in the save.</summary>
    public const string BLOCK = "Pet";

    /// <summary>One saved pet, recalculated; its saved grade is kept. Null when it names no pet type.</summary>
    public static PetVo? ReadPet(JsonNode? js)
    {
        if (js is not JsonObject o || Int(o["i"]) is not { } type) return null;
        int step = Int(o["s"]) ?? 1, level = Int(o["l"]) ?? 1, qua = Int(o["q"]) ?? 0, pos = Int(o["p"]) ?? 0;
        var vo = new PetVo(type)
        {
            step = Math.Max(1, step),
            level = Math.Clamp(level, 1, GD.MAX_PET_LV),
            qua = Math.Max(0, qua),
            str = Int(o["str"]) ?? 0,
            phy = Int(o["phy"]) ?? 0,
            agi = Int(o["agi"]) ?? 0,
            evn = Int(o["e"]) ?? 0,
            max_evn = Int(o["em"]) ?? 0,
            pos = pos is < 0 or > 3 ? 0 : pos,
            isLock = Int(o["lock"]) ?? 0,
        };
        if (vo.step != step || vo.level != level || vo.qua != qua || vo.pos != pos)
            SaveCopies.Damaged(BLOCK, "a pet's grade, level, quality or place was out of range and was mended");
        vo.Calculate();
        return vo;
    }

    // A value of the wrong kind reads as missing (its field keeps its start value) and counts as damage.
    private static int? Int(JsonNode? n)
    {
        if (n is null) return null;
        if (n is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var i)) return i;
        SaveCopies.Damaged(BLOCK, "a value that is no 32-bit integer was read as missing");
        return null;
    }

    private static long? Long(JsonNode? n)
    {
        if (n is null) return null;
        if (n is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<long>(out var l)) return l;
        SaveCopies.Damaged(BLOCK, "a value that is no integer was read as missing");
        return null;
    }
}
