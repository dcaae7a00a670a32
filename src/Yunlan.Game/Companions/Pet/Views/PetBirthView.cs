/*
 * Runs the hatchery page: a row for each egg slot, the stock of eggs and feathers, and the
 * featured type. PetBirthView listens to goods changes, hatchery changes and a one-second timer
 * while enabled, and hands entry i of birthArr to row i. Each PetEgg then counts down by itself in
 * Update and sends its orders to PetBirthMould under its own pos. The rows do not redraw
 * themselves after an order; that happens when kztEvent_DataChange leads back to UpdateView and
 * SetData.
 */
using Yunlan.Engine.Templates;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The hatchery panel (the pet bag's second tab): the day's featured type with the time to its change, the five
/// egg slots, the owned eggs and feathers, and "place everywhere".
/// </summary>
public sealed class PetBirthView : Component
{
    public Label zfTxt = null!;
    public PetEgg[] petEgg = Array.Empty<PetEgg>();
    public MixItem eggNum = null!, goodNum = null!;
    public Button allBtn = null!;

    protected override void Awake() => allBtn.OnClick += OnClickAll;

    protected override void OnEnable()
    {
        GoodsModRb.mEvent_changeList += DataChange;
        PetBirthMould.kztEvent_DataChange += UpdateView;
        // OnDisable asks for Timer(1000) again to detach, so the pair relies on the same interval
        // giving the same timer.
        TimerModel.Timer(1000).Event_Time += OnTimer;
        DataChange();
        UpdateView();
        // Drawn once at once; otherwise the line would stay blank or old until the first tick.
        OnTimer();
    }

    protected override void OnDisable()
    {
        GoodsModRb.mEvent_changeList -= DataChange;
        PetBirthMould.kztEvent_DataChange -= UpdateView;
        TimerModel.Timer(1000).Event_Time -= OnTimer;
    }

    /// <summary>The owned eggs and feathers, counted in the "数量:" form.</summary>
    public void DataChange()
    {
        var g = GoodsModRb.Ist;
        eggNum.goods.OnlyNum = false;
        goodNum.goods.OnlyNum = false;
        eggNum.SetData(new MixVo { gvo = new GoodsVo(GoodsModRb.DAN, g.GetNum(GoodsModRb.DAN)) });
        goodNum.SetData(new MixVo { gvo = new GoodsVo(GoodsModRb.PSP, g.GetNum(GoodsModRb.PSP)) });
    }

    public void UpdateView()
    {
        var arr = PetBirthMould.Ist.birthArr;
        // Rows beyond the end of the array get null and show as empty: with 3 entries, rows 3 and
        // 4 are cleared instead of keeping an old egg.
        for (int i = 0; i < petEgg.Length; i++) petEgg[i].SetData(i < arr.Length ? arr[i] : null);
    }

    public void OnTimer()
    {
        var b = PetBirthMould.Ist;
        // The time left is worked out from the clock at each tick, so it does not drift.
        zfTxt.Text = string.Format("祝福：{0}\n", TimerModel.TimeHHMM(b.ts - TimerModel.NowTime()))
            + string.Format("（孵化出 {0} 宠物概率提高{1}）", ColorUtil.SetTextStrColor(PetBirthMould.TypeName(b.day), COLOR_TYPE.purple),
                ColorUtil.SetTextStrColor("500%", COLOR_TYPE.green));
    }

    /// <summary>Places eggs in every open empty slot, in slot order, while eggs last; says nothing.</summary>
    public void OnClickAll()
    {
        // Every position is tried without CheckBirth and the results are dropped, which is what
        // keeps refusals silent; OnClick for a single slot does run the check first.
        for (int pos = 0; pos < PetBirthMould.Ist.birthArr.Length; pos++) PetBirthMould.Ist.PetBirth(pos);
    }

    /// <summary>Builds the panel's parts into the hatchery page of the bag.</summary>
    public static PetBirthView BuildInto(Node page)
    {
        var zf = UiKit.Text(page, "zfTxt", "", 0, -356, 620, 64, Style.FontBody, Style.Text);
        var eggs = new PetEgg[5];
        // Rows are 106 high and 116 apart, giving centres at -262, -146, -30, 86 and 202. The
        // index doubles as the slot's pos, so it must match the order of birthArr.
        for (int i = 0; i < 5; i++) eggs[i] = PetEgg.Build(page, i, 0, -262 + i * 116);
        var mixEgg = Mix(page, "eggNum", -250, 338);
        var mixFeather = Mix(page, "goodNum", -120, 338);
        var all = UiKit.Button(page, "allBtn", "一键孵化", 200, 326, 220, 66);
        return page.AddComponent(new PetBirthView { zfTxt = zf, petEgg = eggs, eggNum = mixEgg, goodNum = mixFeather, allBtn = all });
    }

    private static MixItem Mix(Node parent, string name, float x, float y)
    {
        // A missing template stops the build here with its path, rather than failing later on a
        // null node.
        var n = TemplateRegistry.Build(MixItem.PATH) ?? throw new InvalidOperationException("no template " + MixItem.PATH);
        n.Name = name;
        parent.AddChild(n);
        n.Position = new Vector2(x, y);
        n.Scale = new Vector2(0.8f, 0.8f);
        return n.GetComponent<MixItem>()!;
    }
}

/// <summary>One hatchery slot: the egg, its count-down (then "孵化完成"), and the place, speed-up and fetch buttons.</summary>
public sealed class PetEgg : Component
{
    /// <summary>
    /// Index of this slot in birthArr and OpenPos, and its key in the calls to PetBirthMould.
    /// </summary>
    public int pos;
    public Label timeTxt = null!;
    public Node egg = null!;
    public Button btn0 = null!, btn1 = null!, btn2 = null!;
    public Label btn0Txt = null!;
    /// <summary>Seconds left.</summary>
    public float time;
    /// <summary>
    /// The egg being hatched; null for an empty or locked slot, which also keeps Update idle.
    /// </summary>
    public PetBirthVo? vo;

    protected override void Awake()
    {
        btn0.OnClick += OnClick;
        btn1.OnClick += OnClickSpeed;
        btn2.OnClick += OnClickFetch;
    }

    public void SetData(PetBirthVo? data)
    {
        // Only Done shows this button, and Update takes it as the sign that the count-down has
        // ended. Without the reset, a new egg in a used slot would not count down.
        btn2.Node.SetActive(false);
        // The level gate comes before the data: below the required level the slot is drawn as
        // locked, whatever data holds.
        if (Yunlan.Game.Hero.HeroModRb.HeroLv >= PetBirthMould.OpenPos[pos])
        {
            ForgeArt.SetPressable(btn0, true);
            btn0Txt.Text = "孵 化";
            if (data is not null)
            {
                vo = data;
                egg.SetActive(true);
                btn0.Node.SetActive(false);
                // With an end 90 seconds ahead the count-down starts at 90; an end already past
                // gives zero or less and goes straight to Done.
                time = data.end_time - TimerModel.NowTime();
                if (time <= 0) Done();
                else
                {
                    btn1.Node.SetActive(true);
                    // Halves round to the even second, so 2.5 shows as 2 and 3.5 as 4.
                    timeTxt.Text = TimerModel.TimeHHMM((long)MathF.Round(time, MidpointRounding.ToEven));
                    timeTxt.Color = Style.Text;
                }
                return;
            }
            vo = null;
            time = 0;
            egg.SetActive(false);
            btn1.Node.SetActive(false);
            timeTxt.Text = "请放入宠物蛋";
            timeTxt.Color = Style.TextDim;
            btn0.Node.SetActive(true);
            return;
        }
        vo = null;
        egg.SetActive(false);
        btn1.Node.SetActive(false);
        btn0.Node.SetActive(true);
        timeTxt.Text = "请放入宠物蛋";
        timeTxt.Color = Style.TextDim;
        // The placing button stays visible but cannot be pressed and carries the level that opens
        // the slot. The open branch above restores both caption and pressing.
        btn0Txt.Text = string.Format("{0}级开放", PetBirthMould.OpenPos[pos]);
        ForgeArt.SetPressable(btn0, false);
    }

    private void Done()
    {
        btn1.Node.SetActive(false);
        // Showing this button also ends the count-down, since Update returns while it is active.
        btn2.Node.SetActive(true);
        timeTxt.Text = "孵化完成";
        timeTxt.Color = ColorUtil.GetColor(COLOR_TYPE.green);
    }

    protected override void Update(float dt)
    {
        if (vo is null || btn2.Node.ActiveSelf) return;
        // Counts by frame time between calls of SetData, which sets it anew from the clock: 0.4
        // left and a frame of 0.5 gives -0.1, so Done runs.
        time -= dt;
        if (time > 0) timeTxt.Text = TimerModel.TimeHHMM((long)MathF.Round(time, MidpointRounding.ToEven));
        else Done();
    }

    public void OnClick()
    {
        // The egg is placed only if BirthRefusals lets the result of CheckBirth pass.
        if (PetBirthMould.BirthRefusals.Allowed(PetBirthMould.Ist.CheckBirth(pos))) PetBirthMould.Ist.PetBirth(pos);
    }

    public void OnClickFetch() => PetBirthMould.Ist.FetchPet(pos);

    public void OnClickSpeed()
    {
        Alert.mEvent_onclick += a =>
        {
            if (a != AlertType.yes) return;
            // Result 2 means too few feathers and 0 that it failed; other results bring no
            // message.
            int r = PetBirthMould.Ist.SpeedUp(pos);
            if (r == 2) MessageModel.Show("羽毛不足");
            else if (r == 0) MessageModel.Show("操作失败");
        };
        Alert.Show("消耗一个羽毛立即孵化？", "确定", "取消");
    }

    /// <summary>Slot "egg{i}": a row with the egg picture, the time line and the three buttons.</summary>
    public static PetEgg Build(Node parent, int i, float x, float y)
    {
        var row = UiKit.Image(parent, "egg" + i, SharedArt.Field, x, y, 620, 106).Node;
        UiKit.Image(row, "slot", PetViewArt.Empty, -250, 0, 90, 90);
        var eggPic = UiKit.Image(row, "egg", PetViewArt.Egg, -250, 0, 84, 84).Node;
        UiKit.Text(row, "slotName", "孵化位" + (i + 1), -50, -26, 200, 30, Style.FontSmall, Style.Gold, HAlign.Left);
        var t = UiKit.Text(row, "timeTxt", "", -30, 16, 240, 36, Style.FontBody, Style.Text, HAlign.Left);
        t.Wrap = false;
        // The three buttons lie on one spot, and SetData and Done leave one showing: btn0 for an
        // empty or locked slot, btn1 while hatching, btn2 when finished.
        var b0 = UiKit.Button(row, "btn0", "孵 化", 210, 0, 160, 60);
        var b1 = UiKit.Button(row, "btn1", "加速", 210, 0, 160, 60);
        var b2 = UiKit.Button(row, "btn2", "领取", 210, 0, 160, 60);
        return row.AddComponent(new PetEgg { pos = i, timeTxt = t, egg = eggPic, btn0 = b0, btn1 = b1, btn2 = b2, btn0Txt = UiKit.Caption(b0) });
    }
}
