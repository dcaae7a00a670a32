/*
 * Checks the stage table from two sides on a booted game. One test configures the stages in
 * ascending order on the shared MonModRb instance and compares each with the one before it. The
 * other lets a hero fight for simulated time and measures the first kill in frames. Both call Boot
 * before they read the table or the singletons.
 */
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using static Yunlan.Game.Tests.BattleTestKit;

namespace Yunlan.Game.Tests;

/// <summary>The shipped "stage.json": every stage covered, sane and far inside 32-bit arithmetic.</summary>
public class StageTableTests
{
    private static readonly int[] EquipLevels = { 1, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120 };

    [Fact]
    public void Every_stage_from_1_to_7500_has_exactly_one_row_with_a_real_enemy_and_income()
    {
        Boot();
        var rows = cfdata.stageList;
        Assert.Equal(1, rows[0].start);
        Assert.Equal(GD.MAX_STAGE, rows[^1].end);
        // Each row has to start one past the previous end, so together with the two end checks the
        // ranges leave no gap or overlap.
        for (int i = 1; i < rows.Count; i++) Assert.Equal(rows[i - 1].end + 1, rows[i].start);

        var m = MonModRb.Ist;
        long lastPower = 0, lastExp = 0;
        int lastLv = 0;
        for (int stage = 1; stage <= GD.MAX_STAGE; stage++)
        {
            m.Config(stage);
            long power = m.StagePower();
            // Power must strictly rise, while exp and drop level may repeat.
            Assert.True(power > lastPower, $"stage {stage} power {power} does not rise from {lastPower}");
            Assert.True(m.exp >= lastExp && m.exp > 0 && m.gold > 0, $"stage {stage} rates");
            Assert.Contains(m.data.lv, EquipLevels);
            Assert.True(m.data.lv >= lastLv);
            Assert.True(m.data.dcd > 0 && m.data.drops is { Length: > 0 });
            // HP, the longest offline payment (cap plus the buff's half) and the boss reward all well inside 32 bits.
            Assert.True(PowerUtil.StandardPro(power).mhp < int.MaxValue / 8);
            // The cast makes the whole product 64-bit; in int arithmetic an oversized rate could
            // wrap to a small value and pass.
            Assert.True((long)Math.Max(m.exp, m.gold) * (MonModRb.MAX_TIME + MonModRb.EX_MAX_TIME) * 3 / 2 < int.MaxValue / 2);
            lastPower = power; lastExp = m.exp; lastLv = m.data.lv;
        }
    }

    [Fact]
    public void The_first_stages_fall_in_seconds_to_a_new_hero()
    {
        var host = Boot();
        StandardHero(150); // a level-1 hero with the starter weapon
        var m = MonModRb.Ist;
        long firstKill = -1;
        long start = host.FrameCount;
        m.ChangeAuto(true);
        m.AutoBoss();
        MonoMgr.Ist.list[1].mEvent_die += () => firstKill = host.FrameCount;

        host.Run(30f);

        // Without a kill firstKill stays -1, so the difference is negative and fails the range.
        Assert.InRange(firstKill - start, 1, 60 * 6); // walking there included
        Assert.True(m.lv >= 3, "three stages in half a minute, reached " + m.lv);
        Assert.False(host.IsShown("mask/winLayer/Relive"));
    }
}
