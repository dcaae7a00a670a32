/*
 * Shows the soul beast's details and lets the player ask for a level-up. Build lays out the nodes
 * and hands them to the component, whose Awake wires the two buttons. SetData then stores the
 * beast, fills the parts that stay the same and loads the glow, leaving the level, attributes and
 * experience to UpdateSoulAnimalView. While the component is enabled, the soul level-up event runs
 * that same refresh.
 */
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>The soul beast's detail window: its portrait in the soul glow, its level, attributes and experience, and its level-up button.</summary>
public sealed class SoulAnimalDetalView : Component
{
    public const string PATH = "UI/Animal/SoulAnimalDetalView";
    public const int SOUL_EFFECT = 7;

    public Label animalName = null!, titleName = null!, expText = null!, atrText = null!, soulALevel = null!;
    public Image animalPicture = null!;
    public Progress AnimalExp = null!;
    public Node? ui_effect;
    public BasePro? basePro;
    /// <summary>
    /// Effect number of the last glow load, 0 before the first; SetData compares it to avoid
    /// loading the same glow again.
    /// </summary>
    public int lastColor;
    public Button upBtn = null!, closeBtn = null!;

    protected override void Awake()
    {
        upBtn.OnClick += UpLevelOnclick;
        // Closing only deactivates the node, so the loaded glow is kept for the next SetData.
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    protected override void OnEnable() => AnimalModRb.mEvent_soulAnimalLevelUp += UpdateSoulAnimalView;

    protected override void OnDisable() => AnimalModRb.mEvent_soulAnimalLevelUp -= UpdateSoulAnimalView;

    public void SetData(BasePro data)
    {
        basePro = data;
        // Data of another kind is stored but draws nothing, and the refresh and the level-up
        // button then do nothing either.
        if (data is not SoulAnimalVo) return;
        animalName.Node.SetActive(false);
        titleName.Text = "魂兽详情";
        animalPicture.Sprite = AnimalArt.SoulPicture;
        soulALevel.Node.SetActive(true);
        expText.Node.SetActive(true);
        UpdateSoulAnimalView();
        // A load that returned null leaves ui_effect null, so the next SetData tries again.
        if (lastColor != SOUL_EFFECT || ui_effect is null)
        {
            ui_effect?.Destroy();
            ui_effect = ResourceManager.Ist.Load(ResourceType.Root, ItemCellArt.EffectPath(SOUL_EFFECT), animalPicture.Node);
            // Stretches the glow to the portrait on each axis: over the 180 by 180 picture, a 120
            // by 90 effect gets scale 1.5 by 2. The size test prevents a division by zero.
            if (ui_effect is not null && ui_effect.Size.X > 0 && ui_effect.Size.Y > 0)
                ui_effect.Scale = new Vector2(animalPicture.Node.Size.X / ui_effect.Size.X, animalPicture.Node.Size.Y / ui_effect.Size.Y);
            lastColor = SOUL_EFFECT;
        }
    }

    public void UpdateSoulAnimalView()
    {
        // The event can arrive before SetData has stored a beast; a null basePro fails this test
        // too.
        if (basePro is not SoulAnimalVo soul) return;
        atrText.Text = soul.GetAttrString();
        soulALevel.Text = soul.level.ToString(CultureInfo.InvariantCulture) + "级";
        var (fill, caption) = AnimalView.SoulExp(soul);
        expText.Text = caption;
        AnimalExp.SetBar(fill);
    }

    public void UpLevelOnclick()
    {
        // Nothing is redrawn here; the new values appear when mEvent_soulAnimalLevelUp fires.
        if (basePro is SoulAnimalVo) AnimalModRb.Ist.UpLevelSoulAnimal();
    }

    /// <summary>The template: the window with the title "title" (<see cref="titleName"/>), the portrait "animalPicture", "soulALevel", "atrText", the bar "AnimalExp" with "expText" and "upBtn".</summary>
    public static Node Build()
    {
        AnimalArt.Define();
        var root = UiKit.AreaScreen("SoulAnimalDetalView");
        UiKit.Window(root, 620, 860, null);
        var title = UiKit.Title(root, "title", "", 0, -386, 400);
        var close = UiKit.CloseButton(root, "closeBtn", 270, -394);
        var name = UiKit.Text(root, "animalName", "", 0, -340, 300, 30, Style.FontBody, Style.Text);
        UiKit.Image(root, "frame", ItemCellArt.Frame(3), 0, -236, 188, 188);
        var pic = UiKit.Image(root, "animalPicture", AnimalArt.SoulPicture, 0, -236, 180, 180);
        var level = UiKit.Text(root, "soulALevel", "", 0, -120, 200, 40, Style.FontTitle, Style.Gold);
        level.Outline = Style.Outline;
        UiKit.Image(root, "atrBg", SharedArt.Field, 0, 26, 520, 216);
        var atr = UiKit.Text(root, "atrText", "", 0, 26, 440, 206, Style.FontSmall, Style.Text, HAlign.Left);
        atr.LineSpacing = 0.95f;
        UiKit.Text(root, "hint", "灵兽每次进阶，都能获得兽魂经验", 0, 160, 520, 30, Style.FontSmall, Style.TextDim).Wrap = false;
        var bar = Progress.Create(root, "AnimalExp", 0, 200, 440, 34, new Color32(170, 110, 255), twoLayers: false);
        var up = UiKit.Button(root, "upBtn", "升级", 0, 290, 220, 68);
        // The experience label is the bar's own caption, so Progress.Create must keep its caption
        // on for bar.text to exist.
        root.AddComponent(new SoulAnimalDetalView
        {
            animalName = name, titleName = title, animalPicture = pic, soulALevel = level, atrText = atr, AnimalExp = bar,
            expText = bar.text!, upBtn = up, closeBtn = close,
        });
        return root;
    }
}
