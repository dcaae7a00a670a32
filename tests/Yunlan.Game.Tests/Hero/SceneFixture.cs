using Yunlan.Engine;
using Yunlan.Engine.Figures;
using Yunlan.Engine.Hosting;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Tests;

/// <summary>
/// A booted game with the battle scene shown, as the main screens show it when a game starts (until the login
/// flow exists the tests start the scene and the first fight themselves).
/// </summary>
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
    public static RoleMono Hero => Scene.role;
    public static MonoVo HeroUnit => MonoMgr.Ist.GetData(MonoMgr.HERO_ID)!;
    public static MonoVo? Enemy => MonoMgr.Ist.GetData(MonoMgr.MON_ID);
    public static RoleMono? EnemyFigure => Scene.monster[MonoMgr.MON_ID];

    /// <summary>The skeletal figure of a unit's view.</summary>
    public static Figure FigureOf(RoleMono r) => r.figure.Child("anim")!.GetComponent<Figure>()!;

    /// <summary>Every toast asked for since the boot, in order.</summary>
    public static List<string> Toasts(HeadlessHost host)
        => host.Log.Lines.Where(l => l.StartsWith("info: toast: ", StringComparison.Ordinal)).Select(l => l["info: toast: ".Length..]).ToList();

    /// <summary>Starts a fight against <paramref name="vo"/> as the stage loop or a feature would.</summary>
    public static void Fight(HeadlessHost host, MonVo vo)
    {
        BattleModRb.Ist.Init_Battle_Pve(vo);
        host.Frame();
    }

    /// <summary>Gives the scene a generator of its looks whose next draws a test may queue.</summary>
    public static SeededRandom Looks()
    {
        var looks = new SeededRandom(1);
        BattleView.Looks = looks;
        return looks;
    }

    public static string Label(HeadlessHost host, string path) => host.LabelText(View + path);
}
