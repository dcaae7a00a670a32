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
    public void Init()
    {
        MaskedLog.Install();
        EscapeKey.Listen(Main.Ist?.Scene);
        OpenPViewL();
    }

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

    /// <summary>The gold of the starter kit.</summary>
    public const long STARTER_GOLD = 100;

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
        GoodsModRb.Ist.AddGold(STARTER_GOLD);
        OnlineGiftContler.Ist.NewGameData();
        StoryModel.Ist.Init();
    }

    /// <summary>
    /// Loads "rq.json" (a missing or empty file starts a new game). A load is tried once per launch; a refused
    /// or unreadable save shows the file error, a moderated one the moderation message.
    /// </summary>
    public void LoadGame()
    {
        if (!cfm.TryRealTxtFile(SD.FILE, SD.MAX_FILE, out var text))
        {
            // A save that is there but cannot be read (or is far larger than any save the game writes) is never
            // taken for a missing one: it stays as it is, and this launch does not try to read it again.
            gamefile = null;
            if (GameModRb.gameState == GameState.None) GameModRb.gameState = GameState.Reading;
            Alert.Show(FILE_ERROR);
            return;
        }
        gamefile = text;
        if (string.IsNullOrEmpty(text))
        {
            NewGame();
            return;
        }
        if (GameModRb.gameState == GameState.None && SD.Ist.ReadGame(text))
        {
            StartGame();
            SaveCopies.TellOnce();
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

    /// <summary>
    /// True when a new game would replace something worth asking about: "rq.json" holds a save that passes its
    /// check, or it is there but cannot be read.
    /// </summary>
    public static bool HasReadableSave()
    {
        if (!cfm.TryRealTxtFile(SD.FILE, SD.MAX_FILE, out var text)) return true;
        return !string.IsNullOrEmpty(text) && SD.Check(text, out _, out _, out _);
    }

    /// <summary>Set while the game starts over for a new game; survives the start-over on purpose.</summary>
    private static bool newGameAfterRestart;

    /// <summary>
    /// A new local game. After a refused load the models already hold part of the refused file (its keys, its
    /// version, the blocks read before the refusal), so the game starts over as if launched again and the new
    /// game begins as soon as the login screen is ready.
    /// </summary>
    public static void StartNewLocalGame()
    {
        if (GameModRb.gameState != GameState.None)
        {
            newGameAfterRestart = true;
            Yunlan.Engine.Hosting.GameHost.RequestRestart();
            return;
        }
        cfm.ResetUserKey();
        Ist.NewGame();
    }

    /// <summary>True once when the login screen is ready after a start-over for a new game.</summary>
    public static bool TakeNewGameAfterRestart()
    {
        if (!newGameAfterRestart) return false;
        newGameAfterRestart = false;
        return true;
    }
}
