using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>
/// The spirit-beast window: the soul beast's panel (level, attributes, experience, skill 8 and its level-up
/// button) above the nine spirit beasts. It redraws when shown and from the model's events while shown.
/// </summary>
public sealed class AnimalView : Component
{
    /// <summary>The window's dots: each node, its condition and the notifiers it follows.</summary>
    public static readonly DotTable<AnimalView> RedDots = new(
        new DotRow<AnimalView>(v => v.red, () => AnimalRbPt.SRed, DotEvent.Update<AnimalRbPt>()));

    public const string PATH = "UI/Animal/AnimalView";

    public Label slAName = null!, slALevel = null!, AttrContent = null!, activeTxt = null!, skillNameTxt = null!, skillDesTxt = null!;
    public Progress expBar = null!;
    public Node red = null!;
    public Node Content = null!;
    public Button soulBtn = null!, upBtn = null!, closeBtn = null!;
    public readonly CellList<Animal_LvItem> animal_LvList = new(ResourceType.Root, Animal_LvItem.PATH);

    protected override void Awake()
    {
        soulBtn.OnClick += OpenSoulAnimalView;
        upBtn.OnClick += OnUpLeveClick;
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        DataChangeEvent();
        UpdateSoulAnimalView();
        AnimalModRb.mEvent_soulAnimalLevelUp += UpdateSoulAnimalView;
        AnimalModRb.mEvent_AnimalLevelUp2 += UpdateSoulAniamalExpView;
        RedDots.Watch(UpdateRed);
        UpdateRed();
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    protected override void OnDisable()
    {
        AnimalModRb.mEvent_soulAnimalLevelUp -= UpdateSoulAnimalView;
        AnimalModRb.mEvent_AnimalLevelUp2 -= UpdateSoulAniamalExpView;
        RedDots.Release(UpdateRed);
    }

    protected override void OnDestroy() => animal_LvList.Dispose();

    /// <summary>One cell per beast, in list order.</summary>
    public void DataChangeEvent()
    {
        animal_LvList.Clear();
        foreach (var vo in AnimalModRb.Ist.animalVoList) animal_LvList.CreateItem(Content).SetData(vo);
    }

    public void UpdateSoulAnimalView()
    {
        var soul = AnimalModRb.Ist.soulAnimalVo;
        slALevel.Text = soul.level.ToString(CultureInfo.InvariantCulture) + "级";
        AttrContent.Text = soul.level == 0 ? "未激活" : soul.GetAttrString();
        UpdateSoulAniamalExpView();
        var skills = SkillModRb.Ist;
        var skill = skills.GetSkillVo(AnimalModRb.SKILL_ID);
        string name = skills.GetSkillName(AnimalModRb.SKILL_ID);
        if (soul.level / 10 > 0)
        {
            activeTxt.Text = "(已激活)";
            skillNameTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0} Lv.{1}", name, skill?.level ?? soul.level / 10);
            skillDesTxt.Text = skill is null ? "" : skills.GetSkillDes(skill);
        }
        else
        {
            activeTxt.Text = ColorUtil.SetTextStrColor("(未激活)", COLOR_TYPE.gray);
            skillNameTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}", name);
            skillDesTxt.Text = ColorUtil.SetTextStrColor("(魂兽10级可激活技能)", COLOR_TYPE.gray);
        }
    }

    public void UpdateSoulAniamalExpView()
    {
        var (fill, caption) = SoulExp(AnimalModRb.Ist.soulAnimalVo);
        expBar.SetBar(fill);
        expBar.SetText(caption);
    }

    /// <summary>The soul experience against the next level's need, or the experience alone and a full bar at the top.</summary>
    public static (float Fill, string Caption) SoulExp(SoulAnimalVo soul)
    {
        var next = AnimalModRb.GetSoulAnimal_Basic(soul.level + 1);
        string exp = soul.exp.ToString(CultureInfo.InvariantCulture);
        if (next is null) return (1f, exp);
        return (AnimalStage.Fill(soul.exp, next.exp), exp + "/" + next.exp.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateRed() => RedDots.Show(this);

    public void OpenSoulAnimalView() => AnimalConKx.Ist.OpenSoulAnimalDetalView(AnimalModRb.Ist.soulAnimalVo);

    public void OnUpLeveClick()
    {
        AnimalModRb.Ist.UpLevelSoulAnimal();
        SoundBase.Ist.PlaySound(SoundBase.Ist.upLevel);
    }

    /// <summary>
    /// The template: the window "灵兽"; the soul panel with its picture "soulBtn", "slAName", "slALevel", the level-up
    /// button "upBtn" and its dot "red", "AttrContent", "expBar", "activeTxt", "skillNameTxt", "skillDesTxt"; under it
    /// the beasts' grid "Content" in a scroll view.
    /// </summary>
    public static Node Build()
    {
        AnimalArt.Define();
        var root = UiKit.AreaScreen("AnimalView");
        UiKit.Window(root, 680, 960, "灵兽");
                root.Child("title")!.Position = new Vector2(0, -439);
        root.Child("titleLine")!.Position = new Vector2(0, -411);
        var close = UiKit.CloseButton(root, "closeBtn", 300, -446);

        UiKit.Image(root, "soulBg", SharedArt.Field, 0, -236, 640, 330);
        var name = UiKit.Text(root, "slAName", "魂兽", -214, -372, 200, 34, Style.FontBody, Style.Gold);
        name.Outline = Style.Outline;
        UiKit.Image(root, "soulFrame", Items.ItemCellArt.Frame(3), -214, -274, 150, 150);
        var pic = UiKit.Image(root, "soulPic", AnimalArt.SoulPicture, -214, -274, 140, 140, null, true);
        var soulBtn = pic.Node.AddComponent(new Button());
        AnimalStage.PlaceEffect(7, pic.Node);
        var level = UiKit.Text(root, "slALevel", "", -214, -182, 200, 30, Style.FontBody, Style.Text);
        level.Outline = Style.Outline;
        var up = UiKit.Button(root, "upBtn", "升级", -214, -120, 150, 56);
        var red = UiKit.Image(up.Node, "red", Items.ItemCellArt.RedDot, 66, -22, 24, 24).Node;
        red.SetActive(false);

        var attr = UiKit.Text(root, "AttrContent", "", 96, -312, 400, 172, Style.MinFont, Style.Text, HAlign.Left);
        attr.VAlign = VAlign.Top;
        attr.LineSpacing = 0.9f;
        var bar = Progress.Create(root, "expBar", 96, -208, 400, 28, new Color32(170, 110, 255), twoLayers: false);
        var skillName = UiKit.Text(root, "skillNameTxt", "", 46, -172, 300, 30, Style.FontBody, Style.Gold, HAlign.Left);
        skillName.Wrap = false;
        var active = UiKit.Text(root, "activeTxt", "", 236, -172, 120, 30, Style.FontSmall, Style.Green, HAlign.Right);
        active.Wrap = false;
        var des = UiKit.Text(root, "skillDesTxt", "", 96, -120, 400, 60, Style.FontSmall, Style.TextDim, HAlign.Left);
        des.VAlign = VAlign.Top;

        var scroll = ScrollView.Create(root, "list");
        scroll.Node.Size = new Vector2(660, 534);
        scroll.Node.Position = new Vector2(0, 204);
        var content = scroll.Content;
        content.Name = "Content";
        content.AddComponent(new LayoutGroup
        {
            Kind = LayoutKind.Grid, Columns = 3, CellSize = new Vector2(Animal_LvItem.W, Animal_LvItem.H), GridSpacing = new Vector2(8, 6),
            PaddingLeft = 8, PaddingTop = 2, PaddingBottom = 2,
        });

        root.AddComponent(new AnimalView
        {
            slAName = name, slALevel = level, AttrContent = attr, expBar = bar, activeTxt = active, skillNameTxt = skillName, skillDesTxt = des,
            red = red, Content = content, soulBtn = soulBtn, upBtn = up, closeBtn = close,
        });
        return root;
    }
}
