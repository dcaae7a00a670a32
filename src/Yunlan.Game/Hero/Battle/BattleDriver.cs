namespace Yunlan.Game.Hero;

/// <summary>
/// The rules of the running fight, the same in the window and headless: at each fight start it pulls the world
/// back once the hero has walked far (so positions keep their precision) and places the enemies through
/// <see cref="BattleModRb.PlaceMonster"/>; every frame it steps each unit once, hero first (walk, then decide);
/// on the shared one-second tick it counts down a time-limited fight; when the revive pop-up answers it revives
/// the hero and starts the next fight. It lives on the scene root, one per scene (<see cref="Ensure"/>); the
/// battle scene only draws what it did and shows the count-down.
/// </summary>
public sealed class BattleDriver : Component
{
    /// <summary>How far a pull-back moves the world: two background widths, after which the ground repeats.</summary>
    public const float PULL_SPAN = 1440f;
    /// <summary>The hero's x past which a fight start pulls the world back: one span beyond the scene's hold line.</summary>
    public const float PULL_AT = PULL_SPAN + BattleView.MOVE_LIMIT;

    /// <summary>Raised at a fight start once the world is pulled back and the enemies are placed: the scene builds its figures.</summary>
    public static EventType<bool>? mEvent_placed;
    /// <summary>Raised with the distance the world was moved back (every unit's x went down by it).</summary>
    public static EventType<float>? mEvent_pulled;
    /// <summary>Raised each second of a time-limited fight once <see cref="BattleModRb.lim_time"/> went down.</summary>
    public static EventType? mEvent_countdown;

    private static BattleDriver? _ist;

    static BattleDriver() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        _ist = null;
        mEvent_placed = null;
        mEvent_pulled = null;
        mEvent_countdown = null;
    }

    /// <summary>The driver of the running scene, if one is on it.</summary>
    public static BattleDriver? Ist => _ist is { IsEnabled: true } d && d.Node is { IsDestroyed: false } ? d : null;

    /// <summary>
    /// Puts the driver on the root of <paramref name="scene"/> (the game's scene when none is given) unless one
    /// runs already; a game without a scene (model tests) has none and steps units through <see cref="Step"/>.
    /// </summary>
    public static BattleDriver? Ensure(Scene? scene = null)
    {
        scene ??= Main.Ist?.Node?.Scene;
        if (Ist is { } live && (scene is null || live.Scene == scene)) return live;
        if (scene is null) return null;
        var found = scene.Root.GetComponent<BattleDriver>();
        _ist = found ?? scene.Root.AddComponent(new BattleDriver());
        return _ist;
    }

    protected override void OnEnable()
    {
        _ist ??= this;
        BattleModRb.mEvent_battle_start += BattleStart;
        TimerModel.Timer(1000).Event_Time += OnTimer;
        Relive.mEvent_relive += HeroRelive;
    }

    protected override void OnDisable()
    {
        BattleModRb.mEvent_battle_start -= BattleStart;
        TimerModel.Timer(1000).Event_Time -= OnTimer;
        Relive.mEvent_relive -= HeroRelive;
        if (_ist == this) _ist = null;
    }

    /// <summary>A fight was built: the pull-back, then every enemy comes alive ahead of the hero.</summary>
    public static void BattleStart(bool myFirst)
    {
        var list = MonoMgr.Ist.list;
        var hero = MonoMgr.Ist.GetData(MonoMgr.HERO_ID);
        if (hero is not null && hero.x >= PULL_AT)
        {
            foreach (var u in list) u.x -= PULL_SPAN;
            mEvent_pulled?.Invoke(PULL_SPAN);
        }
        for (int i = 1; i < list.Count; i++) BattleModRb.PlaceMonster(list[i]);
        mEvent_placed?.Invoke(myFirst);
    }

    protected override void Update(float dt) => Step(dt);

    /// <summary>One frame of every unit, hero first: <see cref="MonoVo.MoveOn"/>, then <see cref="MonoVo.Ai"/>.</summary>
    public static void Step(float dt)
    {
        var list = MonoMgr.Ist.list;
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            u.MoveOn(dt);
            u.Ai(dt);
        }
    }

    /// <summary>The time limit: one second less each tick; at 0 the fight ends.</summary>
    public static void OnTimer()
    {
        var b = BattleModRb.Ist;
        if (!b.on_lim) return;
        b.lim_time -= 1;
        mEvent_countdown?.Invoke();
        if (b.lim_time <= 0) b.BattleEnd(0);
    }

    /// <summary>The revive: the hero comes back, the automatic boss challenge goes off and ordinary monsters resume.</summary>
    public static void HeroRelive()
    {
        var mgr = MonoMgr.Ist;
        if (mgr.state == BattleState.Boss) mgr.Defeated();
        mgr.GetData(MonoMgr.HERO_ID)?.ReAlive();
        MonModRb.Ist.ChangeAuto(false);
        MonModRb.Ist.AutoBoss();
    }
}
