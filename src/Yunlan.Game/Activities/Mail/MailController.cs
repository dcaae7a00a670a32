using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The server-mail controller.</summary>
public class MailController : Singleton<MailController>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: starts the mail model (they come with the feature).</summary>
    public void RbLoginEvnt() { }
}
