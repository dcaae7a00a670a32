namespace Yunlan.Game.Companions;

/// <summary>The medal red dot: it watches nothing and its flag stays off; readers subscribe all the same.</summary>
public class MedalRbPt : RedDot<MedalRbPt>
{
    public static bool Red;

    static MedalRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override void Watch(EventType h) { }

    protected override bool Evaluate() => false;
}
