/*
 * Exercises ChallengeFight through the game's static singletons. Tests call Boot first, build
 * opponents with Enemy and start them with Enter, then read MonModRb, MonoMgr or the pay-out lists
 * to see the effect. The callbacks given to Enter write to local counters or a log string, so the
 * test can tell which fight's handler ran. Boot, Row and StandardHero come from BattleTestKit.
 */
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.BattleTestKit;

namespace Yunlan.Game.Tests;

/// <summary>The shared steps of every special fight: the enemy, the entry, a replaced fight and the pay-out.</summary>
public class ChallengeFightTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the instance after each test, so the static state a test leaves behind is
    /// reset before the next one in this class starts.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void The_enemy_is_the_standard_profile_of_its_power_with_its_kind_figure_scale_and_name()
    {
        // The same power goes to Enemy and to StandardPro, so the expected stats follow the
        // formula and survive a change of balance numbers.
        var mon = ChallengeFight.Enemy(MONSTER_TYPE.exboss, 12_345, 3, 2f, "远古首领", cut_hp: 50, lim_time: 60);
        var std = PowerUtil.StandardPro(12_345);
        Assert.Equal((std.atk, std.def, std.mhp, std.crit), (mon.atk, mon.def, mon.mhp, mon.crit));
        Assert.Equal((MONSTER_TYPE.exboss, 3, 2f, "远古首领", 50L, 60), (mon.type, mon.icon, mon.isScale, mon.name, mon.cut_hp, mon.lim_time));
    }

    [Fact]
    public void A_second_fight_drops_the_first_features_reference_once_and_a_re_entry_of_the_same_feature_drops_nothing()
    {
        Boot(Row(diff: 100));
        StandardHero(1000);
        int droppedA = 0, droppedB = 0;
        // Kept in variables because Enter and Done must receive the same delegate again: it is
        // what tells a re-entry from a replacement, and a current hand-back from a stale one.
        Action a = () => droppedA++, b = () => droppedB++;

        ChallengeFight.Enter(ChallengeFight.Enemy(MONSTER_TYPE.dungeon, 100, 0), a, () => { });
        ChallengeFight.Enter(ChallengeFight.Enemy(MONSTER_TYPE.dungeon, 100, 0), a, () => { });
        Assert.Equal(0, droppedA);
        Assert.Equal(StageState.Special, MonModRb.Ist.state);

        ChallengeFight.Enter(ChallengeFight.Enemy(MONSTER_TYPE.tower, 100, 0), b, () => { });
        Assert.Equal((1, 0), (droppedA, droppedB));
        Assert.Equal(MONSTER_TYPE.tower, MonoMgr.Ist.list[1].type);
        // Three calls to Enter still leave two entries, with the running fight's enemy at index 1.
        Assert.Equal(2, MonoMgr.Ist.list.Count);      // the first fight's enemy is gone

        ChallengeFight.Done(a);                         // a stale hand-back does not end the running fight
        Assert.True(ChallengeFight.Running);
        ChallengeFight.Done(b);
        Assert.False(ChallengeFight.Running);
    }

    [Theory]
    [InlineData(MONSTER_TYPE.tower, MONSTER_TYPE.tower, "b")]
    [InlineData(MONSTER_TYPE.tower, MONSTER_TYPE.dungeon, "")]     // the replaced fight's enemy wins nothing
    [InlineData(MONSTER_TYPE.dungeon, MONSTER_TYPE.dungeon, "b")]  // a re-entry carries its own win
    public void The_last_enemy_s_fall_runs_the_running_fight_s_own_win(MONSTER_TYPE second, MONSTER_TYPE fallen, string won)
    {
        Boot(Row(diff: 100));
        StandardHero(1000);
        string log = "";
        Action drop = () => { };
        // Both entries pass the same drop delegate and differ in their win callback, so the log
        // names the fight whose win ran: "b" for the second, never "a".
        ChallengeFight.Enter(ChallengeFight.Enemy(MONSTER_TYPE.dungeon, 100, 0), drop, () => log += "a");
        ChallengeFight.Enter(ChallengeFight.Enemy(second, 100, 0), drop, () => log += "b");

        // Killed is given a kind directly, without any damage, which lets a case report a dungeon
        // enemy's fall while a tower fight is running.
        MonModRb.Ist.Killed(fallen);

        Assert.Equal(won, log);
    }

    [Fact]
    public void Each_special_enemy_kind_has_at_most_one_row_and_the_stage_s_own_kinds_and_the_field_boss_none()
    {
        var kinds = FightKinds.All.Select(k => k.Type).ToList();
        // Distinct keeps first occurrences in order, so the two sequences are equal only when no
        // kind is listed twice.
        Assert.Equal(kinds.Distinct(), kinds);
        Assert.All(new[] { MONSTER_TYPE.normal, MONSTER_TYPE.pass, MONSTER_TYPE.boss }, t => Assert.Null(FightKinds.Of(t)));
    }

    public enum End { HeroFalls, TimeRunsOut }

    [Theory]
    [InlineData(End.HeroFalls, true, false, "b1234")]
    [InlineData(End.TimeRunsOut, true, false, "b1234")]
    [InlineData(End.HeroFalls, false, false, "")]       // the replaced fight's loss handler is not told either
    [InlineData(End.TimeRunsOut, true, true, "")]       // a stage fight after the special one is nobody's loss
    [InlineData(End.HeroFalls, true, true, "")]
    public void A_lost_fight_tells_the_running_fight_s_own_loss_handler_the_enemy_s_HP_left(End end, bool secondLoses, bool stageAfter, string told)
    {
        Boot(Row(diff: 100));
        StandardHero(1000);
        string log = "";
        ChallengeFight.Enter(ChallengeFight.Enemy(MONSTER_TYPE.dungeon, 100, 0), () => { }, () => { }, hp => log += "a" + hp);
        // With null the second fight has no loss handler, and the expected log is empty, not
        // "a1234": the first fight's handler must not step in.
        ChallengeFight.Enter(ChallengeFight.Enemy(MONSTER_TYPE.tower, 100, 0), () => { }, () => { }, secondLoses ? hp => log += "b" + hp : null);
        if (stageAfter) MonModRb.Ist.AutoBoss();
        // Set after the last entry, because a new fight replaces the enemy at index 1. The handler
        // must report this number, which gives "b1234".
        MonoMgr.Ist.list[1].hp = 1234;

        if (end == End.HeroFalls) MonoMgr.Ist.GetData(MonoMgr.HERO_ID)!.ClearData();
        else BattleModRb.Ist.BattleEnd(0);

        Assert.Equal(told, log);
    }

    [Fact]
    public void The_pay_out_grants_goods_and_equipment_and_shows_the_win_pop_up_without_an_advert_button()
    {
        Boot();
        var item = MonDrop.RandEquip(10, 4);
        // Counted after the item is made, so the expected increase of one measures Pay alone.
        int bag = EquipModRb.Ist.list.Count;
        ChallengeFight.Pay(new List<MixVo> { new() { gvo = new GoodsVo(13, 2) }, new() { gvo = new GoodsVo(G_TYPE_ID.GOLD_ID, 500) }, new() { evo = item } });

        Assert.Equal(2, GoodsModRb.Ist.GetNum(13));
        Assert.Equal(500, GoodsModRb.Ist.gold);
        Assert.Equal(bag + 1, EquipModRb.Ist.list.Count);
        // Single fails unless exactly one pop-up is visible. Hidden views stay in the lists, so
        // they are filtered out here and again when the three reward cells are counted.
        var pop = Reward.viewList.list.Single(r => !r.IsHide);
        Assert.Equal(("挑战成功", "领取"), (pop.msg.Text, pop.btnLable1.Text));
        Assert.False(pop.adBtn.Node.ActiveSelf);
        Assert.Equal(3, pop.cellList.list.Count(c => !c.IsHide));
    }

    [Fact]
    public void Refuse_shows_why_and_changes_nothing()
    {
        Boot();
        Assert.False(ChallengeFight.Refuse("次数已用完"));
        Assert.Contains("次数已用完", MessageModel.msgList);
        Assert.Equal(StageState.Monsters, MonModRb.Ist.state);
        Assert.False(ChallengeFight.Running);
    }
}
