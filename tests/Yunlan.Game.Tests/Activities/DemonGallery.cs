using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Tests;

/// <summary>The demon window, its chooser and the ancient-boss list in a new game, for the pictures headless and in the real window.</summary>
public static class DemonGallery
{
    /// <summary>A new game (the main screens up) with the hero at the level, the blue demon present, the demon buff running and ancient bosses of the figures given waiting.</summary>
    public static void Setup(int level, params int[] ancients)
    {
        LoginConKx.Ist.NewGame();
        HeroModRb.Ist.data = new HeroVo(level);
        HeroModRb.Ist.LevelUp();
        var m = BossDragonModRb.Ist;
        m.OnTimer();
        m.Flash_Dragon(BossDragonType.BlueDragon);
        m.BD_NextDPTime = TimerModel.NowTime() + 25200;
        m.buff_level = 2;
        m.buff_ts = TimerModel.NowTime() + 30000;
        var ex = ExbossModRb.Ist;
        ex.list.Clear();
        foreach (var icon in ancients)
        {
            var vo = new ExbossVo(cfdata.exbossList.Last(r => r.minlv <= level).id);
            vo.SetIcon(icon);
            ex.list.Add(vo);
        }
    }

    public static BossDragonView OpenDemons()
    {
        BossDragonConKx.Ist.OpenPView();
        return BossDragonConKx.Ist.drangonBoxView ?? throw new InvalidOperationException("the demon window did not open");
    }

    public static SelDraView OpenChooser()
    {
        OpenDemons().OnClickSelRedLv();
        return SelDraView.Ist ?? throw new InvalidOperationException("the chooser did not open");
    }

    public static ExbossView OpenAncients()
    {
        ExbossConKx.Ist.OpenPView();
        return ExbossConKx.Ist.bossView ?? throw new InvalidOperationException("the ancient-boss list did not open");
    }
}
