using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>The medal controller.</summary>
public class MedalConKx : Singleton<MedalConKx>
{
    /// <summary>The medal window once made (made on first opening, then shown and brought to the front).</summary>
    public MedalView? medalView => WinOpener.Get<MedalView>(MedalView.PATH);

    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: the medal notifier starts (it has no condition of its own).</summary>
    public void LoginHandler() => MedalRbPt.Ist.Init();

    /// <summary>Opens the medal window (on the hero's medal when none is given).</summary>
    public void OpenMedalView(MedalVo? data)
    {
        WinOpener.Open<MedalView>(MedalView.PATH)?.SetData(data ?? HeroModRb.Ist.data.medal);
    }
}
