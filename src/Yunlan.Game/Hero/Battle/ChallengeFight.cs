using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

/// <summary>
/// The special fights of the activities and companions, all one way:
/// 1. the feature checks the entry (<see cref="Refuse"/> shows why it is refused and changes nothing);
/// 2. it builds the enemy (<see cref="Enemy"/>: the standard profile of a power, its kind, figure, scale, name,
///    HP already lost and time limit) and keeps what is fought in its own current reference;
/// 3. <see cref="Enter"/> starts the real battle through <see cref="MonModRb.EnterDungeon"/>, with the feature's
///    win handler;
/// 4. when the last enemy dies the stage model hands the win back (<see cref="MonModRb.Killed"/> calls
///    <see cref="HandBack"/>, which runs the running fight's win handler); when the hero falls or the time runs
///    out the battle tells the fight's loss handler, if it has one, the enemy's HP left (<see cref="Lost"/>);
///    a fight without one changes nothing when lost;
/// 5. the feature's win pays through <see cref="Pay"/> (every reward sink of <see cref="RewardSinks"/>, the
///    "挑战成功" pop-up) and calls <see cref="Done"/>.
/// A special fight started while another runs replaces it: the first one's units leave with their pending hits,
/// and the feature of the first is told through its drop action, so a late hand-back of it pays nothing.
/// </summary>
public static class ChallengeFight
{
    public const string WIN_TITLE = "挑战成功";
    public const string WIN_BUTTON = "领取";

    /// <summary>The running fight: its enemy's kind, how its feature forgets it, its win and its loss; null when none runs.</summary>
    private static Fight? running;

    private sealed record Fight(MONSTER_TYPE Type, Action Drop, Action Win, Action<long>? Lose);

    static ChallengeFight() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { running = null; }

    /// <summary>A special fight was entered and has not been handed back yet.</summary>
    public static bool Running => running is not null;

    /// <summary>Refuses an entry with a toast; always false.</summary>
    public static bool Refuse(string msg)
    {
        MessageModel.Show(msg);
        return false;
    }

    /// <summary>The enemy: attributes of the standard profile of <paramref name="pow"/>, then kind, figure, scale and the rest.</summary>
    public static MonVo Enemy(MONSTER_TYPE type, long pow, int icon, float isScale = 1f, string name = "", long cut_hp = 0, int lim_time = 0)
    {
        var mon = new MonVo();
        mon.InitPower(pow);
        mon.type = type;
        mon.icon = icon;
        mon.isScale = isScale;
        mon.name = name;
        mon.cut_hp = cut_hp;
        mon.lim_time = lim_time;
        return mon;
    }

    /// <summary>
    /// Starts the battle against <paramref name="mon"/>. <paramref name="drop"/> clears the feature's current
    /// reference; it runs when another feature's special fight replaces this one before its hand-back.
    /// <paramref name="win"/> is the feature's win hand-back, run when the fight's last enemy dies;
    /// <paramref name="lose"/>, when given, is told the enemy's HP left when the hero falls or the time runs out.
    /// </summary>
    public static void Enter(MonVo mon, Action drop, Action win, Action<long>? lose = null)
    {
        var before = running;
        running = new Fight(mon.type, drop, win, lose);
        if (before is not null && !before.Drop.Equals(drop)) before.Drop();
        MonModRb.Ist.EnterDungeon(mon);
    }

    /// <summary>
    /// The last enemy of kind <paramref name="type"/> died: the running fight of that kind is won. An enemy of a
    /// fight that was replaced finds none and nothing is paid.
    /// </summary>
    public static void HandBack(MONSTER_TYPE type)
    {
        if (running is { } f && f.Type == type) f.Win();
    }

    /// <summary>
    /// The hero fell or the time ran out with <paramref name="enemy"/> standing: the running fight of its kind is
    /// lost, and its loss handler learns the HP left. A stage fight, or one whose feature has no loss handler, finds none.
    /// </summary>
    public static void Lost(MonoVo enemy)
    {
        if (running is { Lose: { } lose } f && f.Type == enemy.type) lose(enemy.hp);
    }

    /// <summary>The feature's win hand-back arrived (or its fight was settled without a battle): nothing of it is pending.</summary>
    public static void Done(Action drop)
    {
        if (running is not null && running.Drop.Equals(drop)) running = null;
    }

    /// <summary>Pays a win's reward list into every reward sink (each takes its own kind of entry) and shows it in the reward pop-up.</summary>
    public static void Pay(List<MixVo> list, bool popup = true)
    {
        foreach (var sink in RewardSinks.All) sink(list);
        if (popup) Reward.Show(WIN_TITLE, list, "", WIN_BUTTON, "");
    }
}
