namespace Yunlan.Game.Hero;

/// <summary>The icon cell of one skill.</summary>
public sealed class SkillItem : CellItem
{
    public Image pic = null!;
    /// <summary>Set by the template.</summary>
    public Label lvTxt = null!;
    public SkillVo? vo;

    public void SetData(SkillVo? data)
    {
        vo = data;
        if (data is null)
        {
            pic.Node.SetActive(false);
            return;
        }
        pic.Sprite = SkillArt.Icon(data.type);
        pic.Node.SetActive(true);
    }

    protected override void OnHide() => vo = null;

    /// <summary>An icon cell of the given size: a frame "bg", the icon "pic" and the text "lvTxt".</summary>
    public static SkillItem Create(Node parent, string name, float x, float y, float size)
    {
        var n = UiKit.Box(parent, name, x, y, size, size);
        UiKit.Image(n, "bg", SkillArt.Frame, 0, 0, size, size);
        var pic = UiKit.Image(n, "pic", null, 0, 0, size - 14, size - 14);
        pic.Node.SetActive(false);
        var lv = UiKit.Text(n, "lvTxt", "", 0, size / 2 - 14, size, 24, Style.FontSmall, Color32.White, HAlign.Center);
        lv.Outline = Style.Outline;
        return n.AddComponent(new SkillItem { pic = pic, lvTxt = lv });
    }
}
