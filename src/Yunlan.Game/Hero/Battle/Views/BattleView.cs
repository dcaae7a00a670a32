using Yunlan.Engine.Platform;
using Yunlan.Engine.Sprites;

namespace Yunlan.Game.Hero;

/// <summary>
/// The battle scene behind every menu. It draws what <see cref="BattleDriver"/> does: at each fight start it
/// rebuilds the figures of the placed units; every frame, once the units have stepped, it moves the figures to
/// their units, sorts them and scrolls the world so that the hero stays at one screen position. It shows the
/// stage title, the boss-challenge line, button and switch, the income tip, the feature buttons with their red
/// dots and the count-down of a time-limited fight. Its own choices (background, figure variants) draw from
/// <see cref="Looks"/>, never from the game's generator, so a fight goes the same with or without the scene.
/// </summary>
public sealed partial class BattleView : Component, IDotHost
{
    public const string PATH = "UI/Battle/BattleView";
    /// <summary>The x at which the hero is held once he has walked past it.</summary>
    public const float MOVE_LIMIT = -50f;

    /// <summary>Ordinary enemy figures: [folder, skin].</summary>
    public static readonly string[][] figure_arr =
    {
        new[] { "Mon0", "V1" }, new[] { "Mon0", "V2" }, new[] { "Mon0", "V3" }, new[] { "Mon1", "V1" }, new[] { "Mon1", "V2" },
        new[] { "Mon2", "V1" }, new[] { "Mon2", "V3" }, new[] { "Mon3", "V1" }, new[] { "Mon3", "V3" }, new[] { "Mon4", "V2" },
        new[] { "Mon4", "V3" }, new[] { "Mon5", "V1" }, new[] { "Mon5", "V2" }, new[] { "Mon5", "V3" },
    };

    /// <summary>Boss figures.</summary>
    public static readonly string[][] boss_figure_arr =
    {
        new[] { "Mon0", "V4" }, new[] { "Mon1", "V3" }, new[] { "Mon2", "V2" }, new[] { "Mon3", "V2" }, new[] { "Mon4", "V1" },
    };

    /// <summary>Per ten-stage band: the ordinary figure and the one that comes one time in five.</summary>
    public static readonly int[][] mon_arr =
    {
        new[] { 0, 3 }, new[] { 5, 9 }, new[] { 7, 4 }, new[] { 1, 9 }, new[] { 11, 10 },
        new[] { 2, 3 }, new[] { 6, 4 }, new[] { 8, 10 }, new[] { 12, 3 }, new[] { 0, 10 },
    };

    public Label passTxt = null!;
    public Label msgTxt = null!;
    public Node msgBg = null!;
    /// <summary>The boss-challenge button.</summary>
    public Node btn = null!;
    /// <summary>The hero's figure with the companions' figures beside him.</summary>
    public RoleMono role = null!;
    /// <summary>The scrolling layer that carries the background and the figures.</summary>
    public Node sceneLayer = null!;
    public Toggle toggleBtn = null!;
    /// <summary>The dots of <see cref="Dots.Battle"/> by name, made on their buttons by the template.</summary>
    public Dictionary<string, Node> dots = new();
    public IReadOnlyDictionary<string, Node> DotNodes => dots;
    /// <summary>The feature buttons of <see cref="MainButtons.Battle"/> by name.</summary>
    public Dictionary<string, Button> featureBtns = new();
    public Image[] map = Array.Empty<Image>();
    /// <summary>The far background layers, two pictures per layer of <see cref="Parallax"/>.</summary>
    public Image[] parallax = Array.Empty<Image>();
    /// <summary>Anchor of the income bubble.</summary>
    public Node tipPic = null!;
    /// <summary>Parent of the figures.</summary>
    public Node groudLayer = null!;
    public Button bossBtn = null!, tipBtn = null!;
    /// <summary>The lock marks of the feature buttons, in the order of <see cref="Gates"/>.</summary>
    public Node[] locks = Array.Empty<Node>();

