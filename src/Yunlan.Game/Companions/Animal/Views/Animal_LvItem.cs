using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// One spirit beast in the spirit-beast window: its picture with the grade's glow (a press opens its detail),
/// the name in its grade colour, the stage and stars, the material bar, the dot and the level-up button.
/// </summary>
public sealed class Animal_LvItem : CellItem
{
    public const string PATH = "UI/Animal/Animal_LvItem";
    public const float W = 206, H = 172;

    public AnimalVo? vo;
    public Node? ui_effect;
    private int effectGrade;
    public Image pic = null!, frame = null!;
    public Label aName = null!, levelName = null!;
    public Progress expBar = null!;
    public Node red = null!;
    public Button picBtn = null!, upBtn = null!;

    protected override void Awake()
    {
        picBtn.OnClick += AnimalDetalOnClick;
        upBtn.OnClick += UpLevelOnClick;
    }

    protected override void OnEnable()
    {
        AnimalModRb.mEvent_AnimalLevelUp += UpdateAnimalView;
        // The material bar and the dot follow the bag while the cell shows.
        GoodsModRb.mEvent_changeList += Redraw;
    }

    protected override void OnDisable()
    {
        AnimalModRb.mEvent_AnimalLevelUp -= UpdateAnimalView;
        GoodsModRb.mEvent_changeList -= Redraw;
    }

    protected override void OnHide() => Clear();

    public void SetData(AnimalVo? data)
    {
        vo = data;
        if (data is null)
        {
            Clear();
            return;
        }
        pic.Sprite = AnimalArt.Picture(data.type);
        int grade = (int)data.animalType;
        frame.Sprite = ItemCellArt.Frame(grade);
        aName.Text = ColorUtil.SetTextStrColor(data.base_animal?.name ?? "", (COLOR_TYPE)grade);
        if (grade > 1)
        {
            if (ui_effect is not null && effectGrade != grade)
            {
                ui_effect.Destroy();
                ui_effect = null;
            }
            ui_effect ??= AnimalStage.PlaceEffect(grade, pic.Node);
            effectGrade = grade;
            ui_effect?.SetActive(true);
        }
        else ui_effect?.SetActive(false);
        UpdateAnimalView(data);
    }

    private void Redraw()
    {
        if (vo is not null) UpdateAnimalView(vo);
    }

    /// <summary>Only for the cell's own beast: the stage and stars, the material bar and the dot.</summary>
    public void UpdateAnimalView(AnimalVo data)
    {
        if (vo is null || data != vo) return;
        levelName.Text = AnimalStage.LevelName(vo.level);
        int held = vo.GetMaterialCount();
        expBar.SetBar(AnimalStage.Fill(held, vo.exp_Need));
        red.SetActive(vo.Check_Up() == 0);
    }

    public void UpLevelOnClick() => AnimalModRb.Ist.UpLevelAnimal(vo);

    public void AnimalDetalOnClick()
    {
        if (vo is not null) AnimalConKx.Ist.OpenAnimalDetalView(vo);
    }

    private void Clear()
    {
        vo = null;
        pic.Sprite = null;
        aName.Text = "";
        levelName.Text = "";
        red.SetActive(false);
        ui_effect?.SetActive(false);
    }

    /// <summary>
    /// The template: the framed picture "pic" (pressable), "aName", "levelName", the material bar "expBar", the dot
    /// "red" and the button "upBtn".
    /// </summary>
    public static Node Build()
    {
        var root = new Node("Animal_LvItem") { Size = new Vector2(W, H) };
        root.AddComponent(new Image { Sprite = SharedArt.Field, Color = new Color32(255, 255, 255, 200) });
        // Top to bottom, each clear of the next: the picture, the name, the stage, the bar and the button.
        var frame = UiKit.Image(root, "frame", ItemCellArt.Frame(2), 0, -45, 68, 68);
        var pic = UiKit.Image(root, "pic", null, 0, -45, 62, 62, null, true);
        var picBtn = pic.Node.AddComponent(new Button());
        var red = UiKit.Image(root, "red", ItemCellArt.RedDot, 48, -74, 26, 26).Node;
        red.SetActive(false);
        var name = UiKit.Text(root, "aName", "", 0, 0, 196, 24, Style.FontBody - 2, Style.Text);
        name.Wrap = false;
        name.ShrinkToFit = true;
        name.Outline = Style.Outline;
        var level = UiKit.Text(root, "levelName", "", 0, 23, 196, 22, Style.FontSmall, Style.Gold);
        level.Wrap = false;
        var bar = Progress.Create(root, "expBar", 0, 40, 170, 8, Style.Green, twoLayers: false, caption: false);
        // A small button: its caption in the small size, so it stays inside the button.
        var up = UiKit.Button(root, "upBtn", "升阶", 0, 64, 124, 30);
        UiKit.Caption(up).FontSize = Style.FontSmall;
        root.AddComponent(new Animal_LvItem
        {
            pic = pic, frame = frame, picBtn = picBtn, aName = name, levelName = level, expBar = bar, red = red, upBtn = up,
        });
        return root;
    }
}
