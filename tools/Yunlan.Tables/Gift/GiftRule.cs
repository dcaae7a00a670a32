using Yunlan.Game.Activities;

namespace Yunlan.Tables;

/// <summary>
/// "gift.json": the local gift codes. A row is found by the first six hex digits of the MD5 of its lower-cased
/// code, so only those digests are kept here; the codes themselves are handed out by the community team.
/// - A welcome code for everyone (gems), a starter code (gold and strengthen stones), and the QQ-group code
///   (gift 6: gems and pet eggs).
/// - Three milestone codes for levels 20, 30 and 60, paying what a player of that level spends: pet eggs, star
///   and strengthen stones, pet breakthrough stones.
/// </summary>
public sealed class GiftRule : TableRule<BaseRb_gift>
{
    public override string File => "gift.json";

    public override IEnumerable<BaseRb_gift> Build()
    {
        yield return new BaseRb_gift { id = 1, key = "b2ea6f", gem = 666, lv = 1 };
        yield return new BaseRb_gift { id = 2, key = "01ba1a", gold = 100_000, goods = new[] { new[] { 11, 20 } }, lv = 1 };
        yield return new BaseRb_gift { id = 3, key = "cf9b85", gem = 888, goods = new[] { new[] { 50, 5 } }, lv = 20 };
        yield return new BaseRb_gift { id = 4, key = "61adcc", goods = new[] { new[] { 10, 20 }, new[] { 11, 50 } }, lv = 30 };
        yield return new BaseRb_gift { id = 5, key = "4e9571", gem = 2000, goods = new[] { new[] { 52, 200 } }, lv = 60 };
        yield return new BaseRb_gift { id = 6, key = "e817b1", gem = 1000, goods = new[] { new[] { 50, 10 } }, lv = 1 };
    }
}
