using Yunlan.Engine.Hosting;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>
/// The equipment bag with a dozen items of every colour and part, a hero of level 40 wearing a strengthened
/// purple sword, and the equipment tip of a bag sword beside the worn one, on a booted game.
/// </summary>
public static class BagGallery
{
    /// <summary>A new item of a colour, recomputed.</summary>
    public static EquipVo Item(int typeid, int color, int locked = 0, int super = 0, params (int Type, int Level)[] random)
    {
        var e = new EquipVo(typeid) { color = color, locked = locked, super = super };
        foreach (var (t, lv) in random) e.randomList.Add(new RandomAttrVo(t, lv));
        e.Calculate();
        return e;
    }

    /// <summary>The sword the tip shows: orange, level 40, two random attributes.</summary>
    public static EquipVo TipSword { get; private set; } = null!;

    /// <summary>
    /// A hero of level 40 with the six slots of a new game, a purple sword worn at strengthen level 5 and the
    /// bag: the orange sword first, then items of every part and colour, a locked red armour among them.
    /// </summary>
    public static void Stock()
    {
        HeroModRb.Ist.data = new HeroVo(40);
        var m = EquipModRb.Ist;
        EquipConKx.Ist.NewGameData();
        var weapon = m.GetEquipUsed(1)!;
        weapon.equip = Item(110030, 3);
        weapon.stren = 5;
        weapon.Config();
        TipSword = Item(110040, 4, 0, 0, (2, 3), (6, 2));
        m.InitData(new List<EquipVo>
        {
            TipSword,
            Item(120040, 5, 0, 1, (1, 3), (3, 3), (5, 2)),
            Item(130030, 3),
            Item(140020, 2),
            Item(150040, 5, locked: 1),
            Item(160010, 1),
            Item(110001, 0),
            Item(120010, 1),
            Item(130050, 4),
            Item(140001, 0),
            Item(160030, 2),
            Item(150120, 5),
        });
    }

    /// <summary>Stocks the game, opens the bag and the tip of the orange sword (after start-up has run) and returns the tip.</summary>
    public static EquipTip Build()
    {
        Stock();
        _ = EquipList.Show() ?? throw new InvalidOperationException("the equipment bag did not open");
        return EquipTip.Show(TipSword, 1) ?? throw new InvalidOperationException("the equipment tip did not open");
    }

    /// <summary>Boots a fresh game without a window on the shipped tables and opens the bag and the tip.</summary>
    public static HeadlessHost Boot(out EquipTip tip)
    {
        var host = GameBoot.Scene();
        tip = Build();
        host.Frames(2);
        return host;
    }
}
