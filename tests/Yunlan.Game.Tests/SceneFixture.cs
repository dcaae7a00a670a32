using Yunlan.Engine.Hosting;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Tests;

/// <summary>A booted game with the battle scene shown, as the main screens show it when a game starts.</summary>
internal static class SceneFixture
{
    public const string View = "mask/sceneLayer/BattleView/";

    public static HeadlessHost Boot(bool fight = true)
    {
        var host = SharedTestHost.Boot();
        BattleView.Open();
        if (fight) MonModRb.Ist.AutoBoss();
        host.Frame();
        return host;
    }

    public static BattleView Scene => BattleView.Ist!;
}
