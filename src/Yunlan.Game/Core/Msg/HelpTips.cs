namespace Yunlan.Game.Core;

/// <summary>Where a help bubble opens from its target.</summary>
public enum HelpTipDir
{
    UL = 0,
    DL = 1,
    UR = 2,
    DR = 3,
}

/// <summary>Where a mini bubble opens; <see cref="Auto"/> picks a side from the target's place on screen.</summary>
public enum MiniTipDir
{
    Auto = 0,
    UL = 1,
    DL = 2,
    UR = 3,
    DR = 4,
}

/// <summary>
/// The bubble frames shared by the help and mini bubbles. The left-hand frame ("gridL") opens to the right of
/// its target, the right-hand one ("gridR") to the left. Upwards the frame stands on its target with its pointer
/// on the lower edge; the downward directions flip it vertically, so it hangs below the target with the pointer
/// on its upper edge (the flip is made by anchoring, so the frame's art and its text stay upright).
/// </summary>
internal static class Bubble
{
    public const float LIFE = 10f;

    public static (Image grid, Label msg) Frame(Node root, string side)
    {
        bool left = side == "L";
        var grid = UiKit.Image(root, "grid" + side, SharedArt.Bubble, 0, 0, 200, 140);
        grid.Node.Pivot = new Vector2(left ? 0.1f : 0.9f, 1f);
        grid.Node.Position = new Vector2(0, -14);
        var tail = UiKit.Image(grid.Node, "tail", SharedArt.BubbleTail, 0, 0, 26, 26).Node;
        tail.AnchorMin = tail.AnchorMax = new Vector2(left ? 0.1f : 0.9f, 1f);
        tail.Position = new Vector2(0, 2);
        var msgNode = grid.Node.AddChild(new Node("msg" + side)).Stretch(20, 18, 20, 18);
        var label = msgNode.AddComponent(new Label { FontSize = Style.FontSmall, Color = Style.Text, HAlign = HAlign.Left, VAlign = VAlign.Middle, LineSpacing = 22f / 26f });
        return (grid, label);
    }

    /// <summary>Chooses the frame for the direction, sizes it, flips it for the downward directions, writes the text.</summary>
    public static void Apply(Image gridL, Label msgL, Image gridR, Label msgR, bool right, bool down, Vector2 size, string msg)
    {
        var grid = right ? gridR : gridL;
        var label = right ? msgR : msgL;
        gridL.Node.SetActive(!right);
        gridR.Node.SetActive(right);
        var n = grid.Node;
        n.Pivot = new Vector2(n.Pivot.X, down ? 0f : 1f);
        n.Position = new Vector2(0, down ? 14 : -14);
        var tail = n.Child("tail");
        if (tail is not null)
        {
            tail.AnchorMin = tail.AnchorMax = new Vector2(tail.AnchorMin.X, down ? 0f : 1f);
            tail.Position = new Vector2(0, down ? -2 : 2);
        }
        n.Size = size;
        label.Text = msg ?? "";
    }
}

/// <summary>The help bubble on an interface object; it hides itself ten seconds after it was last shown.</summary>
public sealed class HelpTips : Component
{
    public Label msgL = null!, msgR = null!;
    public Image gridL = null!, gridR = null!;

    public void Show(string msg, Node target, int w, int h, HelpTipDir dir)
    {
        bool right = dir is HelpTipDir.UR or HelpTipDir.DR;
        bool down = dir is HelpTipDir.DL or HelpTipDir.DR;
        Bubble.Apply(gridL, msgL, gridR, msgR, right, down, new Vector2(w * 20 + 40, h * 22 + 68), msg);
        Node.SetActive(true);
        Node.SetAsLastSibling();
        CancelInvoke(nameof(Dispose));
        Invoke(Dispose, Bubble.LIFE);
    }

    public void Dispose() => Node.SetActive(false);

    /// <summary>The template "Msg/HelpTips".</summary>
    public static Node Build()
    {
        var root = new Node("HelpTips");
        var (gl, ml) = Bubble.Frame(root, "L");
        var (gr, mr) = Bubble.Frame(root, "R");
        root.AddComponent(new HelpTips { gridL = gl, msgL = ml, gridR = gr, msgR = mr });
        return root;
    }
}

/// <summary>The mini bubble: at most one exists; it removes itself ten seconds after it was last shown.</summary>
public sealed class MiniTips : Component
{
    public Label msgL = null!, msgR = null!;
    public Image gridL = null!, gridR = null!;
    public float defautW = 200f, defautH = 140f;

    public void Show(string msg, Node target, float _w, float _h, MiniTipDir dir)
    {
        if (dir == MiniTipDir.Auto) dir = OriginX(target) > 500 ? MiniTipDir.UR : MiniTipDir.UL;
        bool right = dir is MiniTipDir.UR or MiniTipDir.DR;
        bool down = dir is MiniTipDir.DL or MiniTipDir.DR;
        var size = _w > 0 ? new Vector2(_w, _h) : new Vector2(defautW, defautH);
        Bubble.Apply(gridL, msgL, gridR, msgR, right, down, size, msg);
        Node.SetActive(true);
        Node.SetAsLastSibling();
        CancelInvoke(nameof(Dispose));
        Invoke(Dispose, Bubble.LIFE);
    }

    /// <summary>The x of the target's origin on the canvas.</summary>
    private static float OriginX(Node target)
    {
        var r = target.Rect;
        return target.LocalToCanvas.Apply(new Vector2(r.W * target.Pivot.X, r.H * target.Pivot.Y)).X;
    }

    public void Dispose() => Node.Destroy();

    /// <summary>The template "Msg/MiniTips".</summary>
    public static Node Build()
    {
        var root = new Node("MiniTips");
        var (gl, ml) = Bubble.Frame(root, "L");
        var (gr, mr) = Bubble.Frame(root, "R");
        root.AddComponent(new MiniTips { gridL = gl, msgL = ml, gridR = gr, msgR = mr });
        return root;
    }
}
