namespace Yunlan.Game.Companions;

/// <summary>The dragon relics' model: table lookups and the change event; the relics live in the hero.</summary>
public class DringModRb : Singleton<DringModRb>
{
    /// <summary>A relic of the hero changed level in place.</summary>
    public static EventType<DringVo>? mEvent_updateVo;

    static DringModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_updateVo = null;
    }

    public void Update_Data(DringVo vo) => mEvent_updateVo?.Invoke(vo);

    /// <summary>The row of a relic type; when missing a blank row if asked, else null.</summary>
    public static BaseRb_dring? DringBasic(int id, bool default_data)
    {
        if (cfdata.dringDic.TryGetValue(id, out var row)) return row;
        return default_data ? new BaseRb_dring() : null;
    }

    /// <summary>The row of a relic level; when missing a blank row if asked, else null.</summary>
    public static BaseRb_dring_lv? DringLvBasic(int lv, bool default_data)
    {
        if (cfdata.dringLvDic.TryGetValue(lv, out var row)) return row;
        return default_data ? new BaseRb_dring_lv() : null;
    }

    public static string getDringName(int type) => type switch
    {
        1 => "龙牙",
        2 => "龙鳞",
        3 => "龙珠",
        _ => "",
    };
}
