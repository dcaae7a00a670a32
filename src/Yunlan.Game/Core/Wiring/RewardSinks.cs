using Yunlan.Game.Companions;
using Yunlan.Game.Items;

namespace Yunlan.Game.Core;

/// <summary>
/// Where a special fight's reward list is paid, in order: each model takes the entries of its own kind (goods,
/// equipment, dragon gear, paraly items). A feature whose items come as reward entries adds its row here.
/// </summary>
public static class RewardSinks
{
    public static readonly Action<List<MixVo>>[] All =
    {
        list => GoodsModRb.Ist.Add_List(list),
        list => EquipModRb.Ist.AddList(list),
        list => DragonModRb.Ist.AddList(list),
        list => ParalyModRb.Ist.AddList(list),
    };
}
