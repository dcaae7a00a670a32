/*
 * Drives the offline reward screen through OffConKx in a booted headless game, reading its labels
 * and visible cells and clicking its buttons. The cell list outlives a single opening, so the
 * tests open the screen twice to see that cells are reused and surplus ones hidden.
 */
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class OffViewTests
{
    private const string Screen = "mask/winLayer/OffView/";

    private static List<MixVo> Goods(params (int Id, int Num)[] g) => g.Select(x => new MixVo { gvo = new GoodsVo(x.Id, x.Num) }).ToList();

    private static List<MixItem> Cells() => OffConKx.Ist.offView!.layout.Children.Select(c => c.GetComponent<MixItem>()!).Where(c => !c.IsHide).ToList();

    [Fact]
    public void The_offline_screen_shows_the_time_away_and_one_cell_per_entry_in_order()
    {
        var host = SceneFixture.Boot();
        // 3725 seconds are 1 hour, 2 minutes and 5 seconds; with hours present the label leaves
        // out the seconds, whereas the 185 below read as 3 minutes 5 seconds.
        OffConKx.Ist.OpenPViewOff(3725, Goods((2, 1200), (3, 900), (15, 2)));
        host.Frame();
        Assert.True(host.IsShown(Screen));
        Assert.Equal("挂机时间：1小时2分", host.LabelText(Screen + "msg"));
        Assert.Equal(new[] { 2, 3, 15 }, Cells().Select(c => c.vo!.gvo!.id));

        // Shown again with fewer entries: the same cells, the rest hidden.
        var first = Cells()[0];
        OffConKx.Ist.OpenPViewOff(185, Goods((3, 20)));
        Assert.Equal("挂机时间：3分5秒", host.LabelText(Screen + "msg"));
        Assert.Same(first, Assert.Single(Cells()));
        Assert.Equal(1, OffConKx.Ist.offView!.cellList.ItemNum());
    }

    [Fact]
    public void Closing_hides_the_screen_and_its_cells()
    {
        var host = SceneFixture.Boot();
        OffConKx.Ist.OpenPViewOff(600, Goods((2, 5), (3, 5)));
        host.Click(Screen + "okBtn");
        Assert.False(host.IsShown(Screen));
        Assert.Equal(0, OffConKx.Ist.offView!.cellList.ItemNum());
        // The screen is opened again because the first button has already closed it, and the
        // second button needs a visible screen to close.
        OffConKx.Ist.OpenPViewOff(600, Goods((2, 5)));
        host.Click(Screen + "closeBtn");
        Assert.False(host.IsShown(Screen));
    }
}
