using Yunlan.Game.Companions;

namespace Yunlan.Tables;

/// <summary>
/// "pet_skill.json": the strike of each pet type after a hero hit, in percent: its chance, the share of the pet's
/// attack, the share of the hero's attack, the raise of the hero's hit and critical for the strike and the extra
/// attack. A pet strikes about once in five hero hits for about its own attack and a tenth of the hero's; each
/// type leans one way (a sure hitter, a critical striker, a heavy hitter).
/// </summary>
public sealed class PetSkillRule : TableRule<Base_pet_skill>
{
    public override string File => "pet_skill.json";

    private static readonly (int rand, int hurt, int heroAtk, int hit, int crit, int defRm)[] Skills =
    {
        (20, 100, 10, 20, 0, 0),
        (15, 120, 5, 0, 0, 10),
        (25, 130, 15, 0, 10, 0),
        (20, 150, 10, 10, 0, 10),
        (30, 90, 10, 20, 10, 0),
        (15, 110, 20, 0, 0, 20),
        (20, 100, 10, 0, 30, 10),
    };

    public override IEnumerable<Base_pet_skill> Build()
    {
        for (int i = 0; i < Skills.Length; i++)
        {
            var s = Skills[i];
            var row = new Base_pet_skill
            {
                id = i + 1, rand = s.rand, hurt = s.hurt, hero_atk = s.heroAtk,
                hit_per = s.hit, crit_per = s.crit, def_rm = s.defRm,
            };
            row.des = Describe(row);
            yield return row;
        }
    }

    /// <summary>The tip text of a skill row.</summary>
    public static string Describe(Base_pet_skill r)
    {
        var sb = new System.Text.StringBuilder();
        sb.Append("主人攻击后有").Append(r.rand).Append("%的几率出手，造成宠物攻击").Append(r.hurt).Append('%');
        if (r.hero_atk > 0) sb.Append("加主人攻击").Append(r.hero_atk).Append('%');
        sb.Append("的伤害");
        if (r.hit_per > 0) sb.Append("，命中提高").Append(r.hit_per).Append('%');
        if (r.crit_per > 0) sb.Append("，暴击提高").Append(r.crit_per).Append('%');
        if (r.def_rm > 0) sb.Append("，伤害额外提高").Append(r.def_rm).Append('%');
        sb.Append('。');
        return sb.ToString();
    }
}
