using Yunlan.Game.Activities;

namespace Yunlan.Tables;

/// <summary>
/// "onlineGift.json": seven gifts a day for the time played, from one minute to two hours; gems for the short
/// waits, box keys, hatch charms and pet eggs for the longer ones.
/// </summary>
public sealed class OnlineGiftRule : TableRule<Base_onlineGift>
{
    public override string File => "onlineGift.json";

    public override IEnumerable<Base_onlineGift> Build()
    {
        (int min, int gem, int gid, int gnum)[] rows =
        {
            (1, 20, 0, 0),
            (5, 30, 0, 0),
            (10, 0, 5, 1),
            (20, 50, 0, 0),
            (30, 0, 51, 2),
            (60, 0, 50, 1),
            (120, 100, 0, 0),
        };
        int id = 1;
        foreach (var (min, gem, gid, gnum) in rows)
            yield return new Base_onlineGift { id = id++, time = min * 60, gem = gem, gid = gid, gnum = gnum };
    }
}
