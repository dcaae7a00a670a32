using Yunlan.Game.Core;

namespace Yunlan.Game.Online;

// Stand-in until rewarded videos land.

/// <summary>The rewarded-video request point.</summary>
public class AdvertModel : Singleton<AdvertModel>
{
    /// <summary>Starts the advert client.</summary>
    public void Init() { }
}
