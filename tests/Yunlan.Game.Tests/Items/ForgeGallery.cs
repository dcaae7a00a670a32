using Yunlan.Engine.Hosting;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>
/// The forge on a booted game: a level-60 hero with six slots, a red sword, a purple necklace and an orange
/// helmet worn, strengthen stones, gems, runes and gold in the bag.
/// </summary>
public static class ForgeGallery
{
    /// <summary>Sets up the hero, the slots and the bag on a booted game (after its first frame).</summary>
    public static void Stock()
    {
        HeroModRb.Ist.data.level = 60;
        EquipConKx.Ist.NewGameData();
        var model = EquipModRb.Ist;
        Wear(110010, 5);
        Wear(120010, 3);
        Wear(140010, 4);
        model.equips[0].stren = 12;
        model.equips[0].star = 3;
        model.equips[0].Config();
        model.equips[0].Calculate();
        var bag = GoodsModRb.Ist;
        bag.AddGold(250_000);
        bag.Add_Data(G_TYPE_ID.STREN_ID, 40);
        bag.Add_Data(10, 6);
        bag.Add_Data(13, 5);
        bag.Add_Data(14, 3);
        bag.Add_Data(101, 4);
        bag.Add_Data(103, 2);
    }

    /// <summary>Puts a new item of a colour into the bag and wears it.</summary>
    public static EquipVo Wear(int typeid, int color)
    {
        var e = new EquipVo(typeid) { color = color };
        e.Calculate();
        EquipModRb.Ist.AddData(e);
        EquipModRb.Ist.OnEquip(e);
        return e;
    }

    /// <summary>Opens the forge on a booted, stocked game and returns it.</summary>
    public static ForgeView Build()
        => ForgeView.Show() ?? throw new InvalidOperationException("the forge did not open");

    /// <summary>Boots a fresh game without a window, stocks it and opens the forge.</summary>
    public static HeadlessHost Boot(out ForgeView view)
    {
        var host = GameBoot.Scene();
        // The forge is tried over an empty scene: the login screen that start-up opens is put away.
        LoginConKx.Ist.view?.Node.SetActive(false);
        Stock();
        view = Build();
        host.Frames(2);
        return host;
    }
}
