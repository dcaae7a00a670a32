namespace Yunlan.Game.Companions;

/// <summary>The medal's model: the table lookup and the change event; the medal lives in the hero.</summary>
public class MedalModRb : Singleton<MedalModRb>
{
    /// <summary>The hero's medal changed level in place.</summary>
    public static EventType<MedalVo>? mEvent_updateVo;

    static MedalModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_updateVo = null;
    }

    public void Update_Data(MedalVo vo) => mEvent_updateVo?.Invoke(vo);

    /// <summary>The row of a medal level; when missing a blank row if asked, else null.</summary>
    public static BaseRb_medal? GetRbDg(int id, bool default_data)
    {
        if (cfdata.medalDic.TryGetValue(id, out var row)) return row;
        return default_data ? new BaseRb_medal() : null;
    }
}