    /// <summary>The figures of the current fight, hero first.</summary>
    public readonly List<RoleMono> AllUnits = new();
    /// <summary>Enemy figures by unit id.</summary>
    public readonly RoleMono?[] monster = new RoleMono?[10];
    public float mapWidth;
    /// <summary>Scroll offset: the scene layer sits at x = −posx.</summary>
    public float posx;
    /// <summary>Distance ahead of the hero at which enemies appear.</summary>
    public float reliveX = 700f;

    /// <summary>The generator of the scene's looks: which background and which figure variants are shown.</summary>
    public static IRandom Looks = new SystemRandom();

    static BattleView() { GameStatics.Track(Reset); }

    private static void Reset() { Looks = new SystemRandom(); }

    /// <summary>The battle scene once it exists.</summary>
    public static BattleView? Ist => WinOpener.Get<BattleView>(PATH);

    /// <summary>Creates the battle scene under the scene layer on first use, shows it and brings it to the front.</summary>
    public static BattleView? Open()
    {
        // The rules run on the driver, which comes first so that it has placed the units before the scene draws them.
        BattleDriver.Ensure(Main.Ist?.sceneLayer?.Scene);
        var view = WinOpener.Open<BattleView>(PATH, Main.Ist?.sceneLayer);
        view?.TakeSystemLines();
        return view;
    }

    /// <summary>
    /// The system lines' column moves into the scene, over the world and under the scene's own buttons and the
    /// income bubble: so a line never lies on a window, a button's caption or the bubble.
    /// </summary>
    public void TakeSystemLines()
    {
        var main = Main.Ist;
        var column = main?.menuLayer.Child(SystemMessage.NAME);
        if (column is null) return;
        column.SetParent(Node, tipPic.SiblingIndex);
    }

    protected override void Awake()
    {
        bossBtn.OnClick += ClickToBoss;
        toggleBtn.OnValueChanged += _ => OnClickToggle();
        tipBtn.OnClick += OnClickTip;
        foreach (var row in MainButtons.Battle)
        {
            string name = row.Name;
            if (featureBtns.TryGetValue(name, out var b)) b.OnClick += () => OpenFeature(name);
        }
    }

    /// <summary>Opens the feature of the button <paramref name="button"/> of <see cref="MainButtons.Battle"/> once its level is reached.</summary>
    public static void OpenFeature(string button)
    {
        foreach (var row in MainButtons.Battle)
            if (row.Name == button) { if (Opened(row.Gate)) row.Open(); return; }
    }

    // The feature buttons' presses by their own names.
    public void OnClickBossView() => OpenFeature("bossViewBtn");
    public void OnClickDungeonView() => OpenFeature("dungeonBtn");
    public void OnClickTowerView() => OpenFeature("towerBtn");
    public void OnClickDragonBoxView() => OpenFeature("dragonBoxBtn");
    public void OnClickExbossView() => OpenFeature("exbossBtn");
    public void OnClickDunParaly() => OpenFeature("dunParalyBtn");

    protected override void OnEnable()
    {
        BattleDriver.mEvent_placed += BattleStart;
        BattleDriver.mEvent_pulled += MoveBack;
        BattleDriver.mEvent_countdown += ShowCountdown;
        MonModRb.mEvent_changeData += UpdateLevelView;
        MonModRb.mEvent_changeData += UpdateToggleBtn;
        Dots.Battle.Watch(UpdateRed);
        Allies.Looks.Watch(PetChange);
        _scene = Node.Scene;
        if (_scene is not null) _scene.AfterStep += LateStep;
        HeroModRb.mEvent_LevelUp += UpdateLocks;
        UpdateToggleBtn();
        UpdateRed();
        UpdateLocks();
    }

