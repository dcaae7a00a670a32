namespace Yunlan.Game.Activities;

/// <summary>The shop red dot: fresh mystery stock not yet seen, checked at once on each change of the shop.</summary>
public class ShopRbPt : RedDot<ShopRbPt>
{
    public static bool Red;

    static ShopRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override bool Prompt => true;

    protected override void Watch(EventType h) => ShopModRb.mEvent_update += h;

    protected override bool Evaluate()
    {
        bool red = ShopModRb.Ist.mystery_red > 0;
        if (red == Red) return false;
        Red = red;
        return true;
    }
}
