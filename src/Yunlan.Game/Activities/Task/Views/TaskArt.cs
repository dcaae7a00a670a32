using Yunlan.Engine.Templates;

namespace Yunlan.Game.Activities;

/// <summary>The task screens' templates and the frame that activity windows share: between the top and bottom bars.</summary>
public static class TaskArt
{
    /// <summary>The frame of an activity window: its centre and size on the canvas, clear of the top bar and the task line.</summary>
    public const float WinY = -62, WinW = 680, WinH = 940;

    /// <summary>Registers the task window and its cells (the provider of "UI/Task/"); safe to call again.</summary>
    public static void Register()
    {
        TemplateRegistry.Register(TaskView.PATH, TaskView.Build);
        TemplateRegistry.Register(TaskItem.PATH, TaskItem.Build);
    }

    /// <summary>
    /// A modal window on a full-screen root: the veil, the frame "win" (panel "bg", gold title, close button
    /// "closeBtn"); returns the frame, whose children are placed from its centre.
    /// </summary>
    public static Node Frame(Node root, string title, out Button close, float h = WinH)
    {
        UiKit.Veil(root);
        var win = UiKit.Box(root, "win", 0, WinY + (WinH - h) / 2, WinW, h);
        UiKit.Panel(win, "bg", 0, 0, WinW, h);
        UiKit.Title(win, "title", title, 0, -h / 2 + 44, WinW - 160);
        close = UiKit.CloseButton(win, "closeBtn", WinW / 2 - 40, -h / 2 + 40);
        return win;
    }

    /// <summary>A scrolling vertical list "list" with its content "layout".</summary>
    public static Node List(Node parent, float x, float y, float w, float h, float spacing = 10)
    {
        var scroll = ScrollView.Create(parent, "list");
        scroll.Node.Size = new Vector2(w, h);
        scroll.Node.Position = new Vector2(x, y);
        var content = scroll.Content;
        content.Name = "layout";
        content.AddComponent(new LayoutGroup { Kind = LayoutKind.Vertical, Spacing = spacing, PaddingTop = 4, PaddingBottom = 4, PaddingLeft = 6 });
        return content;
    }

    /// <summary>A button that can be pressed only while <paramref name="on"/>; an idle one is greyed.</summary>
    public static void SetButton(Button b, bool on)
    {
        b.Interactable = on;
        var img = b.Node.GetComponent<Image>();
        if (img is not null) img.Color = on ? Color32.White : new Color32(120, 120, 120, 255);
    }
}
