using Yunlan.Game.Companions;

namespace Yunlan.Game.Activities;

/// <summary>The pet prayer: up to 10 a game day, 60 s apart, each after a completed video; a prayer brings a random pet.</summary>
public class PetAdMould : Singleton<PetAdMould>
{
    public const int PLAY_CD = 60;
    public const int TS = 10;

    /// <summary>Prayers made today.</summary>
    public static int gem_ts;
    /// <summary>Day stamp of the last daily reset.</summary>
    public static long gem_cd;
    /// <summary>Earliest time of the next prayer.</summary>
    public static long gem_play_cd;
    /// <summary>Raised after a daily reset and after a prayer.</summary>
    public static EventType? boxEvent_update;

    static PetAdMould() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { gem_ts = 0; gem_cd = 0; gem_play_cd = 0; boxEvent_update = null; }

    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
    }

    /// <summary>The daily reset at 00:00 game time.</summary>
    public void OnTimer()
    {
        long today = TimerModel.Today();
        if (gem_cd >= today) return;
        gem_cd = today;
        gem_ts = 0;
        boxEvent_update?.Invoke();
    }

    /// <summary>One prayer: a pet of kind 1 to 7, aptitude 200 to 299 (6%: 300 to 399), shown in the new-pet pop-up.</summary>
    public bool OpenGemBox_Rb()
    {
        long now = TimerModel.NowTime();
        if (now < gem_play_cd || gem_ts > TS - 1) return false;
        int kind = Device.Random.Range(1, 8);
        int zz = Device.Random.Range(200, 300);
        int chance = Device.Random.Range(0, 10000);
        if (chance < 600) zz = Device.Random.Range(300, 400);
        var pet = PetBirthMould.Ist.AddRandomPet(kind, zz, 0);
        PetConKx.Ist.OpenBoxPetAddView(pet);
        gem_play_cd = now + PLAY_CD;
        gem_ts += 1;
        boxEvent_update?.Invoke();
        return true;
    }
}
