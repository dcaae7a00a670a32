/*
 * Builds and drives the pet prayer screen. Build lays out the nodes in code and attaches two
 * components: PetAdView, which redraws the count and the button from PetAdMould's static fields,
 * and PetAdEvetn, which only cycles the prize heads. While the screen is enabled it redraws every
 * second and whenever PetAdMould raises its event. A press starts a video, and its completion
 * handler calls OpenGemBox_Rb, which checks the limit and the wait itself, grants the pet and
 * raises that event.
 */
using Yunlan.Game.Companions;
using Yunlan.Game.Online;

namespace Yunlan.Game.Activities;

/// <summary>The pet prayer: the cycling prize heads, the prayers left today and the prayer button (after a video).</summary>
public sealed class PetAdView : Component
{
    public const string PATH = "UI/Ad/PetAdView";

    public Label numTxt = null!, btnTxt2 = null!;
    public Button btn2 = null!, closeBtn = null!;

    protected override void Awake()
    {
        btn2.OnClick += OnClick2;
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        TimerModel.Timer(1000).Event_Time += UpdateRbView;
        PetAdMould.boxEvent_update += UpdateRbView;
        UpdateRbView();
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
    }

    /// <summary>
    /// Mirrors OnEnable: a subscription left behind would keep updating the hidden screen, and each
    /// reopening would add one more call per tick.
    /// </summary>
    protected override void OnDisable()
    {
        TimerModel.Timer(1000).Event_Time -= UpdateRbView;
        PetAdMould.boxEvent_update -= UpdateRbView;
    }

    public void UpdateRbView()
    {
        numTxt.Text = string.Format(CultureInfo.InvariantCulture, "可祈祷 {0} 次", PetAdMould.TS - PetAdMould.gem_ts);
        // Right after a prayer this is 60 and counts down; at 0 or below the caption returns and
        // the button works again, unless all 10 prayers are used.
        long wait = PetAdMould.gem_play_cd - TimerModel.NowTime();
        btnTxt2.Text = wait <= 0 ? "祈祷" : TimerModel.TimeHHMM(wait);
        TaskArt.SetButton(btn2, wait <= 0 && PetAdMould.gem_ts < PetAdMould.TS);
    }

    public void OnClick2()
    {
        if (PetAdMould.gem_ts > PetAdMould.TS - 1)
        {
            MessageModel.Show("无法祈祷");
            return;
        }
        var ad = AdvertModel.Ist;
        // Handlers are cleared before the new one is added, so one left from an earlier video
        // cannot pay out on this one.
        ad.ClearEvent();
        ad.Event_AdvertOk += () => PetAdMould.Ist.OpenGemBox_Rb();
        ad.Play(AdvertType.pet_ad);
    }

    public static Node Build()
    {
        var root = UiKit.Screen("PetAdView");
        var win = TaskArt.Frame(root, "宠物祈福", out var close, 700);
        var shelf = UiKit.Image(win, "shelf", SharedArt.Field, 0, -120, 620, 220, new Color32(255, 236, 190, 60)).Node;
        var ev = new PetAdEvetn();
        for (int i = 0; i < 4; i++)
        {
            // Four columns 150 apart, centred on the shelf: -225, -75, 75 and 225.
            float x = -225 + i * 150;
            UiKit.Image(shelf, "frame" + i, "Goods/color_3", x, -20, 112, 112);
            ev.icon[i] = UiKit.Image(shelf, "icon" + i, null, x, -20, 96, 96);
            var name = UiKit.Text(shelf, "nameTxt" + i, "", x, 66, 140, 34, Style.FontSmall, Style.Text);
            name.Outline = Style.Outline;
            name.Wrap = false;
            name.ShrinkToFit = true;
            ev.nameTxt[i] = name;
        }
        // Added once all four icon and name slots are filled, because AnimsEvet writes to each of
        // them.
        shelf.AddComponent(ev);
        var des = UiKit.Text(win, "des", "观看视频祈福，可获得一只随机宠物\n（有几率获得高资质宠物），每天10次，间隔1分钟",
            0, 40, 600, 90, Style.FontSmall, Style.Text);
        des.Wrap = true;
        var num = UiKit.Text(win, "numTxt", "", 0, 120, 500, 40, Style.FontBody, Style.Gold);
        num.Outline = Style.Outline;
        var b2 = UiKit.Button(win, "btn2", "祈祷", 0, 230, 260, 76);
        var tag = UiKit.Text(b2.Node, "adTag", "视频", 106, -30, 60, 26, Style.MinFont, Style.Gold);
        tag.Outline = Style.Outline;
        // The fields are set before the component is attached, as Awake subscribes to both
        // buttons.
        root.AddComponent(new PetAdView { numTxt = num, btn2 = b2, btnTxt2 = UiKit.Caption(b2), closeBtn = close });
        return root;
    }
}

/// <summary>The prize heads of the prayer screen: four pet kinds in turn, moving on by one every 1.5 s.</summary>
public sealed class PetAdEvetn : Component
{
    public const float STEP = 1.5f;
    public readonly Image[] icon = new Image[4];
    public readonly Label[] nameTxt = new Label[4];
    public int index = 1;
    public int max = 7;
    private float _t;

    protected override void Start() => AnimsEvet();

    protected override void Update(float dt)
    {
        _t += dt;
        if (_t < STEP) return;
        // Subtracting the step keeps the remainder: at 1.6 s, 0.1 s carries over, so the pace does
        // not drift.
        _t -= STEP;
        AnimsEvet();
    }

    public void AnimsEvet()
    {
        for (int i = 0; i < 4; i++)
        {
            int kind = index + i;
            // Wraps past the last kind: with index 6 the heads show 6, 7, 1 and 2. One subtraction
            // is enough, as index + 3 is at most 10.
            if (kind > max) kind -= max;
            var row = PetMould.GetPetDg(kind, true)!;
            icon[i].Sprite = "Pet/Head/" + row.icon.ToString(CultureInfo.InvariantCulture);
            nameTxt[i].Text = row.name;
        }
        index = index >= max ? 1 : index + 1;
    }
}
