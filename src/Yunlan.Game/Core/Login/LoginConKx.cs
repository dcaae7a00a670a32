using Yunlan.Engine;
using Yunlan.Game.Activities;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Core;

/// <summary>
/// The login controller: opens the login screen at start-up, starts a new game or loads the save, and raises
/// the login event on which every feature starts when a game begins.
/// </summary>
public class LoginConKx : Singleton<LoginConKx>
{
    public const string PATH = "UI/Login/LoginView";
    public const string FILE_ERROR = "文件错误!(可能是断电关机导致数据文件损坏)";

    /// <summary>Raised once when a new or loaded game starts; every feature controller adds its handler in its Init.</summary>
    public static EventType? mEvent_loginGame;

    /// <summary>The login screen, made on first need.</summary>
    public LoginView? view => WinOpener.Get<LoginView>(PATH);
    /// <summary>The save text read by the last <see cref="LoadGame"/>.</summary>
    public string? gamefile;

    static LoginConKx() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { mEvent_loginGame = null; }

    /// <summary>Start-up: shows the login screen.</summary>
    public void Init() => OpenPViewL();

    public void OpenPViewL()
    {
        if (WinOpener.Open<LoginView>(PATH, Main.Ist?.msgLayer) is null) return;
        MusicBase.Ist.PlaySound(MusicBase.Ist.start);
    }

    /// <summary>A game begins: the hero is set up, every feature hears the login event, the player data goes out.</summary>
    public void StartGame()
    {
        HeroModRb.Ist.Init();
        mEvent_loginGame?.Invoke();
        Server.Ist.Player_data();
    }

    /// <summary>A new game with the starter kit, after the login event so the screens see the kit arrive.</summary>
    public void NewGame()
    {
        GameModRb.Ist.NewGameInit(GameModRb.EngineTime);
        StartGame();
        var equip = new EquipVo(110001) { color = 1 };
        equip.InitRandom();
        equip.Calculate();
        EquipModRb.Ist.AddData(equip);
        GoodsModRb.Ist.Add_Data(11, 10);
        GoodsModRb.Ist.AddGold(100);
        OnlineGiftContler.Ist.NewGameData();
        StoryModel.Ist.Init();
    }

    /// <summary>
    /// Loads "rq.json" (a missing or empty file starts a new game). A load is tried once per launch; a refused
    /// or unreadable save shows the file error, a moderated one the moderation message.
    /// </summary>
    public void LoadGame()
    {
        var text = cfm.RealTxtFile(SD.FILE);
        gamefile = text;
        if (string.IsNullOrEmpty(text))
        {
            NewGame();
            return;
        }
        if (GameModRb.gameState == 0 && SD.Ist.ReadGame(text))
        {
            StartGame();
            Server.Ist.UpSaveData();
            Server.Ist.UpHero();
            return;
        }
        if (SD.banTime <= 0) Alert.Show(FILE_ERROR);
        else
        {
            Alert.Show(Server.errTip + "\nuid:" + cfm.pKey + "\n" + cfm.UsKey + "\n" + SD.banTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Server.Ist.Unban();
        }
    }

    /// <summary>True when "rq.json" holds a save that passes its check (a new game would replace it).</summary>
    public static bool HasReadableSave()
    {
        var text = cfm.RealTxtFile(SD.FILE);
        return !string.IsNullOrEmpty(text) && SD.Check(text, out _, out _, out _);
    }
}
