namespace Yunlan.Game.Core;

/// <summary>A row of stars: the first n are shown.</summary>
public sealed class StarLevel : Component
{
    public readonly List<Node> starList = new();

    public void SetData(int num)
    {
        for (int i = 0; i < starList.Count; i++) starList[i].SetActive(i < num);
    }

    /// <summary>A row of <paramref name="count"/> star slots; each slot shows a dim star under its star "star".</summary>
    public static StarLevel Create(Node parent, string name, float x, float y, int count, float size = 36, float gap = 4)
    {
        var n = UiKit.Box(parent, name, x, y, count * size + (count - 1) * gap, size);
        var c = n.AddComponent(new StarLevel());
        for (int i = 0; i < count; i++)
        {
            float sx = -n.Size.X / 2 + size / 2 + i * (size + gap);
            var slot = UiKit.Image(n, "slot" + i, SharedArt.StarOff, sx, 0, size, size).Node;
            c.starList.Add(UiKit.Image(slot, "star", SharedArt.Star, 0, 0, size, size).Node);
        }
        return c;
    }
}

/// <summary>The same row of stars under another name.</summary>
public sealed class StarShow : Component
{
    public readonly List<Node> starList = new();

    public void Show(int num)
    {
        for (int i = 0; i < starList.Count; i++) starList[i].SetActive(i < num);
    }
}

/// <summary>A star count (1 to 99) in sprite digits after a star whose colour marks tens and twenties.</summary>
public sealed class StarNum : Component
{
    /// <summary>Units digit.</summary>
    public Image starNum = null!;
    /// <summary>Tens digit.</summary>
    public Image starNum1 = null!;
    public Image starIcon = null!;

    public void SetData(int num)
    {
        if (num <= 0)
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        if (num > 9)
        {
            starNum1.Node.SetActive(true);
            starNum1.Sprite = "Tips/Num/" + num / 10;
            starIcon.Sprite = num >= 20 ? "Tips/XX/2" : "Tips/XX/1";
        }
        else
        {
            starNum1.Node.SetActive(false);
            starIcon.Sprite = "Tips/XX/0";
        }
        starNum.Sprite = "Tips/Num/" + num % 10;
    }

    /// <summary>A star count template: "starIcon", "starNum1" (tens), "starNum" (units) in a row.</summary>
    public static StarNum Create(Node parent, string name, float x, float y)
    {
        var n = UiKit.Box(parent, name, x, y, 80, 36);
        n.AddComponent(new LayoutGroup { Kind = LayoutKind.Horizontal, Spacing = 0, CenterCross = true });
        var icon = UiKit.Image(n, "starIcon", "Tips/XX/0", 0, 0, 36, 36);
        var tens = UiKit.Image(n, "starNum1", "Tips/Num/1", 0, 0, 22, 30);
        var units = UiKit.Image(n, "starNum", "Tips/Num/1", 0, 0, 22, 30);
        return n.AddComponent(new StarNum { starIcon = icon, starNum1 = tens, starNum = units });
    }
}
