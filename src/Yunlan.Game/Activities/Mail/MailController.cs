using Yunlan.Game.Hero;
using Yunlan.Game.Online;

namespace Yunlan.Game.Activities;

/// <summary>The server-mail controller: fetches the mail from the level the settings name, opens the mail window.</summary>
public class MailController : Singleton<MailController>
{
    public void Init()
    {
        LoginConKx.mEvent_loginGame += RbLoginEvnt;
        MailWeb.OnMail = MailModel.Ist.SetData;
        MailWeb.OnClaim = MailModel.Ist.Get_Goods;
    }

    /// <summary>A game starts: from the mail level on, the mail is fetched after 6 s and then every 10 minutes.</summary>
    public void RbLoginEvnt()
    {
        if (HeroModRb.HeroLv < GameSettings.Current.mailLevel) return;
        TimerModel.Delay(6000).Event_Time += FlashMail;
        var t = TimerModel.Timer(600000);
        t.Event_Time -= FlashMail;
        t.Event_Time += FlashMail;
    }

    public void FlashMail() => Server.Ist.FlashMail();

    public void OpenPView()
    {
        WinOpener.Open<MailView>(MailView.PATH);
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }
}
