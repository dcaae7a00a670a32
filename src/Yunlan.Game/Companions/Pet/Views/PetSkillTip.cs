/*
 * Shows a skill text in a small panel over a veil that covers the screen. Show only fills in the
 * text, so the caller has to activate the node. The close button and the button on the root both
 * just deactivate it, which leaves the panel ready to be shown again.
 */
namespace Yunlan.Game.Companions;

/// <summary>The pet skill's description; a press anywhere closes it.</summary>
public sealed class PetSkillTip : Component
{
    public const string PATH = "UI/Pet/PetSkillTip";

    public Label txt = null!;
    public Button closeBtn = null!, veilBtn = null!;

    protected override void Awake()
    {
        closeBtn.OnClick += () => Node.SetActive(false);
        veilBtn.OnClick += () => Node.SetActive(false);
    }

    public void Show(string str) => txt.Text = str;

    public static Node Build()
    {
        var root = UiKit.Screen("PetSkillTip");
        UiKit.Veil(root);
        var veil = root.AddComponent(new Button());
        UiKit.Panel(root, "bg", 0, -60, 560, 300);
        UiKit.Title(root, "title", "宠物技能", 0, -170, 300);
        var t = UiKit.Text(root, "txt", "", 0, -40, 500, 180, Style.FontBody, Style.Text);
        var close = UiKit.CloseButton(root, "closeBtn", 252, -182);
        root.AddComponent(new PetSkillTip { txt = t, closeBtn = close, veilBtn = veil });
        return root;
    }
}
