using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>
/// A paraly collection for window pictures on a booted game: a level-95 hero wearing five items from green to a
/// starred red (the greaves slot empty), a bag of every type and quality, crystals, and the dungeon at its
/// fourth boss worn down by a third.
/// </summary>
public static class ParalyGallery
{
    public static void Setup()
    {
        LoginConKx.Ist.NewGame();
        HeroModRb.Ist.data.level = 95;
        HeroModRb.Ist.LevelUp();
        var m = ParalyModRb.Ist;
        foreach (var (t, q, lv) in new[] { (1, 6, 44), (2, 4, 20), (3, 3, 12), (4, 2, 5), (5, 1, 0) })
        {
            var vo = new ParalyVo(t, q, lv, EQUIP_POS.bag);
            m.SetData(vo);
            m.OnParaly(vo);
        }
        var bag = new (int t, int q, int lv)[]
        {
            (6, 1, 0), (6, 1, 0), (6, 2, 3), (1, 1, 0), (2, 2, 0), (3, 3, 0), (4, 4, 0), (5, 5, 0),
            (2, 4, 0), (2, 4, 2), (5, 2, 0), (3, 1, 0), (6, 4, 0), (1, 2, 0),
        };
        foreach (var (t, q, lv) in bag) m.SetData(new ParalyVo(t, q, lv, EQUIP_POS.bag));
        GoodsModRb.Ist.Add_Data(G_TYPE_ID.PAR_ID, 260);
        var d = DunParalyModRb.Ist;
        d.OnTimer();
        d.dunLevel = 3;
        d.currentVo = DunParalyModRb.GetBasic(4, false);
        d.max_hp = 9_000_000;
        d.cut_hp = 3_000_000;
        d.num = 3;
        d.tn = TimerModel.NowTime() + 9000;
        DunParalyModRb.mEvent_update?.Invoke();
    }

    public static ParalyView OpenWindow()
    {
        ParalyConKx.Ist.OpenPViewParaly();
        return ParalyConKx.Ist.paralyView ?? throw new InvalidOperationException("the paraly window did not open");
    }

    /// <summary>The tip of the worn starred blade, with its take-off, strengthen and merge buttons.</summary>
    public static ParalyTip OpenTip()
    {
        var v = OpenWindow();
        v.dragons[0].item.OnClick();
        return ParalyTip.Ist ?? throw new InvalidOperationException("the tip did not open");
    }

    /// <summary>The merge window of the worn orange amulet with the two orange amulets of the bag.</summary>
    public static ParalyUpgradeView OpenUpgrade()
    {
        var v = OpenWindow();
        v.dragons[1].OnClickUp();
        return ParalyConKx.Ist.paralyUpgradeView ?? throw new InvalidOperationException("the merge window did not open");
    }

    /// <summary>The challenge of the fourth boss pressed in the dungeon window: the battle scene's fight and count-down.</summary>
    public static void StartFight()
    {
        // A hero who lasts the minute against the boss.
        HeroModRb.Ist.data.AddValue(PowerUtil.StandardPro(1_500_000));
        OpenDungeon();
        ParalyConKx.Ist.dunParalyView!.OnClickInto();
    }

    public static DunParalyView OpenDungeon()
    {
        ParalyConKx.Ist.OpenDunParalyView();
        return ParalyConKx.Ist.dunParalyView ?? throw new InvalidOperationException("the dungeon window did not open");
    }
}
