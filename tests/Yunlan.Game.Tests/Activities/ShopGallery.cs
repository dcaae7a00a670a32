using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The shop tabs, the trial tower, the lord dungeon and the exploration in a new game, for the pictures in the real window.</summary>
public static class ShopGallery
{
    /// <summary>A new game with the hero at the top level, a fresh mystery stock, credit, keys, tower floors and charges.</summary>
    public static void Setup()
    {
        LoginConKx.Ist.NewGame();
        HeroModRb.Ist.data = new HeroVo(GD.MAX_LV);
        HeroModRb.Ist.LevelUp();
        var g = GoodsModRb.Ist;
        g.AddGold(5_000_000);
        g.AddGem(2_000);
        g.AddCredit(260);
        g.Add_Data(G_TYPE_ID.BOX_ID, 40);
        ShopModRb.Ist.OnTimer();
        TowerModRb.Ist.dunLevel = 42;
        DungeonModRb.Ist.OnTimer();
    }

    /// <summary>The shop on tab <paramref name="tab"/> (0 mystery, 1 credit, 2 keys).</summary>
    public static void OpenShop(int tab) => ShopConKx.Ist.OpenPView(tab);

    public static void OpenTower() => DungeonConKx.Ist.OpenTowerView();

    /// <summary>The result pop-up of the floor just won (floor 43), counting its confirm down.</summary>
    public static void OpenTowerReward()
    {
        TowerModRb.Ist.fighting = true;
        TowerModRb.Ist.BattleWin();
    }

    public static void OpenDungeon() => DungeonConKx.Ist.OpenPView();

    /// <summary>The exploration with an expedition under way.</summary>
    public static void OpenExplore()
    {
        ExploreModRb.Ist.Init();
        ExploreModRb.Ist.StartExplore();
        ExploreConKx.Ist.OpenPView();
    }
}
