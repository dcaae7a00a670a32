using Yunlan.Engine.Hosting;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>A fresh game state on the shipped tables (no scene) with a level-60 hero and an empty dragon-gear list.</summary>
internal sealed class DragonFixture
{
    public readonly HeadlessHost Host;

    public DragonFixture(int heroLv = 60)
    {
        Host = GameBoot.Tables();
        HeroModRb.Ist.data = new HeroVo(heroLv);
    }

    public static DragonModRb M => DragonModRb.Ist;

    /// <summary>A bag item added to the list.</summary>
    public static DragonVo Bag(int type, int qua, int lv = 1)
    {
        var vo = new DragonVo(type, qua, lv, EQUIP_POS.bag);
        M.SetData(vo);
        return vo;
    }

    /// <summary>A worn item added to the list.</summary>
    public static DragonVo Worn(int type, int qua, int lv = 1)
    {
        var vo = Bag(type, qua, lv);
        Assert.True(M.OnDragon(vo));
        return vo;
    }

    public static void Give(int id, int num) => GoodsModRb.Ist.Add_Data(id, num);

    /// <summary>Toasts asked for since the fixture began, in order.</summary>
    public List<string> Toasts()
        => Host.Log.Lines.Where(l => l.StartsWith("info: toast: ", StringComparison.Ordinal)).Select(l => l["info: toast: ".Length..]).ToList();
}
