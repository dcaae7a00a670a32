using System.Text.Json;
using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>
/// The save block "Pet": {"list": [pets in bag order] or null, "p_birth": [eggs in slot order] or null, "pn"}.
/// A pet is {"i","s","l","q","str","phy","agi","e","em","p","lock"}, an egg {"i" slot,"e_t","type","zz","em"}.
/// Reading keeps whatever it can: unknown keys are skipped, a value of the wrong kind leaves its field at the
/// start value, an entry without a pet type or a slot inside the hatchery is dropped, and every pet read is kept,
/// however many the bag holds.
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
        if (js is not JsonObject o) return;
        var pets = new List<PetVo>();
        if (o["list"] is JsonArray arr)
            foreach (var e in arr)
                if (ReadPet(e) is { } p) pets.Add(p);
        PetMould.Ist.list = pets;

        var slots = new PetBirthVo?[5];
        if (o["p_birth"] is JsonArray eggs)
        {
            foreach (var e in eggs)
            {
                if (e is not JsonObject eo || Int(eo["i"]) is not { } i || i < 0 || i >= slots.Length) continue;
                slots[i] = new PetBirthVo
                {
                    end_time = Long(eo["e_t"]) ?? 0,
                    pet_type = Int(eo["type"]) ?? 0,
                    zz = Int(eo["zz"]) ?? 0,
                    max_evn = Int(eo["em"]) ?? 0,
                };
            }
        }
        PetBirthMould.Ist.birthArr = slots;
        if (Int(o["pn"]) is { } pn) PetBirthMould.Ist.pn = pn;
    }

    /// <summary>One saved pet, recalculated; its saved grade is kept. Null when it names no pet type.</summary>
    public static PetVo? ReadPet(JsonNode? js)
    {
        if (js is not JsonObject o || Int(o["i"]) is not { } type) return null;
        var vo = new PetVo(type)
        {
            step = Math.Max(1, Int(o["s"]) ?? 1),
            level = Math.Clamp(Int(o["l"]) ?? 1, 1, GD.MAX_PET_LV),
            qua = Math.Max(0, Int(o["q"]) ?? 0),
            str = Int(o["str"]) ?? 0,
            phy = Int(o["phy"]) ?? 0,
            agi = Int(o["agi"]) ?? 0,
            evn = Int(o["e"]) ?? 0,
            max_evn = Int(o["em"]) ?? 0,
            pos = Int(o["p"]) ?? 0,
            isLock = Int(o["lock"]) ?? 0,
        };
        if (vo.pos is < 0 or > 3) vo.pos = 0;
        vo.Calculate();
        return vo;
    }

    private static int? Int(JsonNode? n) =>
        n is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var i) ? i : null;

    private static long? Long(JsonNode? n) =>
        n is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<long>(out var l) ? l : null;
}
