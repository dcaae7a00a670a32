using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// What the dragon-gear and paraly tips add to the item tip: their item is gear with levels, and the level-up
/// button raises it once with its sound (a refusal changes nothing, the sound still plays and the tip stays).
/// </summary>
public abstract class GearTip<TTip, TVo, TRow, TLv> : ItemTip<TTip, TVo>
    where TTip : GearTip<TTip, TVo, TRow, TLv>, IItemTip where TVo : GearVo<TRow, TLv> where TRow : GearRow
{
    protected GearTip(TipRow<TTip, TVo> row, ModelEvent<EventType<TVo>> follows) : base(row, follows) { }

    public void OnClick_Up()
    {
        if (vo is null) return;
        vo.UpLevel();
        SoundBase.Ist.PlaySound(SoundBase.Ist.upLevel);
    }
}
