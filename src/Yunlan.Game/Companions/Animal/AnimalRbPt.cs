using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The spirit-beast red dots: <see cref="Red"/> when some spirit beast can level up now, <see cref="SRed"/> when
/// the soul beast can. Bag changes and every beast or soul level-up (each beast level-up adds soul experience)
/// mark a re-check. No hero-level gate applies.
/// </summary>
public class AnimalRbPt : RedDot<AnimalRbPt>
{
    public static bool Red;
    public static bool SRed;

    static AnimalRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; SRed = false; }

    protected override void Watch(EventType handler)
    {
        GoodsModRb.mEvent_changeList += handler;
        AnimalModRb.mEvent_soulAnimalLevelUp += handler;
        AnimalModRb.mEvent_AnimalLevelUp2 += handler;
    }

    protected override bool Evaluate()
    {
        var model = AnimalModRb.Ist;
        bool red = model.animalVoList.Exists(a => a.Check_Up() == 0);
        bool sred = model.soulAnimalVo.Check_Up() == 0;
        if (red == Red && sred == SRed) return false;
        Red = red;
        SRed = sred;
        return true;
    }
}
