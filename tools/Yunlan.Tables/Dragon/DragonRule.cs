using Yunlan.Game.Companions;
using static Yunlan.Tables.Dragon.DragonBalance;

namespace Yunlan.Tables.Dragon;

/// <summary>
/// "dragon.json": the six gear types in the qualities 1 to 14. Types 1 to 3 are the red gear (blade, pendant,
/// gauntlet: attack, critical and hit), 4 to 6 the blue gear (helm, cuirass, greaves: life, defence, dodge and
/// toughness). The colour names the item ("翠鳞" green to "真龙" red); from purple the item also raises its
/// type's main stat by a percentage, 1 % for purple up to 6.5 % at nine stars. Red items are raised with, and
/// when broken return, soul stones of their gear's colour.
/// </summary>
public sealed class DragonRule : TableRule<BaseRb_dragon>
{
    public override string File => "dragon.json";

    private static readonly string[] ColorPrefix = { "", "翠鳞", "沧澜", "紫霄", "炎阳", "真龙" };

    /// <summary>Per type: name, shares (atk, def, mhp, dge, hit, crit, ten) and the percentage it raises.</summary>
    private static readonly (string name, float[] shares, Action<BaseRb_dragon, long> per)[] Types =
    {
        ("龙牙刃", new[] { 0.60f, 0f, 0f, 0f, 0.20f, 0.20f, 0f }, (r, v) => r.atk_per = v),
        ("龙瞳坠", new[] { 0.40f, 0f, 0f, 0f, 0f, 0.35f, 0.25f }, (r, v) => r.crit_per = v),
        ("龙爪腕", new[] { 0.35f, 0f, 0f, 0.20f, 0.45f, 0f, 0f }, (r, v) => r.hit_per = v),
        ("龙角盔", new[] { 0f, 0.35f, 0.65f, 0f, 0f, 0f, 0f }, (r, v) => r.mhp_per = v),
        ("龙鳞甲", new[] { 0f, 0.50f, 0.50f, 0f, 0f, 0f, 0f }, (r, v) => r.def_per = v),
        ("龙爪靴", new[] { 0f, 0.25f, 0f, 0.45f, 0f, 0f, 0.30f }, (r, v) => r.dge_per = v),
    };

    /// <summary>The percentage (per 10000) of a quality: 1 % at purple, 1.5 % at orange, 2 % at red, and half a per cent a star.</summary>
    public static long Percent(int qua) => qua < 3 ? 0 : qua == 3 ? 100 : qua == 4 ? 150 : 200 + 50 * (qua - 5);

    public override IEnumerable<BaseRb_dragon> Build()
    {
        for (int type = 1; type <= 6; type++)
        {
            var (name, s, per) = Types[type - 1];
            for (int qua = 1; qua <= MaxQua; qua++)
            {
                int color = Color(qua);
                var row = new BaseRb_dragon
                {
                    type = type,
                    qua = qua,
                    color = color,
                    name = ColorPrefix[color] + "·" + name,
                    icon = DragonArt.IconOf(type, qua),
                    gold = GoldCost(qua),
                    rate = QualityPower(qua),
                    stid = color == 5 ? (type <= 3 ? RedSoul : BlueSoul) : 0,
                    snum = SoulCost(qua),
                    atk_x = s[0], def_x = s[1], mhp_x = s[2], dge_x = s[3], hit_x = s[4], crit_x = s[5], ten_x = s[6],
                };
                per(row, Percent(qua));
                yield return row;
            }
        }
    }
}
