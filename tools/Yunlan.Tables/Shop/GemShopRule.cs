using Yunlan.Game.Items;
using Yunlan.Game.Activities;

namespace Yunlan.Tables;

/// <summary>
/// "gemshop.json": the fixed shop. The credit tab (type 2) sells the upgrade materials for the credit that the
/// trial tower pays (a floor's first clear pays 20 to 120, the daily sweep 30 to 280); the box-ticket tab (type 3)
/// sells pet goods for box keys, which the idle fights drop about once an hour.
/// </summary>
public sealed class GemShopRule : TableRule<BaseRb_shop>
{
    public override string File => "gemshop.json";

    private const int CREDIT = 4, TICKET = 5;

    private static readonly (int gid, int num, int price)[] Credit =
    {
        (12, 1, 20),   // quality stone
        (13, 1, 25),   // gem essence
        (15, 1, 30),   // enchant stone
        (17, 1, 40),   // skill book
        (10, 1, 50),   // star stone
        (14, 1, 100),  // prefix stone
        (19, 5, 50),   // dragon crystals
        (52, 1, 30),   // pet breakthrough stone
        (51, 1, 20),   // hatching charm
        (53, 1, 80),   // evolution potion
    };

    private static readonly (int gid, int num, int price)[] Tickets =
    {
        (50, 1, 5),    // pet egg
        (51, 2, 3),    // hatching charms
        (53, 1, 10),   // evolution potion
        (63, 1, 30),   // the pet boxes
        (64, 1, 30),
        (65, 1, 30),
        (61, 1, 100),  // a rare pet box
        (62, 1, 300),  // a legendary pet box
    };

    public override IEnumerable<BaseRb_shop> Build()
    {
        int id = 1;
        foreach (var (gid, num, price) in Credit.Where(c => !G_TYPE_ID.Unused(c.gid)))
            yield return new BaseRb_shop { id = id++, type = 2, gid = gid, num = num, ptype = CREDIT, price = price };
        foreach (var (gid, num, price) in Tickets)
            yield return new BaseRb_shop { id = id++, type = 3, gid = gid, num = num, ptype = TICKET, price = price };
    }
}
