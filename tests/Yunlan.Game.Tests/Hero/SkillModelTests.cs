/*
 * Checks the skill model: how many slots a hero level opens, when a skill may rise and what that
 * costs, equipping, the average level, and the texts shown to the player. xUnit builds a new
 * instance for every test, so the fixture and the two event recorders start afresh, and Dispose
 * releases the fixture afterwards. A test usually sets hero level, config rows and books first,
 * then takes the singleton through Model() and acts on its SkillVo objects. Results are read from
 * the model, from the goods held, from the recorded events and from the toast list.
 */
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class SkillModelTests : IDisposable
{
    private readonly HeroFixture _fx = new();
    private int _listEvents;
    private readonly List<SkillVo> _voEvents = new();

    /// <summary>
    /// Field initializers run before this body, so the fixture already exists when the handlers are
    /// attached to the static events.
    /// </summary>
    public SkillModelTests()
    {
        SkillModRb.mEvent_updateList += () => _listEvents++;
        SkillModRb.mEvent_updateVo += vo => _voEvents.Add(vo);
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Init fills the list when it is empty, so callers get types 1 to 8 at index type - 1, all
    /// unlearned and in the bag.
    /// </summary>
    private static SkillModRb Model()
    {
        var m = SkillModRb.Ist;
        m.Init();
        return m;
    }

    private static void Books(int n) => GoodsModRb.Ist.Add_Data(new GoodsVo(17, n));

    // ---- slots ----

    [Theory]
    [InlineData(1, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    [InlineData(39, 2)]
    [InlineData(40, 3)]
    [InlineData(49, 3)]
    [InlineData(50, 4)]
    [InlineData(59, 4)]
    [InlineData(60, 5)]
    [InlineData(70, 6)]
    [InlineData(80, 7)]
    [InlineData(89, 7)]
    [InlineData(90, 8)]
    [InlineData(129, 8)]
    public void The_hero_level_opens_the_equipped_slots(int heroLv, int open)
    {
        HeroFixture.Hero(heroLv);
        var m = Model();

        Assert.Equal(open, m.CanPutOnNum);
        // Check_Empty answers true for a slot that is still locked: at level 20 two slots are
        // open, so indexes 0 and 1 give false and 2 to 7 give true.
        for (int i = 0; i < SkillModRb.MAX_NUM; i++)
            Assert.Equal(i >= open, m.Check_Empty(i));
    }

    [Fact]
    public void Init_makes_the_eight_unlearned_skills_once_and_keeps_a_loaded_list()
    {
        var m = SkillModRb.Ist;
        m.Init();
        Assert.Equal(Enumerable.Range(1, 8), m.skillList.Select(s => s.type));
        Assert.All(m.skillList, s => Assert.Equal((0, SKILL_POS.bag), (s.level, s.pos)));

        var loaded = new List<SkillVo> { new(3, 2) };
        m.SetData(loaded);
        m.Init();
        Assert.Same(loaded, m.skillList);
        Assert.Null(m.GetSkillVo(1));
        // One event over the whole sequence: creating the skills in Init raises none, which
        // An_unlearned_skill_cannot_be_equipped also relies on.
        Assert.Equal(1, _listEvents);
    }

    // ---- learning and raising ----

    [Theory]
    [InlineData(3, 5, 10, 0, "")]              // enough books: can rise
    [InlineData(3, 5, 4, 2, "技能书不足")]       // books short
    [InlineData(10, 5, 0, 1, "")]              // no row for level 11: 1 even with books short, no toast
    [InlineData(10, 5, 99, 1, "")]
    public void Check_Up_gives_the_first_failing_condition(int level, int cost, int held, int code, string toast)
    {
        HeroFixture.SkillRows(10, cost);
        Books(held);
        var s = new SkillVo(1, level);

        // With false the check is silent; with true the same code comes back and a shortage of
        // books also adds its toast.
        Assert.Equal(code, s.Check_Up(false));
        Assert.Empty(MessageModel.msgList);

        Assert.Equal(code, s.Check_Up(true));
        Assert.Equal(toast == "" ? Array.Empty<string>() : new[] { toast }, MessageModel.msgList);
    }

    [Fact]
    public void Rows_above_the_top_level_still_stop_the_skill_at_10()
    {
        // Twelve rows mean level 11 has a row, so the missing-row test (code 1) passes and the
        // fixed limit of 10 is what answers with code 3.
        HeroFixture.SkillRows(12, 1);
        Books(50);
        var s = new SkillVo(5, 10);

        Assert.Equal(3, s.Check_Up(true));
        Assert.Equal(new[] { "技能等级已达上限" }, MessageModel.msgList);
        Assert.False(s.UpLevel());
        Assert.Equal(10, s.level);
        Assert.Equal(50, GoodsModRb.Ist.GetNum(17));

        GoodsModRb.Ist.UseGoods(17, 50);
        Assert.Equal(2, s.Check_Up(false));          // books are tested before the level
    }

    [Fact]
    public void Learning_pays_the_books_of_the_level_1_row_and_raising_those_of_the_next()
    {
        // Reaching level n is paid with the goods named in row n. The two rows use different goods
        // to show this: 5 - 2 leaves 3 of item 17, then 3 - 3 leaves 0 of item 18.
        HeroFixture.SkillRow(6, 1, stid: 17, snum: 2);
        HeroFixture.SkillRow(6, 2, stid: 18, snum: 3);
        Books(5);
        GoodsModRb.Ist.Add_Data(new GoodsVo(18, 3));
        var s = Model().GetSkillVo(6)!;

        Assert.True(s.UpLevel());
        Assert.Equal((1, 3, 3), (s.level, GoodsModRb.Ist.GetNum(17), GoodsModRb.Ist.GetNum(18)));
        Assert.Equal(2, s.next!.lv);

        Assert.True(s.UpLevel());
        Assert.Equal((2, 3, 0), (s.level, GoodsModRb.Ist.GetNum(17), GoodsModRb.Ist.GetNum(18)));
        Assert.Null(s.next);
        Assert.Equal(2, s.basic.lv);
        // Both raises report the same object, so a listener can compare by reference.
        Assert.Equal(new[] { s, s }, _voEvents);
    }

    [Fact]
    public void A_refused_raise_changes_nothing()
    {
        HeroFixture.SkillRow(2, 1, snum: 3);
        Books(2);
        var s = Model().GetSkillVo(2)!;

        Assert.False(s.UpLevel());

        Assert.Equal(0, s.level);
        Assert.Equal(2, GoodsModRb.Ist.GetNum(17));
        Assert.Empty(_voEvents);
        Assert.Equal(new[] { "技能书不足" }, MessageModel.msgList);
    }

    [Fact]
    public void A_level_without_a_row_reads_as_an_all_zero_row()
    {
        // Without a matching row, basic is a zero-filled object instead of null, and even its type
        // is 0 although the skill has type 1. Callers can read basic freely, but next and the raw
        // lookup must be tested for null.
        var s = new SkillVo(1, 4);
        Assert.NotNull(s.basic);
        Assert.Equal((0, 0, 0), (s.basic.type, s.basic.lv, s.basic.hurt_add));
        Assert.Null(s.next);
        Assert.Null(SkillModRb.GetRbDg(1, 4, false));
    }

    // ---- putting on and taking off ----

    [Fact]
    public void An_unlearned_skill_cannot_be_equipped()
    {
        var s = Model().GetSkillVo(3)!;
        Assert.False(s.CheckPutOn());
        Assert.False(s.PutOn());
        Assert.Equal(SKILL_POS.bag, s.pos);
        Assert.Equal(0, _listEvents);
    }

    [Fact]
    public void Skills_fill_the_open_slots_and_no_more()
    {
        HeroFixture.Hero(20);
        var m = Model();
        // SetData on a skill sets its level without passing Check_Up, so no rows or books are
        // needed here.
        foreach (var s in m.skillList) s.SetData(1);

        Assert.True(m.skillList[4].PutOn());
        Assert.False(m.skillList[4].PutOn());             // already equipped
        // Check_PutOn returns 0 while an open slot is free and 1 once they are all taken.
        Assert.Equal(0, m.Check_PutOn());
        Assert.True(m.skillList[1].PutOn());
        Assert.Equal(1, m.Check_PutOn());
        Assert.False(m.skillList[0].CheckPutOn());
        Assert.False(m.skillList[0].PutOn());

        Assert.Equal(2, m.PutOnNum);
        Assert.Equal(new[] { 2, 5 }, m.GetSkillListByPos(SKILL_POS.use).Select(s => s.type));   // list order
        // Two successful PutOn calls give two events; the refused ones raise none.
        Assert.Equal(2, _listEvents);
    }

    [Fact]
    public void Taking_off_frees_a_slot_and_only_an_equipped_skill_comes_off()
    {
        var m = Model();
        var a = m.skillList[0];
        var b = m.skillList[1];
        a.SetData(1);
        b.SetData(1);

        Assert.False(a.PutOff());
        Assert.True(a.PutOn());
        // No hero level is set here and a single slot is open, so b has to wait until a comes off.
        Assert.False(b.PutOn());
        Assert.True(a.PutOff());
        Assert.Equal(SKILL_POS.bag, a.pos);
        Assert.True(b.PutOn());
        Assert.Equal(3, _listEvents);
    }

    [Fact]
    public void Equipped_skills_stay_when_fewer_slots_would_be_open()
    {
        HeroFixture.Hero(90);
        var m = Model();
        foreach (var s in m.skillList) { s.SetData(1); Assert.True(s.PutOn()); }

        // Lowering the level takes nothing off: eight skills stay in use with one slot open, and
        // the slot rule applies again at the next PutOn.
        HeroFixture.Hero(1);

        Assert.Equal(8, m.PutOnNum);
        Assert.Equal(1, m.Check_PutOn());
        Assert.All(m.skillList, s => Assert.Equal(SKILL_POS.use, s.pos));
    }

    /// <summary>
    /// (3 + 4 + 4) / 3 is 3.67 and gives 3. With nothing equipped the result is 0, so the division
    /// by the count has to be guarded.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 4, 4 }, 3)]
    [InlineData(new[] { 10 }, 10)]
    [InlineData(new int[0], 0)]
    public void AvgLv_is_the_truncated_mean_of_the_equipped_levels(int[] levels, int expected)
    {
        HeroFixture.Hero(129);
        var m = Model();
        // If this level 9 were counted, the first case would give 20 / 4 = 5 instead of 3.
        m.skillList[7].SetData(9);                       // learned but not equipped: not counted
        for (int i = 0; i < levels.Length; i++)
        {
            m.skillList[i].SetData(levels[i]);
            m.skillList[i].PutOn();
        }
        Assert.Equal(expected, m.AvgLv());
    }

    // ---- names and descriptions ----

    [Theory]
    [InlineData(1, "斗志")]
    [InlineData(2, "厚甲")]
    [InlineData(3, "弱化")]
    [InlineData(4, "守护")]
    [InlineData(5, "撕裂")]
    [InlineData(6, "反击")]
    [InlineData(7, "毁灭之力")]
    [InlineData(8, "圣盾护佑")]
    [InlineData(0, "")]
    [InlineData(9, "")]
    public void Skill_names(int type, string name) => Assert.Equal(name, SkillModRb.Ist.GetSkillName(type));

    [Theory]
    [InlineData(1, "伤害增加12.5%。")]
    [InlineData(2, "伤害减免25%。")]
    [InlineData(3, "每次攻击有15%概率使得对手攻击降低0.5%，持续3秒，触发间隔8秒。")]
    [InlineData(5, "每次攻击有15%概率使得对手防御降低33.3%，持续3秒，触发间隔8秒。")]
    [InlineData(6, "受到攻击有20%的概率触发，反弹12.3%伤害。")]
    [InlineData(7, "对于生命值低于30%的目标，伤害增加12.5%。")]
    [InlineData(8, "受到致命伤害时有10%概率免疫本次攻击并且生命值恢复至1.2%(每场战斗最多触发一次)")]
    [InlineData(9, "")]
    public void Descriptions_show_per_10000_values_as_percents_with_at_most_one_decimal(int type, string text)
    {
        // One row carries values for all types, mostly different from each other, so a text built
        // from the wrong field shows up. Rates are divided by 100, as in 1250 to 12.5 and 3333 to
        // 33.3, while time and cd are printed as they are.
        var row = HeroFixture.SkillRow(type, 1);
        row.hurt_add = 1250;
        row.hurt_rec = 2500;
        row.atk_rand = 1500;
        row.atk_dec = 50;
        row.def_dec = 3333;
        row.time = 3;
        row.cd = 8;
        row.def_rand = 2000;
        row.rebound = 1234;
        row.lowhp = 3000;
        row.deadly = 1000;
        row.hp_per = 120;

        Assert.Equal(text, SkillModRb.Ist.GetSkillDes(new SkillVo(type, 1)));
    }

    [Theory]
    [InlineData(0, "每次攻击命中后恢复150点生命值")]
    [InlineData(-5, "每次攻击命中后恢复150点生命值")]
    [InlineData(50, "每次攻击命中后恢复150点生命值,并额外恢复0.5%最大生命值")]
    public void The_guard_description_names_the_share_of_maximum_HP_only_when_there_is_one(int hpPer, string text)
    {
        var row = HeroFixture.SkillRow(4, 2);
        // hp_res is a plain amount of HP and is printed unscaled; hp_per is a rate per 10000, so
        // 50 reads as 0.5%.
        row.hp_res = 150;
        row.hp_per = hpPer;
        Assert.Equal(text, SkillModRb.Ist.GetSkillDes(new SkillVo(4, 2)));
    }
}
