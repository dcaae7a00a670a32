using Yunlan.Game.Items;
using static Yunlan.Tables.Equip.EquipBalance;

namespace Yunlan.Tables.Equip;

/// <summary>
/// "star.json": each part type stars the stats its items carry, in points and in percent (its main stat twice
/// the others). Every part pays the star-up stone.
/// </summary>
public sealed class StarRule : TableRule<BaseRb_star>
{
    public override string File => "star.json";

    public override IEnumerable<BaseRb_star> Build()
    {
        for (int part = 1; part <= 6; part++)
        {
            var s = Shares[part - 1];
            int main = Array.IndexOf(s, s.Max());
            float Px(int stat) => s[stat] <= 0 ? 0 : stat == main ? 2 : 1;
            yield return new BaseRb_star
            {
                type = part,
                stid = StarStone,
                atk_x = s[0], def_x = s[1], mhp_x = s[2], hit_x = s[3], dge_x = s[4], crit_x = s[5], ten_x = s[6],
                atk_px = Px(0), def_px = Px(1), mhp_px = Px(2), hit_px = Px(3), dge_px = Px(4), crit_px = Px(5), ten_px = Px(6),
            };
        }
    }
}
