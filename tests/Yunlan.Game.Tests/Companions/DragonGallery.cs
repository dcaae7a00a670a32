using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>
/// A dragon-gear collection for window pictures on a booted game: a level-90 hero wearing five items from
/// orange to nine stars (the leg slot empty), a bag of fourteen items of every quality, crystals, soul stones
/// and gold.
/// </summary>
public static class DragonGallery
{
    public static void Setup()
    {
        LoginConKx.Ist.NewGame();
        HeroModRb.Ist.data.level = 90;
        HeroModRb.Ist.LevelUp();
        var m = DragonModRb.Ist;
        foreach (var (t, q, lv) in new[] { (1, 14, 80), (2, 9, 60), (3, 5, 40), (4, 4, 25), (5, 7, 33) })
        {
            var vo = new DragonVo(t, q, lv, EQUIP_POS.bag);
            m.SetData(vo);
            m.OnDragon(vo);
        }
        var bag = new (int t, int q, int lv)[]
        {
            (6, 5, 1), (6, 3, 12), (1, 1, 1), (2, 2, 5), (3, 3, 1), (4, 4, 9), (5, 5, 1),
            (6, 8, 20), (1, 2, 1), (2, 4, 1), (3, 1, 3), (4, 11, 50), (5, 2, 1), (6, 1, 1),
        };
        foreach (var (t, q, lv) in bag) m.SetData(new DragonVo(t, q, lv, EQUIP_POS.bag));
        var g = GoodsModRb.Ist;
        g.Add_Data(19, 420);
        g.Add_Data(20, 3);
        g.Add_Data(21, 5);
        g.AddGold(3_000_000);
    }

    public static DragonView OpenWindow()
    {
        DragonConKx.Ist.OpenPViewDragon();
        return DragonConKx.Ist.dragonView ?? throw new InvalidOperationException("the dragon-gear window did not open");
    }

    /// <summary>The tip of the worn blade, with its change and level-up buttons.</summary>
    public static DragonTip OpenTip()
    {
        var v = OpenWindow();
        v.dragons[0].item.OnClick();
        return DragonTip.Ist ?? throw new InvalidOperationException("the tip did not open");
    }

    /// <summary>The tip of a red bag item, with what breaking it returns.</summary>
    public static DragonTip OpenBagTip()
    {
        OpenWindow();
        return DragonTip.Show(DragonModRb.Ist.list.First(v => v.pos == EQUIP_POS.bag && v.qua == 5), 1)!;
    }

    /// <summary>The quality-up screen of the worn pendant at four stars.</summary>
    public static DragonUpgradeView OpenUpgrade()
    {
        var v = OpenWindow();
        v.dragons[1].OnClickUp();
        return DragonConKx.Ist.dragonUpgradeView ?? throw new InvalidOperationException("the quality-up screen did not open");
    }

    /// <summary>The chooser of the empty leg slot, with the bag's three greaves.</summary>
    public static SelectDragonView OpenChooser()
    {
        var v = OpenWindow();
        v.OnClickDragon(v.dragons[5]);
        return SelectDragonView.Ist ?? throw new InvalidOperationException("the chooser did not open");
    }

    /// <summary>A demon's reward pop-up with dragon gear beside goods.</summary>
    public static Reward? OpenReward()
    {
        var list = new List<MixVo>
        {
            new() { gvo = new GoodsVo(19, 120) },
            new() { dvo = new DragonVo(1, 5, 1, EQUIP_POS.bag) },
            new() { dvo = new DragonVo(4, 4, 1, EQUIP_POS.bag) },
            new() { dvo = new DragonVo(6, 2, 1, EQUIP_POS.bag) },
        };
        return Reward.Show("挑战成功", list, "", "领取", "");
    }
}
