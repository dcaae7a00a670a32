namespace Yunlan.Game.Core;

/// <summary>The game-state record.</summary>
public class GameModRb : Singleton<GameModRb>
{
    /// <summary>0 no save read and no game started, 1 reading the save, 2 save unreadable, 3 running, 4 save replaced by a download.</summary>
    public static int gameState;

    static GameModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { gameState = 0; GameStatics.Track(ResetStatics); }

    /// <summary>Called half a second after the application was paused or resumed while a game runs.</summary>
    public void PauseEvent(float time) { }
}
