using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The daily sign-in controller.</summary>
public class SignCnt : Singleton<SignCnt>
{
    /// <summary>Start-up: the sign-in model ticks from the first frame on, before any game is loaded.</summary>
    public void Init() => SignModel.Ist.Init();
}
