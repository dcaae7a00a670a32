using System.Numerics;
using Yunlan.Engine;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Core;

/// <summary>The main-screen controller: builds the top bar, the power counter and the battle scene when a game starts.</summary>
public class MainUIConKx : Singleton<MainUIConKx>
{
    public const string TOP_PATH = "UI/Main/MainTop";
    public const string POWER_PATH = "Msg/PowerChange";

    /// <summary>The top bar.</summary>
    public MainTop? mainTopUI;
    /// <summary>The battle scene.</summary>
    public BattleView? battleView;
    /// <summary>The power counter.</summary>
    public Node? powerChange;

    public void Init()
    {
        MainTop.Register();
        LoginConKx.mEvent_loginGame += RbLoginEvnt;
    }

    /// <summary>A game starts: the top bar and the power counter, the game-state tick, then the battle scene.</summary>
    public void RbLoginEvnt()
    {
        var main = Main.Ist;
        if (mainTopUI is null || !Windows.Alive(mainTopUI))
            mainTopUI = Windows.Create<MainTop>(TOP_PATH, main?.menuTopLayer);
        bool madeNow = false;
        if (powerChange is null || powerChange.IsDestroyed)
        {
            powerChange = main is null ? null : ResourceManager.Ist.Load(ResourceType.Root, POWER_PATH, main.msgLayer);
            if (powerChange is not null) powerChange.Position = new Vector2(0, 121);
            madeNow = true;
        }
        // A counter made just now has hidden itself until the first power rise.
        if (!madeNow) powerChange?.SetActive(true);
        GameModRb.Ist.Init();
        OpenBattleView();
    }

    /// <summary>Shows the battle scene (made on first need) and brings it to the front.</summary>
    public void OpenBattleView() => battleView = BattleView.Open();
}
