/*
 * Draws the stage-pass row and passes a press of its button on to TaskModRb, which holds the
 * reward state. Create builds the nodes and attaches the component with its fields already filled.
 * While enabled, the row listens for claims, so a successful one comes back as an event and
 * redraws it for the next target.
 */
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The stage pass at the top of the task window: the next target of 25 stages, the bar and the claim button.</summary>
public sealed class PassTaskItem : Component
{
    public Label txt = null!;
    public Button btn = null!;
    public Progress expPro = null!;

    protected override void Awake() => btn.OnClick += OnClick;

    protected override void OnEnable()
    {
        TaskModRb.mEvent_update_pass += UpdateRbView;
        UpdateRbView();
    }

    protected override void OnDisable() => TaskModRb.mEvent_update_pass -= UpdateRbView;

    public void UpdateRbView()
    {
        var m = TaskModRb.Ist;
        int target = m.PassTarget;
        int stage = MonModRb.Ist.lv;
        txt.Text = string.Format(CultureInfo.InvariantCulture, "到达第{0}关", target);
        bool ready = stage >= target;
        TaskArt.SetButton(btn, ready);
        // Past the target the bar is held at 1 while the text keeps the real numbers: with 50
        // stages rewarded the target is 75, so stage 60 gives 0.8 and "60/75", stage 80 a full bar
        // and "80/75".
        expPro.SetBar(ready ? 1f : (float)stage / target);
        expPro.SetText(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", stage, target));
    }

    public void OnClick()
    {
        // One press pays one step: at stage 80 with nothing rewarded yet, three presses bring the
        // target to 100.
        TaskModRb.Ist.SubmitPassTask();
        SoundBase.Ist.PlaySound(SoundBase.Ist.buy);
    }

    /// <summary>The stage-pass row: the heading, "txt", the bar "expPro", the reward line and the button "btn".</summary>
    public static PassTaskItem Create(Node parent, string name, float x, float y)
    {
        var n = UiKit.Image(parent, name, SharedArt.Field, x, y, 620, 150, new Color32(255, 236, 190, 230)).Node;
        var head = UiKit.Text(n, "head", "闯关奖励", -80, -50, 430, 36, Style.FontBody, Style.Gold, HAlign.Left);
        head.Outline = Style.Outline;
        var txt = UiKit.Text(n, "txt", "", -80, -14, 430, 34, Style.FontBody, Style.Text, HAlign.Left);
        txt.Outline = Style.Outline;
        var bar = Progress.Create(n, "expPro", -80, 22, 430, 28, Style.Gold, twoLayers: false);
        var reward = UiKit.Text(n, "rewardTxt", "每25关奖励宝箱钥匙×1", -80, 54, 430, 26, Style.FontSmall, Style.TextDim, HAlign.Left);
        reward.Wrap = false;
        var b = UiKit.Button(n, "btn", "领取", 222, 0, 140, 64);
        return n.AddComponent(new PassTaskItem { txt = txt, btn = b, expPro = bar });
    }
}
