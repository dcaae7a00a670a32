namespace Yunlan.Game.Core;

/// <summary>
/// Builders of the shared look for screen templates. Positions are offsets of a node's centre from its parent's
/// centre (y downwards), sizes in canvas units. Fonts never go below <see cref="Style.MinFont"/>.
/// </summary>
public static class UiKit
{
    /// <summary>An empty node centred on its parent at (x, y).</summary>
    public static Node Box(Node parent, string name, float x, float y, float w, float h)
    {
        var n = parent.AddChild(new Node(name));
        n.Size = new Vector2(w, h);
        n.Position = new Vector2(x, y);
        return n;
    }

    /// <summary>A node stretched over its parent.</summary>
    public static Node Fill(Node parent, string name)
    {
        var n = parent.AddChild(new Node(name));
        n.Stretch();
        return n;
    }

    /// <summary>Canvas units the top bar takes along the top edge.</summary>
    public const float TopBar = 96;
    /// <summary>Canvas units the bottom bar takes along the lower edge, its task line included.</summary>
    public const float BottomBar = 216;
    /// <summary>Height of the free area between the two bars, where windows stand.</summary>
    public const float AreaH = 1280 - TopBar - BottomBar;
    /// <summary>Half the free area's height: a window of the area's height spans -AreaHalf to AreaHalf.</summary>
    public const float AreaHalf = AreaH / 2;

    /// <summary>
    /// A root node for a window that stands between the top bar and the bottom bar: stretched over that free
    /// area, so its children are placed from the area's centre and both bars stay in sight and pressable.
    /// </summary>
    public static Node AreaScreen(string name)
    {
        // Anchored, not offset: loading a template under its layer puts its position back to zero.
        var n = new Node(name);
        n.Stretch();
        n.AnchorMin = new Vector2(0, TopBar / 1280f);
        n.AnchorMax = new Vector2(1, 1 - BottomBar / 1280f);
        return n;
    }

    /// <summary>A root node for a template: stretched over whatever parent it is loaded under.</summary>
    public static Node Screen(string name)
    {
        var n = new Node(name);
        n.Stretch();
        return n;
    }

    public static Image Image(Node parent, string name, string? sprite, float x, float y, float w, float h, Color32? color = null, bool raycast = false)
    {
        var n = Box(parent, name, x, y, w, h);
        return n.AddComponent(new Image { Sprite = sprite, Color = color ?? Color32.White, RaycastTarget = raycast });
    }

    /// <summary>A dark translucent panel with a light border; it takes the pointer so clicks stop there.</summary>
    public static Image Panel(Node parent, string name, float x, float y, float w, float h)
        => Image(parent, name, SharedArt.Panel, x, y, w, h, null, true);

    /// <summary>Dims everything behind a modal window and takes the clicks meant for it.</summary>
    public static Image Veil(Node node)
        => node.AddComponent(new Image { Color = Style.Veil, RaycastTarget = true });

    public static Label Text(Node parent, string name, string text, float x, float y, float w, float h,
        float size = Style.FontBody, Color32? color = null, HAlign align = HAlign.Center)
    {
        var n = Box(parent, name, x, y, w, h);
        return n.AddComponent(new Label
        {
            Text = text,
            FontSize = MathF.Max(Style.MinFont, size),
            Color = color ?? Style.Text,
            HAlign = align,
            VAlign = VAlign.Middle,
        });
    }

    /// <summary>A gold title with a dark outline and a gold rule under it.</summary>
    public static Label Title(Node parent, string name, string text, float x, float y, float w)
    {
        var l = Text(parent, name, text, x, y, w, 44, Style.FontTitle, Style.Gold);
        l.Outline = Style.Outline;
        l.Wrap = false;
        l.ShrinkToFit = true;
        Image(parent, name + "Line", SharedArt.Divider, x, y + 28, MathF.Min(w, 320), 8);
        return l;
    }

    /// <summary>The one button style: a blue bar with a light rim and an outlined white caption in "Text".</summary>
    public static Button Button(Node parent, string name, string caption, float x, float y, float w = 200, float h = 68)
    {
        var n = Box(parent, name, x, y, w, h);
        n.AddComponent(new Image { Sprite = SharedArt.Button, RaycastTarget = true });
        var b = n.AddComponent(new Button());
        var t = Text(n, "Text", caption, 0, -2, w - 16, h - 8, Style.FontButton, Color32.White);
        t.Outline = new Color32(14, 26, 50, 230);
        t.Wrap = false;
        t.ShrinkToFit = true;
        return b;
    }

    /// <summary>The round close control.</summary>
    public static Button CloseButton(Node parent, string name, float x, float y)
    {
        var n = Box(parent, name, x, y, 56, 56);
        n.AddComponent(new Image { Sprite = SharedArt.Close, RaycastTarget = true });
        return n.AddComponent(new Button());
    }

    /// <summary>The label of a button built by <see cref="Button"/>.</summary>
    public static Label Caption(Button b) => b.Node.Child("Text")!.GetComponent<Label>()!;

    /// <summary>A one-line field: a sunken box with "Text" and "Placeholder" labels.</summary>
    public static InputField Field(Node parent, string name, float x, float y, float w, float h, ContentType type = ContentType.Standard)
    {
        var n = Box(parent, name, x, y, w, h);
        n.AddComponent(new Image { Sprite = SharedArt.Field, RaycastTarget = true });
        var text = Text(n, "Text", "", 0, 0, w - 24, h, Style.FontBody, Style.Text);
        text.Wrap = false;
        var ph = Text(n, "Placeholder", "", 0, 0, w - 24, h, Style.FontBody, Style.TextDim);
        ph.Wrap = false;
        return n.AddComponent(new InputField { ContentType = type, TextLabel = text, Placeholder = ph });
    }

    /// <summary>
    /// The frame of a modal window on a full-screen root: the veil, the panel "bg" of the given size and, when
    /// given, the gold title "title" along its top.
    /// </summary>
    public static Image Window(Node root, float w, float h, string? title)
    {
        Veil(root);
        var bg = Panel(root, "bg", 0, 0, w, h);
        if (title is not null) Title(root, "title", title, 0, -h / 2 + 44, w - 140);
        return bg;
    }
}
