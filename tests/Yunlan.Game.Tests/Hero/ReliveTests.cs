/*
 * Follows the revive pop-up from its opening to the next fight, once through its countdown and
 * otherwise through its button. Each test boots the battle scene with a fight already running,
 * since the scene is what reacts to the revive by healing the hero and starting the next battle.
 * The countdown hangs on the shared one-second timer, so the tests also check that a closed pop-up
 * no longer fires.
 */
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class ReliveTests
{
    private const string Pop = "mask/winLayer/Relive/";

    [Fact]
    public void The_heros_death_opens_the_revive_pop_up_which_counts_down_and_revives_him_by_itself()
    {
        var host = SceneFixture.Boot();
        MonModRb.Ist.ChangeAuto(true);
        var hero = SceneFixture.HeroUnit;
        hero.hp = 0;
        hero.BeHit(new DemageVo { type = NumberType.Hurt, demage = 50 });

        Assert.True(host.IsShown(Pop));
        Assert.Equal("挑战失败\n5秒后自动复活", host.LabelText(Pop + "msg"));
        Assert.Equal("复活", host.LabelText(Pop + "yesBtn/Text"));
        Assert.Equal("", host.LabelText(Pop + "cost"));

        var seen = new List<string>();
        int revived = 0;
        Relive.mEvent_relive += () => revived++;
        // Five seconds at 60 frames make 300 steps; five spare frames allow for the last tick, and
        // the bound stops the loop if the pop-up stays open.
        for (int i = 0; i < 5 * 60 + 5 && host.IsShown(Pop); i++)
        {
            host.Frame();
            // The text is read even after the frame that hides the pop-up, so the expected list
            // also shows that no zero is written on closing.
            var text = host.LabelText(Pop + "msg");
            if (seen.Count == 0 || seen[^1] != text) seen.Add(text);
        }
        Assert.Equal(new[] { "挑战失败\n5秒后自动复活", "挑战失败\n4秒后自动复活", "挑战失败\n3秒后自动复活", "挑战失败\n2秒后自动复活", "挑战失败\n1秒后自动复活" }, seen);
        Assert.False(host.IsShown(Pop));
        Assert.Equal(1, revived);

        // The scene revived the hero, dropped the automatic boss and started the next fight.
        Assert.Equal(hero.mhp, hero.hp);
        Assert.False(MonModRb.Ist.autoToBoss);
        Assert.False(SceneFixture.Scene.toggleBtn.IsOn);
        Assert.True(SceneFixture.Enemy!.hp > 0);
        Assert.Null(TimerModel.Timer(1000).Event_Time?.GetInvocationList().FirstOrDefault(d => d.Target is Relive));
    }

    [Fact]
    public void The_button_revives_at_once_paying_nothing_and_a_second_death_starts_the_count_again()
    {
        var host = SceneFixture.Boot();
        GoodsModRb.Ist.gold = 300;
        int wallet = 0;
        GoodsModRb.mEvent_update += () => wallet++;
        Relive.Show("挑战失败", "复活");
        // The extra 0.05 seconds carry the run safely past the second tick, leaving three on the
        // count.
        host.Run(2.05f);
        Assert.Equal("挑战失败\n3秒后自动复活", host.LabelText(Pop + "msg"));
        Relive.Show("挑战失败", "复活");
        Assert.Equal("挑战失败\n5秒后自动复活", host.LabelText(Pop + "msg"));

        host.Click(Pop + "yesBtn");
        Assert.False(host.IsShown(Pop));
        Assert.Equal(300, GoodsModRb.Ist.gold);
        // The goods event is raised once although the cost is 0 and the gold stays at 300, so this
        // counter also shows how often a revive was carried out.
        Assert.Equal(1, wallet);
        Assert.Equal(0, ReliveModRb.ReliveCost());
        // A revive that was answered does not come again from the countdown.
        host.Run(6f);
        Assert.Equal(1, wallet);
    }

    [Fact]
    public void The_revive_ends_a_called_in_boss_before_the_next_fight()
    {
        var host = SceneFixture.Boot();
        MonoMgr.Ist.state = BattleState.Boss;
        Relive.Show("挑战失败", "复活");
        host.Click(Pop + "yesBtn");
        Assert.Equal(BattleState.Normal, MonoMgr.Ist.state);
    }
}
