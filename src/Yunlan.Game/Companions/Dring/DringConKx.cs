using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>The dragon-relic controller.</summary>
public class DringConKx : Singleton<DringConKx>
{
    /// <summary>The relic window once made (made on first opening, then shown and brought to the front).</summary>
    public DringView? dringView => WinOpener.Get<DringView>(DringView.PATH);

    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: the relic red dot starts watching.</summary>
    public void LoginHandler() => DringRbPt.Ist.Init();

    /// <summary>Opens the relic window on a relic (the hero's fang when none is given).</summary>
    public void OpenPView(DringVo? data)
    {
        WinOpener.Open<DringView>(DringView.PATH)?.SetData(data ?? HeroModRb.Ist.data.dring1);
    }
}
