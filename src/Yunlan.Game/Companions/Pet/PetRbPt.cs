namespace Yunlan.Game.Companions;

/// <summary>
/// The pet red dots: <see cref="Red"/> while some hatchery slot holds an egg that has hatched, <see cref="Red_full"/>
/// while the bag holds its capacity or more. The eggs are looked at every five seconds and soon after the bag or
/// the hatchery changes.
/// </summary>
public class PetRbPt : RedDot<PetRbPt>
{
    public static bool Red;
    public static bool Red_full;

    static PetRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; Red_full = false; }

    protected override void Watch(EventType handler)
    {
        PetMould.kztEvent_changeList += handler;
        PetBirthMould.kztEvent_DataChange += handler;
        TimerModel.Timer(5000).Event_Time += DataChange;
    }

    protected override bool Evaluate()
    {
        var births = PetBirthMould.Ist;
        bool red = false;
        for (int i = 0; i < births.birthArr.Length; i++) red |= births.IsDone(i);
        bool full = PetMould.Ist.BagNum >= PetMould.Ist.MaxNum;
        if (red == Red && full == Red_full) return false;
        Red = red;
        Red_full = full;
        return true;
    }
}
