using Yunlan.Game.Hero;

namespace Yunlan.Tables;

/// <summary>
/// "skill.json": the eight hero skills at levels 1 to 10. A level row is the price of reaching that level and
/// the effect at it; chances and shares are per 10000, times in seconds.
///
/// Six skills are bought with skill books (goods 17), 141 books from level 0 to 10. Guard (4) follows the
/// equipment suit and holy shield (8) the soul beast: their rows ask for one book of no goods at all, so books
/// never raise them and they never light the skills' red dot.
/// </summary>
public sealed class SkillRule : TableRule<BaseRb_skill>
{
    public override string File => "skill.json";

    /// <summary>The goods id of the skill book.</summary>
    public const int BOOK_ID = 17;

    /// <summary>Books paid to reach levels 1 to 10.</summary>
    private static readonly int[] Books = { 1, 2, 3, 5, 8, 12, 17, 23, 30, 40 };

    // Effect values per level, 1 to 10.
    private static readonly int[] HurtAdd = { 300, 450, 600, 800, 1000, 1250, 1500, 1800, 2100, 2500 };
    private static readonly int[] HurtRec = { 200, 350, 500, 650, 800, 1000, 1200, 1400, 1600, 2000 };
    private static readonly int[] DebuffChance = { 1000, 1100, 1200, 1300, 1400, 1500, 1650, 1800, 2000, 2200 };
    private static readonly int[] Debuff = { 500, 600, 700, 800, 1000, 1100, 1200, 1400, 1600, 2000 };
    private static readonly int[] DebuffTime = { 3, 3, 3, 4, 4, 4, 5, 5, 5, 6 };
    private static readonly int[] DebuffCd = { 10, 10, 9, 9, 8, 8, 7, 7, 6, 6 };
    private static readonly int[] HpRes = { 50, 100, 160, 240, 350, 500, 700, 950, 1250, 1600 };
    private static readonly int[] HpPer = { 0, 0, 30, 50, 80, 100, 130, 160, 200, 250 };
    private static readonly int[] CounterChance = { 1000, 1100, 1200, 1300, 1500, 1600, 1800, 2000, 2200, 2500 };
    private static readonly int[] Rebound = { 1000, 1200, 1400, 1600, 1800, 2000, 2300, 2600, 3000, 3500 };
    private static readonly int[] LowHp = { 2000, 2000, 2200, 2200, 2500, 2500, 2800, 2800, 3000, 3000 };
    private static readonly int[] LowHpHurt = { 1000, 1300, 1600, 1900, 2200, 2600, 3000, 3400, 3900, 4500 };
    private static readonly int[] Deadly = { 1000, 1200, 1400, 1600, 1800, 2000, 2300, 2600, 3000, 3500 };
    private static readonly int[] ShieldHp = { 1000, 1200, 1400, 1600, 1800, 2000, 2300, 2600, 3000, 3500 };

    public override IEnumerable<BaseRb_skill> Build()
    {
        var skills = new SkillModRb();
        for (int type = 1; type <= 8; type++)
        {
            int allnum = 0;
            for (int lv = 1; lv <= SkillVo.MAXLV; lv++)
            {
                int i = lv - 1;
                var row = new BaseRb_skill { type = type, lv = lv, name = skills.GetSkillName(type) };
                bool byBooks = type != 4 && type != 8;
                row.stid = byBooks ? BOOK_ID : 0;
                row.snum = byBooks ? Books[i] : 1;
                allnum += byBooks ? Books[i] : 0;
                row.allnum = allnum;
                switch (type)
                {
                    case 1: row.hurt_add = HurtAdd[i]; break;
                    case 2: row.hurt_rec = HurtRec[i]; break;
                    case 3:
                        row.atk_rand = DebuffChance[i]; row.atk_dec = Debuff[i];
                        row.time = DebuffTime[i]; row.cd = DebuffCd[i];
                        break;
                    case 4: row.hp_res = HpRes[i]; row.hp_per = HpPer[i]; break;
                    case 5:
                        row.atk_rand = DebuffChance[i]; row.def_dec = Debuff[i];
                        row.time = DebuffTime[i]; row.cd = DebuffCd[i];
                        break;
                    case 6: row.def_rand = CounterChance[i]; row.rebound = Rebound[i]; break;
                    case 7: row.lowhp = LowHp[i]; row.hurt_add = LowHpHurt[i]; break;
                    case 8: row.deadly = Deadly[i]; row.hp_per = ShieldHp[i]; break;
                }
                row.des = skills.GetSkillDes(new SkillVo(type, 0) { basic = row });
                yield return row;
            }
        }
    }
}
