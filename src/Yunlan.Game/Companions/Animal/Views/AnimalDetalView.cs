using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// A spirit beast's detail window: its portrait with the grade's glow, the stage and a row of ten stars, the
/// attributes, the material bar and the level-up button.
/// </summary>
public sealed class AnimalDetalView : Component
{
    public const string PATH = "UI/Animal/AnimalDetalView";

    public Label animalName = null!, titleName = null!, level = null!, expText = null!, atrText = null!, materialTxt = null!;
    public Image animalPicture = null!, frame = null!;
    public Node star_Content = null!;
    public readonly List<Image> stars = new();
    public Progress AnimalExp = null!;
    public Node? ui_effect;
    public BasePro? basePro;
    public int lastColor;
    public Button upBtn = null!, closeBtn = null!;

    protected override void Awake()
    {
        upBtn.OnClick += UpLevelOnclick;
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        AnimalModRb.mEvent_AnimalLevelUp += UpdateAnimalView;
        // The material count follows the bag while the window shows.
        GoodsModRb.mEvent_changeList += RedrawMaterial;
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
    }

    protected override void OnDisable()
    {
        AnimalModRb.mEvent_AnimalLevelUp -= UpdateAnimalView;
        GoodsModRb.mEvent_changeList -= RedrawMaterial;
    }

    public void SetData(BasePro data)
    {
        basePro = data;
        if (data is not AnimalVo vo) return;
        animalName.Node.SetActive(false);
        titleName.Text = vo.base_animal?.name ?? "";
        animalPicture.Sprite = AnimalArt.Picture(vo.type);
        int grade = (int)vo.animalType;
        frame.Sprite = ItemCellArt.Frame(grade);
        materialTxt.Text = "材料：" + GoodsModRb.GetName(vo.base_animal?.stid ?? 0);
        Draw(vo);
        if (grade > 1)
        {
            if (ui_effect is null || grade != lastColor)
            {
                ui_effect?.Destroy();
                ui_effect = AnimalStage.PlaceEffect(grade, animalPicture.Node);
                lastColor = grade;
            }
            ui_effect?.SetActive(true);
        }
        else ui_effect?.SetActive(false);
    }

    /// <summary>A beast rose: only the one shown redraws.</summary>
    public void UpdateAnimalView(AnimalVo vo)
    {
        if (basePro is AnimalVo shown && shown == vo) Draw(vo);
    }

    private void RedrawMaterial()
    {
        if (basePro is AnimalVo vo) Draw(vo);
    }

    private void Draw(AnimalVo vo)
    {
        level.Text = NumberUtil.CnNumber(AnimalStage.Stage(vo.level)) + "阶";
        star_Content.SetActive(true);
        int n = AnimalStage.Stars(vo.level);
        for (int i = 0; i < stars.Count; i++) stars[i].Sprite = i < n ? AnimalArt.StarOn : AnimalArt.StarOff;
        atrText.Text = vo.level == 0 ? "未激活" : vo.GetAttrString();
        int held = vo.GetMaterialCount();
        expText.Text = held.ToString(CultureInfo.InvariantCulture) + "/" + vo.exp_Need.ToString(CultureInfo.InvariantCulture);
        AnimalExp.SetBar(AnimalStage.Fill(held, vo.exp_Need));
    }

    public void UpLevelOnclick()
    {
        if (basePro is not AnimalVo vo) return;
        AnimalModRb.Ist.UpLevelAnimal(vo);
        SoundBase.Ist.PlaySound(SoundBase.Ist.upLevel);
    }

    public void HideStar() => star_Content.SetActive(false);

    /// <summary>
    /// The template: the window with the title "title" (<see cref="titleName"/>), the framed portrait "animalPicture", the stage "level", the star
    /// row "star_Content", the attributes "atrText", the material bar "AnimalExp" with "expText" and "upBtn".
    /// </summary>
    public static Node Build()
    {
        AnimalArt.Define();
        var root = UiKit.AreaScreen("AnimalDetalView");
        UiKit.Window(root, 620, 860, null);
        var title = UiKit.Title(root, "title", "", 0, -386, 400);
        var close = UiKit.CloseButton(root, "closeBtn", 270, -394);
        var name = UiKit.Text(root, "animalName", "", 0, -340, 300, 30, Style.FontBody, Style.Text);
        var frame = UiKit.Image(root, "frame", ItemCellArt.Frame(2), 0, -236, 188, 188);
        var pic = UiKit.Image(root, "animalPicture", null, 0, -236, 180, 180);
        var level = UiKit.Text(root, "level", "", 0, -120, 200, 40, Style.FontTitle, Style.Gold);
        level.Outline = Style.Outline;
        var row = UiKit.Box(root, "star_Content", 0, -78, 10 * 40 + 9 * 4, 40);
        var stars = new List<Image>();
        for (int i = 0; i < 10; i++)
            stars.Add(UiKit.Image(row, "star" + i, AnimalArt.StarOff, -row.Size.X / 2 + 20 + i * 44, 0, 40, 40));
        UiKit.Image(root, "atrBg", SharedArt.Field, 0, 48, 520, 196);
        var atr = UiKit.Text(root, "atrText", "", 0, 48, 440, 190, Style.FontSmall, Style.Text, HAlign.Left);
        atr.LineSpacing = 0.95f;
        var material = UiKit.Text(root, "materialTxt", "", 0, 168, 480, 30, Style.FontSmall, Style.TextDim);
        material.Wrap = false;
        var bar = Progress.Create(root, "AnimalExp", 0, 206, 440, 34, Style.Green, twoLayers: false);
        var up = UiKit.Button(root, "upBtn", "升阶", 0, 296, 220, 68);
        var view = root.AddComponent(new AnimalDetalView
        {
            animalName = name, titleName = title, animalPicture = pic, frame = frame, level = level, star_Content = row,
            atrText = atr, materialTxt = material, AnimalExp = bar, expText = bar.text!, upBtn = up, closeBtn = close,
        });
        view.stars.AddRange(stars);
        return root;
    }
}