    protected override void OnDisable()
    {
        BattleDriver.mEvent_placed -= BattleStart;
        BattleDriver.mEvent_pulled -= MoveBack;
        BattleDriver.mEvent_countdown -= ShowCountdown;
        MonModRb.mEvent_changeData -= UpdateLevelView;
        MonModRb.mEvent_changeData -= UpdateToggleBtn;
        Dots.Battle.Release(UpdateRed);
        HeroModRb.mEvent_LevelUp -= UpdateLocks;
        Allies.Looks.Release(PetChange);
        if (_scene is not null) _scene.AfterStep -= LateStep;
        _scene = null;
    }

    private Scene? _scene;

    // Every frame once the units have stepped, so that the figures stand where their units are and the world is
    // scrolled to where the hero stands now.
    private void LateStep()
    {
        foreach (var u in AllUnits) if (!u.Node.IsDestroyed) u.UpdatePosition();
        SortBody();
        UpdatePosition();
        ClearNumbersOffLines();
    }

    /// <summary>A floating number that rises into a system line goes: the line stays readable over the fight.</summary>
    private void ClearNumbersOffLines()
    {
        var column = Node.Child(SystemMessage.NAME);
        if (column is null || !column.ActiveInHierarchy || column.Children.Count == 0) return;
        float top = float.MaxValue, bottom = float.MinValue, left = float.MaxValue, right = float.MinValue;
        foreach (var line in column.Children)
        {
            if (line.IsDestroyed || !line.ActiveSelf) continue;
            var l = line.CanvasRect;
            top = MathF.Min(top, l.Y); bottom = MathF.Max(bottom, l.Bottom);
            left = MathF.Min(left, l.X); right = MathF.Max(right, l.Right);
        }
        if (bottom <= top) return;
        foreach (var u in AllUnits)
        {
            if (u.Node.IsDestroyed) continue;
            var children = u.hurtParent.Children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var num = children[i];
                if (num.IsDestroyed) continue;
                var txt = num.FindDeep("txt");
                if (txt is null) continue;
                var r = txt.CanvasRect;
                if (r.Y < bottom && r.Bottom > top && r.Right > left && r.X < right) num.Destroy();
            }
        }
    }

    // ---- the fight start ----

    /// <summary>
    /// A fight was built and its enemies placed: title (a special enemy kind may bring its own), hero, enemy
    /// figures, background and status line.
    /// </summary>
    public void BattleStart(bool myFirst)
    {
        var battle = BattleModRb.Ist;
        var title = FightKinds.Of(battle.monType)?.Title;
        passTxt.Text = battle.monType == MONSTER_TYPE.boss ? "BOSS"
            : title is not null ? title()
            : string.Format("第{0}关", MonModRb.Ist.lv);

        // The figures of the fight before go, also those of enemies beyond the numbered ones.
        foreach (var u in AllUnits) if (!u.isHero && !u.Node.IsDestroyed) u.Dispose();
        AllUnits.Clear();
        var hero = MonoMgr.Ist.GetData(MonoMgr.HERO_ID);
        if (hero is not null) role.SetData(hero);
        AllUnits.Add(role);

        for (int i = 0; i < monster.Length; i++)
        {
            monster[i]?.Dispose();
            monster[i] = null;
        }

        int n = battle.monType > MONSTER_TYPE.pass ? Looks.Range(1, 4) : MonModRb.Ist.lv / 100 % 3 + 1;
        SetBackground(n);

        var list = MonoMgr.Ist.list;
        for (int i = 1; i < list.Count; i++) AddMonster(list[i]);

        UpdateLevelView();
    }

    /// <summary>
    /// Shows background <paramref name="n"/>: the scrolling images take its ground layer and the far layers its
    /// sky, hills and middle ground, which move slower (a background without layers is shown whole).
    /// </summary>
    public void SetBackground(int n)
    {
        string name = "Map/bg_" + n;
        bool layered = SpriteRegistry.Has(name + "/ground");
        foreach (var img in map) img.Sprite = layered ? name + "/ground" : name;
        for (int i = 0; i < parallax.Length; i++)
        {
            parallax[i].Sprite = layered ? name + "/" + Parallax[i / 2].Layer : null;
            parallax[i].Node.SetActive(layered);
        }
        if (map.Length > 0) mapWidth = map[0].Node.Width;
        UpdateParallax();
    }

    // What the pull-backs took from the scroll, per far layer, so that a pull-back does not make the far layers jump.
    private readonly float[] _pulled = new float[Parallax.Length];

    /// <summary>Each far layer moves at its own share of the scroll and wraps every picture width.</summary>
    public void UpdateParallax()
    {
        for (int l = 0; l * 2 < parallax.Length; l++)
        {
            var strip = parallax[l * 2].Node.Parent!;
            float w = parallax[l * 2].Node.Width;
            float off = w > 0 ? (posx * Parallax[l].Speed + _pulled[l]) % w : 0f;
            strip.Position = new Vector2(-off, 0);
        }
    }

    /// <summary>The [folder, skin] of an enemy's figure: a special enemy kind may bring its own (<see cref="FightKinds"/>).</summary>
    public static string[] FigureOf(MonoVo vo)
    {
        if (vo.type == MONSTER_TYPE.boss) return Pick(boss_figure_arr, vo.icon);
        if (FightKinds.Of(vo.type)?.Figure is { } figure) return figure(vo.icon);
        int band = MonModRb.Ist.lv / 10 % 10;
        int f = mon_arr[band][0];
        if (Looks.Range(0, 1000) < 200) f = mon_arr[band][1];
        return figure_arr[f];
    }

    // A figure number outside its table would stop the fight start; such an enemy takes the first figure.
    private static string[] Pick(string[][] table, int icon) => icon >= 0 && icon < table.Length ? table[icon] : table[0];

    /// <summary>Creates the figure of one placed enemy (an enemy without a figure fights on unseen).</summary>
    public void AddMonster(MonoVo vo)
    {
        var pair = FigureOf(vo);
        var obj = ResourceManager.Ist.Load(ResourceType.Root, "Monster/" + pair[0], groudLayer);
        var rm = obj?.GetComponent<RoleMono>();
        if (rm is null)
        {
            obj?.Destroy();
            return;
        }
        obj!.GetComponentInChildren<MonAnims>()?.Figure(pair[1]);
        if (vo.id >= 0 && vo.id < monster.Length) monster[vo.id] = rm;
        AllUnits.Add(rm);
        rm.SetData(vo);
    }

    // ---- every frame ----

    /// <summary>Draws the figures further down the screen in front; equal ones keep their order.</summary>
    public void SortBody()
    {
        for (int i = 1; i < AllUnits.Count; i++)
        {
            var u = AllUnits[i];
            float y = u.vo?.y ?? 0f;
            int j = i - 1;
            while (j >= 0 && (AllUnits[j].vo?.y ?? 0f) < y)
            {
                AllUnits[j + 1] = AllUnits[j];
                j--;
            }
            AllUnits[j + 1] = u;
        }
        for (int i = 0; i < AllUnits.Count; i++)
        {
            var n = AllUnits[i].Node;
            if (n is not null && !n.IsDestroyed && n.SiblingIndex != i) n.SetSiblingIndex(i);
        }
    }

    /// <summary>Keeps the hero at <see cref="MOVE_LIMIT"/> once he has walked past it; the world moves under him.</summary>
    public void UpdatePosition()
    {
        var hero = role.vo;
        if (hero is null) return;
        if (hero.x > MOVE_LIMIT) posx = hero.x - MOVE_LIMIT;
        sceneLayer.Position = new Vector2(-posx, 0);
        UpdateParallax();
    }

    /// <summary>The driver pulled the world back by <paramref name="span"/> (two background widths, after which the ground repeats).</summary>
    public void MoveBack(float span)
    {
        posx -= span;
        for (int l = 0; l < _pulled.Length; l++)
            _pulled[l] = (_pulled[l] + span * Parallax[l].Speed) % BG_W;
        sceneLayer.Position = new Vector2(-posx, 0);
        role.UpdatePosition();
    }

    // ---- ticks and model events ----

    /// <summary>A second of a time-limited fight went by: the title and the time left.</summary>
    public void ShowCountdown()
    {
        passTxt.Text = "主宰BOSS";
        msgTxt.Text = "<color=#00FF00>剩余时间：" + TimerModel.TimeHHMM(BattleModRb.Ist.lim_time) + "</color>";
        msgBg.SetActive(true);
    }

    /// <summary>The boss-challenge line, button and switch.</summary>
    public void UpdateLevelView()
    {
        var t = BattleModRb.Ist.monType;
        if (t == MONSTER_TYPE.normal || t == MONSTER_TYPE.pass)
        {
            var state = MonModRb.Ist.state;
            msgTxt.Text = state switch
            {
                StageState.BossNext => "即将挑战首领...",
                StageState.BossFight => "<color=#F10FE2>正在挑战首领</color>",
                _ => "",
            };
            msgBg.SetActive(state != StageState.Monsters);
            btn.SetActive(state == StageState.Monsters);
            toggleBtn.Node.SetActive(true);
        }
        else
        {
            msgTxt.Text = "";
            msgBg.SetActive(false);
            btn.SetActive(false);
            toggleBtn.Node.SetActive(false);
        }
    }

    public void UpdateToggleBtn() => toggleBtn.Set(MonModRb.Ist.autoToBoss, false);

    /// <summary>Sets every dot of the scene's buttons from its row in <see cref="Dots.Battle"/>.</summary>
    public void UpdateRed() => Dots.Battle.Show(this);

    public void PetChange(int pos, int type) => role.SetPetFigure(pos);

    // ---- buttons ----

    public void ClickToBoss()
    {
        MonModRb.Ist.BossBattle();
        GuideSteps.Reached(10);
    }

    public void OnClickToggle()
    {
        bool on = toggleBtn.IsOn;
        if (on != MonModRb.Ist.autoToBoss) MonModRb.Ist.ChangeAuto(on);
        GuideSteps.Reached(11);
    }

    /// <summary>The text of the income bubble.</summary>
    public static string TipText()
    {
        var m = MonModRb.Ist;
        float rate = IncomeBuff.Rate;
        string s;
        if (rate > 1)
        {
            int be = (int)MathF.Round((rate - 1f) * (float)m.exp, MidpointRounding.ToEven);
            int bg = (int)MathF.Round((rate - 1f) * (float)m.gold, MidpointRounding.ToEven);
            s = string.Format("{0}+{1}经验/分钟\n{2}+{3}金币/分钟", m.exp, be, m.gold, bg);
        }
        else s = string.Format("{0}经验/分钟\n{1}金币/分钟", m.exp, m.gold);
        return s + "\n(离线挂机也获得100%收益)" + string.Format("\n(离线挂机时间最高为{0})", TimerModel.TimeShow(MonModRb.ex_maxtime + 14400));
    }

    public void OnClickTip()
    {
        // The bubble hangs from the button: the button goes in front of its neighbours (the BUFF button under it).
        tipPic.SetAsLastSibling();
        MessageModel.HelpTips(TipText(), tipPic, 13, 4, HelpTipDir.DL);
    }

    /// <summary>True when the hero has reached <paramref name="lv"/>; otherwise the level toast.</summary>
    private static bool Opened(int lv)
    {
        if (HeroModRb.HeroLv >= lv) return true;
        MessageModel.Show(string.Format("等级达到{0}级后开启", lv));
        return false;
    }

    /// <summary>The opening levels of the feature buttons, in the order of <see cref="MainButtons.Battle"/>.</summary>
    public static int[] Gates => MainButtons.Battle.Select(r => r.Gate).ToArray();

    /// <summary>Each feature button shows the lock until the hero reaches its level.</summary>
    public void UpdateLocks()
    {
        var gates = Gates;
        for (int i = 0; i < locks.Length && i < gates.Length; i++) locks[i].SetActive(HeroModRb.HeroLv < gates[i]);
    }
}
