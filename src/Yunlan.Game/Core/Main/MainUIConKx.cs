using Yunlan.Game.Hero;

namespace Yunlan.Game.Core;

/// <summary>
/// The main-screen controller: when a game starts it builds the screens that stay up for the rest of the run
/// (the top bar with the bottom bar, the home menu, the power counter and the battle scene); it also opens and
/// toggles the hero page and opens the attribute sheet.
/// </summary>
public class MainUIConKx : Singleton<MainUIConKx>
{
    public const string TOP_PATH = "UI/Main/MainTop";
    public const string POWER_PATH = "Msg/PowerChange";
    /// <summary>The power counter's place: the top bar's power row, right of the sword, left of the gold and gems.</summary>
    public const float PowerX = -146, PowerY = -569;

    /// <summary>The top bar.</summary>
    public MainTop? mainTopUI => WinOpener.Get<MainTop>(TOP_PATH);
    /// <summary>The battle scene.</summary>
    public BattleView? battleView => BattleView.Ist;
    /// <summary>The power counter.</summary>
    public Node? powerChange;
    /// <summary>The bottom bar, on the top menu layer with the top bar so it stays usable over windows.</summary>
    public MainWin? mainWin => WinOpener.Get<MainWin>(MainWin.PATH);
    /// <summary>The home menu, over the battle scene and under the windows.</summary>
    public HomeView? homeView => WinOpener.Get<HomeView>(HomeView.PATH);

    /// <summary>The hero page and the attribute sheet (made on first opening).</summary>
    public HeroView? heroView => HeroPage.heroView;
    public HeroAttributeView? heroAttributeView => HeroPage.heroAttributeView;

    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: the top bar and the power counter, the game-state tick, then the battle scene.</summary>
    public void RbLoginEvnt()
    {
        var main = Main.Ist;
        if (main is not null && mainTopUI is null)
        {
            WinOpener.Make<MainTop>(TOP_PATH, main.menuTopLayer);
            // The home menu and the bottom bar come with the top bar.
            WinOpener.Make<HomeView>(HomeView.PATH, main.menuLayer);
            WinOpener.Make<MainWin>(MainWin.PATH, main.menuTopLayer);
        }
        bool madeNow = false;
        if (powerChange is null || powerChange.IsDestroyed)
        {
            powerChange = main is null ? null : ResourceManager.Ist.Load(ResourceType.Root, POWER_PATH, main.msgLayer);
            // In the top bar's power row, where the power figure lives: never over a window's title or a pop-up's text.
            if (powerChange is not null) powerChange.Position = new Vector2(PowerX, PowerY);
            madeNow = true;
        }
        // A counter made just now has hidden itself until the first power rise.
        if (!madeNow) powerChange?.SetActive(true);
        GameModRb.Ist.Init();
        OpenBattleView();
    }

    /// <summary>Shows the battle scene (made on first need) and brings it to the front.</summary>
    public void OpenBattleView() => BattleView.Open();

    /// <summary>Shows the hero page (made on first need) and brings it to the front.</summary>
    public void OpenHeroView() => HeroPage.OpenHeroView();

    /// <summary>Hides the hero page when it exists.</summary>
    public void CloseEquipView() => HeroPage.CloseEquipView();

    /// <summary>The bottom bar's hero button: opens the hero page when it is not showing, else closes it.</summary>
    public void TabHeroView() => HeroPage.TabHeroView();

    /// <summary>Shows the attribute sheet (made on first need) and brings it to the front.</summary>
    public void OpenHeroAttributeView() => HeroPage.OpenHeroAttributeView();
}
