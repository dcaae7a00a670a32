using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Tables;

/// <summary>
/// "paraly.json": the paraly items, six types in six qualities (green, blue, purple, orange, red, and a starred
/// red reached only by merging; the dungeon drops qualities 1 to 4).
/// - Budget: a green item carries 1.2% of a hero's power at level 80 (where the items open,
///   <see cref="StageRule.HeroPower"/>), each quality 1.6 times the one below, so three items merged into one
///   are worth a little more than half of what they were apart and a full orange set adds about a third.
/// - Shares: each type puts its budget into two attributes (the blade attack and critical hits, the amulet hit
///   and critical hits, the gauntlet attack and hit, the helm defence and toughness, the cuirass defence and HP,
///   the greaves HP and dodge) and takes a percentage of its main attribute, 0.3% per quality.
/// - Paralysis: only the blade paralyses (1% a quality, 0.6 s plus 0.1 s a quality); the others raise or resist
///   it, a little more with each quality.
/// - Strengthen cap: 10 levels a quality.
/// </summary>
public sealed class ParalyRule : TableRule<BaseRb_paraly>
{
    public override string File => "paraly.json";

    public const int Qualities = ParalyArt.MaxQua;
    public const double FirstShare = 0.012, QualityStep = 1.6;

    private static readonly int[] Colors = { 1, 2, 3, 4, 5, 5 };
    private static readonly string[] Prefix = { "雷纹", "惊雷", "奔雷", "天雷", "神雷", "太初神雷" };
    private static readonly string[] TypeNames = { "剑", "坠", "护手", "盔", "甲", "靴" };

    public static int Rate(int qua) => (int)Math.Round(StageRule.HeroPower(OpenModRb.paraly_lv) * FirstShare * Math.Pow(QualityStep, qua - 1));

    public override IEnumerable<BaseRb_paraly> Build()
    {
        for (int t = 1; t <= 6; t++)
            for (int q = 1; q <= Qualities; q++)
            {
                var r = new BaseRb_paraly
                {
                    type = t, qua = q, color = Colors[q - 1], name = Prefix[q - 1] + TypeNames[t - 1], icon = ParalyArt.Icon(t, q),
                    rate = Rate(q), maxlv = 10 * q,
                };
                int per = 30 * q;
                switch (t)
                {
                    case 1: r.atk_x = 0.8f; r.crit_x = 0.2f; r.atk_per = per; r.para = 100 * q; r.pts = 5000 + 1000 * q; break;
                    case 2: r.hit_x = 0.5f; r.crit_x = 0.5f; r.crit_per = per; r.para_add = 200 * q; break;
                    case 3: r.atk_x = 0.5f; r.hit_x = 0.5f; r.hit_per = per; r.pts = 500 * q; break;
                    case 4: r.def_x = 0.5f; r.ten_x = 0.5f; r.ten_per = per; r.repa = 100 * q; break;
                    case 5: r.def_x = 0.4f; r.mhp_x = 0.6f; r.mhp_per = per; r.para_rec = 200 * q; break;
                    default: r.mhp_x = 0.5f; r.dge_x = 0.5f; r.dge_per = per; r.pts_rec = 300 * q; break;
                }
                yield return r;
            }
    }
}

/// <summary>
/// "paraly_lv.json": strengthen levels 0 to 60 (the cap of the highest quality). Level n adds 0.25% of a level-80
/// hero's power per level, spread by the item's shares; going from level n to n + 1 costs 5 + n paraly crystals
/// (goods 25), which only the paraly-boss dungeon pays (<see cref="DunParalyRule"/>): a dungeon week of attempts
/// brings a worn set up by a few levels.
/// </summary>
public sealed class ParalyLvRule : TableRule<BaseRb_paraly_lv>
{
    public override string File => "paraly_lv.json";

    public const int MaxLv = 10 * ParalyRule.Qualities;
    public const double LevelShare = 0.0025;

    public override IEnumerable<BaseRb_paraly_lv> Build()
    {
        double unit = StageRule.HeroPower(OpenModRb.paraly_lv) * LevelShare;
        for (int lv = 0; lv <= MaxLv; lv++)
            yield return new BaseRb_paraly_lv
            {
                id = lv,
                stid = lv < MaxLv ? G_TYPE_ID.PAR_ID : 0,
                snum = lv < MaxLv ? 5 + lv : 0,
                pow = (float)Math.Round(unit * lv),
            };
    }
}

/// <summary>
/// "dun_paraly.json": the sixteen bosses of the weekly ladder, from level 80 three levels apart to 125. A boss
/// has a hero's power at its level (its HP is ten times that profile's in the fight), so the first bosses fall in a
/// few attempts at level 80 and the last need a hero in the 120s. Every attempt pays 8 + id crystals and up to
/// 20 + 3 id more by the share of HP it takes, and one paraly item; a kill pays 2 + id / 4 items. The figure is the
/// boss's own skin of the battle scene's paraly figure.
/// </summary>
public sealed class DunParalyRule : TableRule<BaseRb_dun_paraly>
{
    public override string File => "dun_paraly.json";

    private static readonly string[] Names =
    {
        "雷鸣主宰", "电光主宰", "霹雳主宰", "惊蛰主宰", "风雷主宰", "赤雷主宰", "寒雷主宰", "星雷主宰",
        "紫霄主宰", "玄雷主宰", "天罚主宰", "雷狱主宰", "灭世主宰", "九霄主宰", "太虚主宰", "雷神主宰",
    };

    public override IEnumerable<BaseRb_dun_paraly> Build()
    {
        for (int id = 1; id <= DunParalyModRb.MAX_LEVEL; id++)
        {
            int lv = OpenModRb.paraly_lv + 3 * (id - 1);
            yield return new BaseRb_dun_paraly
            {
                id = id, lv = lv, name = Names[id - 1], icon = id - 1,
                pow = (int)Math.Round(StageRule.HeroPower(lv)),
                fnum1 = 8 + id, fnum2 = 20 + 3 * id, fnum3 = 1, fnum4 = 2 + id / 4,
            };
        }
    }
}
