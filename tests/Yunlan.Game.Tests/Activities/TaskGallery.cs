using Yunlan.Engine.Widgets;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Tests;

/// <summary>The task window and the boss panel in a new game, for the pictures headless and in the real window.</summary>
public static class TaskGallery
{
    /// <summary>A new game (the main screens up) with the hero at the level, today's daily tasks and the boss roster ready.</summary>
    public static void Setup(int level)
    {
        LoginConKx.Ist.NewGame();
        if (level != HeroModRb.HeroLv)
        {
            HeroModRb.Ist.data = new HeroVo(level);
            HeroModRb.Ist.LevelUp();
        }
        TaskModRb.Ist.OnTimer();
        BossModRb.Ist.OnTimer();
        BossModRb.Ist.OnTimer();
    }

    public static TaskView OpenTaskWindow()
    {
        TaskConKx.Ist.OpenPView();
        return TaskConKx.Ist.taskView ?? throw new InvalidOperationException("the task window did not open");
    }

    /// <summary>The boss panel on page <paramref name="page"/> (0 field bosses, 1 level dungeons, 2 paraly dungeon).</summary>
    public static BossView OpenBossPage(int page)
    {
        BossConKx.Ist.OpenPView();
        var v = BossConKx.Ist.bossView ?? throw new InvalidOperationException("the boss panel did not open");
        v.tabs.SelectIndex(page);
        return v;
    }
}
