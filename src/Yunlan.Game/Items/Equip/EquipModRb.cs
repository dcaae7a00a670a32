using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

// Stand-in until the equipment model lands: only what the stage drops use.

/// <summary>The equipment model: the bag of items.</summary>
public class EquipModRb : Singleton<EquipModRb>
{
    public readonly List<EquipVo> list = new();

    public static EventType? mEvent_changeList;

    static EquipModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { mEvent_changeList = null; GameStatics.Track(ResetStatics); }

    /// <summary>Appends the item of every reward entry that holds one.</summary>
    public void AddList(List<MixVo>? d)
    {
        if (d is null || d.Count == 0) return;
        foreach (var m in d) if (m.evo is not null) list.Add(m.evo);
        mEvent_changeList?.Invoke();
    }
}
