using Yunlan.Game.Companions;

namespace Yunlan.Tables;

/// <summary>
/// "pet.json": the seven pet types the hatchery, the rebirth and the pet prayer draw. Each has a figure (1 to 13),
/// a kind and the weights of its aptitude split; its skill row has the same id ("pet_skill.json").
/// </summary>
public sealed class PetRule : TableRule<Base_pet>
{
    public override string File => "pet.json";

    /// <summary>(name, figure, kind, strength, constitution, agility weights).</summary>
    public static readonly (string name, int icon, string kind, int str, int phy, int agi)[] Pets =
    {
        ("金羽雀", 1, "敏捷型", 30, 30, 40),
        ("雪绒兔", 2, "守护型", 25, 45, 30),
        ("赤焰龙", 5, "攻击型", 45, 30, 25),
        ("幽蓝灵火", 6, "法术型", 40, 25, 35),
        ("青风狐", 9, "迅捷型", 35, 25, 40),
        ("樱语兔", 3, "治愈型", 30, 40, 30),
        ("紫电狐", 10, "暴击型", 40, 20, 40),
    };

    public override IEnumerable<Base_pet> Build()
    {
        for (int i = 0; i < Pets.Length; i++)
        {
            var p = Pets[i];
            yield return new Base_pet
            {
                id = i + 1, name = p.name, icon = p.icon, type = p.kind,
                zz_str = p.str, zz_phy = p.phy, zz_agi = p.agi, skill = i + 1,
            };
        }
    }
}
