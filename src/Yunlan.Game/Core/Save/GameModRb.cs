using Yunlan.Game.Activities;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Core;

/// <summary>
/// The game-state record: whether a game is loaded and running, when it was registered and how long it has
/// been played.
/// </summary>
/// <summary>Where a launch stands with its game.</summary>
public enum GameState
{
    /// <summary>No save read and no game started.</summary>
    None = 0,
    /// <summary>The save is being read, or its read was refused.</summary>
    Reading = 1,
    /// <summary>The save could not be parsed or loaded.</summary>
    Unreadable = 2,
    /// <summary>A game runs (the only state that saves).</summary>
    Running = 3,
    /// <summary>The save file was replaced by a downloaded one; nothing more is saved in this launch.</summary>
    Replaced = 4,
}

public class GameModRb : Singleton<GameModRb>
{
    /// <summary>The version of the program that creates new games.</summary>
    public const int SVER = 15000;

    /// <summary>Where the launch stands: no game yet, reading the save, save unreadable, running, save replaced by a download.</summary>
    public static GameState gameState;
    /// <summary>Engine time minus the play time carried over from the save: play time is now − startTime.</summary>
    public static double startTime;
    /// <summary>Unix second at which this game was created.</summary>
    public static long regtime;
    /// <summary>Starts at the creation time and grows by one every second while the game runs.</summary>
    public static long lastTime;
    /// <summary>Player-data reports sent while saving is on.</summary>
    public static int updataIndex;
    /// <summary>Version of the program that created the game.</summary>
    public static int sver;
    /// <summary>Rewarded videos watched.</summary>
    public static int adv_num;
    /// <summary>Raised by <see cref="UpdateData"/>.</summary>
    public static EventType? mEvent_update;

    static GameModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        gameState = GameState.None; startTime = 0; regtime = 0; lastTime = 0; updataIndex = 0; sver = 0; adv_num = 0;
        mEvent_update = null;
    }

    /// <summary>The engine's game time: seconds since launch, exact (the frame steps summed in double precision).</summary>
    public static double EngineTime => Main.Ist?.Node?.Scene?.TimeExact ?? 0d;

    /// <summary>Seconds played: engine time less <see cref="startTime"/>, exact.</summary>
    public static double PlayTime => EngineTime - startTime;

    /// <summary>Whole seconds played, rounded down (held within 32 bits).</summary>
    public static int GameTime => (int)Math.Clamp(Math.Floor(PlayTime), int.MinValue, int.MaxValue);

    /// <summary>Sets up a new game started at engine time <paramref name="time"/>.</summary>
    public void NewGameInit(double time)
    {
        long now = TimerModel.NowTime();
        // The time server has not answered: the device clock stands in.
        if (now <= 9999999) now = TimerModel.LocalTime();
        startTime = time;
        regtime = now;
        lastTime = now;
        gameState = GameState.Running;
        sver = SVER;
        TaskConKx.Ist.NewGameData();
        EquipConKx.Ist.NewGameData();
        MonModRb.Ist.NewGame_Init();
    }

    /// <summary>Counts the running game's seconds (started by the main screens when a game starts).</summary>
    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
    }

    public void OnTimer() => lastTime += 1;

    public void UpdateData() => mEvent_update?.Invoke();

    /// <summary>Called half a second after the application was paused or resumed while a game runs.</summary>
    public void PauseEvent(float time) { }
}
