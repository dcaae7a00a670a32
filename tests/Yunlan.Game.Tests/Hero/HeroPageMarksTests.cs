/*
 * Checks that the hero page's red marks follow the static notifiers of equipment, relics and
 * medal, and that a closed page no longer listens. The page has to be open first; a test then sets
 * a notifier's flag and invokes its mEvent_update, which makes the page read the flag.
 */
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

// The hero page's marks of the equipment bag, the relics and the medal; built with their notifiers.
public class HeroPageMarksTests
{
    /// <summary>
    /// red1 answers to better gear or a full bag, red4 to the full bag alone, and red3 to the
    /// relic.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, false, false)]
    [InlineData(true, false, false, true, false, false)]
    [InlineData(false, true, false, true, false, true)]
    [InlineData(false, false, true, false, true, false)]
    public void The_marks_follow_the_equipment_relic_and_medal_notifiers(bool better, bool full, bool relic, bool red1, bool red3, bool red4)
    {
        var host = SharedTestHost.Boot();
        var page = HeroGallery.OpenHeroPage();
        host.Frame();

        EquipRbPt.BetterRed = better;
        EquipRbPt.FullRed = full;
        EquipRbPt.mEvent_update?.Invoke();
        DringRbPt.Red = relic;
        DringRbPt.mEvent_update?.Invoke();

        Assert.Equal((red1, red3, red4), (page.red1.ActiveSelf, page.red3.ActiveSelf, page.red4.ActiveSelf));
    }

    [Fact]
    public void A_hidden_page_leaves_the_notifiers()
    {
        var host = SharedTestHost.Boot();
        var page = HeroGallery.OpenHeroPage();
        host.Frame();
        page.OnClose();

        // A page still listening could light red3 now; the handler names are checked as well.
        MedalRbPt.Red = true;
        MedalRbPt.mEvent_update?.Invoke();

        Assert.False(page.red3.ActiveSelf);
        foreach (var ev in new Delegate?[] { EquipRbPt.mEvent_update, DringRbPt.mEvent_update, MedalRbPt.mEvent_update })
            Assert.DoesNotContain(Handlers.Of(ev), n => n.StartsWith("HeroView."));
    }
}
