using Yunlan.Game.Core;

namespace Yunlan.Game.Online;

// Stand-in until the platform links land.

/// <summary>The Android links: store page, update page, QQ group.</summary>
public class AndroidGotoModel : Singleton<AndroidGotoModel>
{
    /// <summary>Opens the QQ join-group link; nothing happens outside Android.</summary>
    public void JoinQQGroup() { }
}
