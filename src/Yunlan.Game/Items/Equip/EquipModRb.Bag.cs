using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

// Stand-in until the equipment model lands.

public partial class EquipModRb
{
    public const int MaxNum = 90;

    /// <summary>The bag changed.</summary>
    public static EventType? mEvent_changeList;

    /// <summary>The six slots.</summary>
    public List<EquipPart> equips = new();
    /// <summary>The equipment bag in arrival order.</summary>
    public List<EquipVo> list = new();

    private static readonly bool bagResetTracked = TrackBagReset();

    private static bool TrackBagReset()
    {
        GameStatics.Track(ResetBagStatics);
        return true;
    }

    private static void ResetBagStatics()
    {
        mEvent_changeList = null;
        GameStatics.Track(ResetBagStatics);
    }

    /// <summary>Installs the six slots.</summary>
    public void InitData(List<EquipPart> data)
    {
        equips = data;
        mEvent_EquipChange?.Invoke();
    }

    /// <summary>Appends one item unless it is null or already in the bag.</summary>
    public void AddData(EquipVo? vo)
    {
        if (vo is null || list.Contains(vo)) return;
        list.Add(vo);
        mEvent_changeList?.Invoke();
    }
}
