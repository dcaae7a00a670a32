/*
 * Drives buttons, text fields, scroll bars and scroll views with simulated pointer and key input
 * and checks what the widgets report. A private Fixture in each class builds the small node tree
 * and returns the pieces a test will poke. Tests then feed input through HeadlessHost or
 * Scene.Input, or set widget properties directly, and compare event counts, text, drawn rows or
 * offsets. Input sent through Scene.Input is followed by host.Frame() before its effect is read,
 * whereas changes such as Offset or SetActive are checked straight away. Canvas y grows downwards,
 * so the expected numbers follow from the sizes in the fixtures.
 */
using System.Numerics;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Widgets;
using static Yunlan.Engine.Tests.TestKit;

namespace Yunlan.Engine.Tests;

public class ButtonTests
{
    // A 200 x 80 button at (100, 100) on the first layer with a child icon, and a modal panel over the whole
    // canvas on the second layer (off unless asked for).
    private static (HeadlessHost host, Button button, Node modal) Fixture()
    {
        var host = new HeadlessHost();
        var layer1 = host.Scene.Root.AddChild(new Node("menuLayer")).Stretch();
        // Added after menuLayer, which puts the modal above the button.
        var layer2 = host.Scene.Root.AddChild(new Node("winLayer")).Stretch();
        var bn = Panel(layer1, "btn", 100, 100, 200, 80);
        var button = bn.AddComponent(new Button());
        // The offset is relative to the button, so the icon covers (110, 110) to (150, 150) on the
        // canvas and the (120, 120) case lands on it. It has no Button of its own; the press must
        // count for the parent.
        Panel(bn, "icon", 10, 10, 40, 40);
        bn.AddComponent(new Label { Text = "开始" });
        var modal = Panel(layer2, "modal", 0, 0, 720, 1280, new Color32(0, 0, 0, 128));
        modal.SetActive(false);
        return (host, button, modal);
    }

    [Theory]
    [InlineData(200, 140, 200, 140, false, 1)]   // press and release in the middle
    [InlineData(200, 140, 290, 110, false, 1)]   // release elsewhere on the same button
    [InlineData(101, 101, 101, 101, false, 1)]   // at the very corner, although the pressed button shrinks
    [InlineData(120, 120, 125, 125, false, 1)]   // on the child icon
    [InlineData(200, 140, 200, 300, false, 0)]   // released off the button
    [InlineData(200, 300, 200, 140, false, 0)]   // pressed off the button
    [InlineData(200, 140, 200, 140, true, 0)]    // a modal panel above blocks it
    public void Click_needs_press_and_release_on_the_same_button(float dx, float dy, float ux, float uy, bool modal, int clicks)
    {
        var (host, button, panel) = Fixture();
        panel.SetActive(modal);
        int n = 0;
        button.OnClick += () => n++;
        host.PointerDown(new Vector2(dx, dy));
        // This frame lets the press feedback take effect before the release, so the corner case is
        // released while the button is drawn smaller than 200 x 80.
        host.Frame();
        host.PointerUp(new Vector2(ux, uy));
        host.Frame();
        Assert.Equal(clicks, n);
        Assert.Equal(Vector2.One, button.Node.Scale); // the press feedback is undone either way
    }

    /// <summary>
    /// There are two ways in: host.Click goes through pointer input, button.Click() calls the
    /// widget directly. Both must be refused while Interactable is false, and the direct call also
    /// while the node is inactive. The last click brings the count to exactly 1, so the refused
    /// ones were dropped and not kept for later.
    /// </summary>
    [Fact]
    public void Non_interactable_and_hidden_buttons_do_not_click()
    {
        var (host, button, _) = Fixture();
        int n = 0;
        button.OnClick += () => n++;
        button.Interactable = false;
        host.Click(button.Node);
        button.Click();
        Assert.Equal(0, n);

        button.Interactable = true;
        button.Node.SetActive(false);
        button.Click();
        Assert.Equal(0, n);

        button.Node.SetActive(true);
        host.Click(button.Node);
        Assert.Equal(1, n);
    }

    [Fact]
    public void Hiding_the_modal_lets_clicks_through_again()
    {
        var (host, button, modal) = Fixture();
        int n = 0;
        button.OnClick += () => n++;
        modal.SetActive(true);
        host.Click(button.Node);
        modal.SetActive(false);
        host.Click(button.Node);
        // The first click was swallowed by the modal and the second got through; 2 would mean the
        // modal did not block, 0 that it still did after being hidden.
        Assert.Equal(1, n);
    }
}

public class InputFieldTests
{
    /// <summary>
    /// Builds a field with the Text child that carries its label, plus a separate panel that a test
    /// can click to take the focus away. A limit of 0 means unlimited.
    /// </summary>
    private static (HeadlessHost host, InputField field) Fixture(ContentType type = ContentType.Standard, int limit = 0)
    {
        var host = new HeadlessHost();
        var n = Panel(host.Scene.Root, "field", 100, 100, 300, 60);
        var text = n.AddChild(new Node("Text")).Stretch();
        text.AddComponent(new Label());
        var field = n.AddComponent(new InputField { ContentType = type, CharacterLimit = limit });
        Panel(host.Scene.Root, "elsewhere", 100, 400, 100, 100);
        return (host, field);
    }

    /// <summary>
    /// Integers keep ASCII digits and a minus sign in first place only: "-12-3" loses its second
    /// minus, and "一二3" keeps just the 3. Characters past the limit are dropped from the end. An
    /// emoji counts as one character although it takes two UTF-16 units, so a limit of 2 keeps two
    /// whole emoji. Line breaks are removed even from standard text.
    /// </summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, 0, "1a2b3", "123")]
    [InlineData(ContentType.IntegerNumber, 0, "-12-3", "-123")]
    [InlineData(ContentType.IntegerNumber, 0, "一二3", "3")]
    [InlineData(ContentType.IntegerNumber, 3, "98765", "987")]
    [InlineData(ContentType.Standard, 4, "abcdef", "abcd")]
    [InlineData(ContentType.Standard, 4, "云岚勇者录", "云岚勇者")]
    [InlineData(ContentType.Standard, 2, "😀😀😀", "😀😀")]
    [InlineData(ContentType.Standard, 0, "第一行\n第二行", "第一行第二行")]
    public void Typed_text_is_filtered_and_limited(ContentType type, int limit, string typed, string expected)
    {
        var (host, field) = Fixture(type, limit);
        host.Type("field", typed);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Limit_holds_over_several_inputs_and_a_refused_character_raises_no_change()
    {
        var (host, field) = Fixture(ContentType.Standard, 3);
        var changes = new List<string>();
        field.OnValueChanged += changes.Add;
        host.Type("field", "ab");
        // Sent straight to the input, because the field still has the focus from host.Type. The
        // "c" fills the limit of 3 and the "d" is refused.
        host.Scene.Input.Text("c");
        host.Scene.Input.Text("d");
        host.Frame();
        Assert.Equal("abc", field.Text);
        // "ab" arrives as one change, not one per character, and the refused "d" adds no entry.
        Assert.Equal(new[] { "ab", "abc" }, changes);
    }

    [Fact]
    public void Backspace_removes_the_last_character_and_stops_at_empty()
    {
        var (host, field) = Fixture();
        host.Type("field", "a勇😀");
        // One key press must remove the whole emoji; cutting a single UTF-16 unit would leave half
        // a surrogate pair behind.
        host.Scene.Input.Key(KeyCode.Backspace);
        host.Frame();
        Assert.Equal("a勇", field.Text);
        // Only two characters are left for four key presses, so the last two hit an empty field
        // and must do nothing.
        for (int i = 0; i < 4; i++) host.Scene.Input.Key(KeyCode.Backspace);
        host.Frame();
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void Paste_takes_the_clipboard_through_the_same_filter()
    {
        var (host, field) = Fixture(ContentType.IntegerNumber, 6);
        host.Type("field", "1");
        // Set after the host is built, since the host's own clipboard is the one behind the static
        // Device.Clipboard, as the last assertion checks.
        Device.Clipboard.SetText("23ab456789");
        host.Scene.Input.Key(KeyCode.Paste);
        host.Frame();
        // The filter runs before the limit: the letters are dropped and take up no room, so "1"
        // plus "23456789" is cut to six digits. Counting the letters would have stopped at "1234".
        Assert.Equal("123456", field.Text);
        Assert.Same(host.Clipboard, Device.Clipboard);
    }

    [Fact]
    public void Only_the_focused_field_receives_text_and_leaving_it_ends_the_edit()
    {
        var (host, field) = Fixture();
        string? ended = null;
        field.OnEndEdit += t => ended = t;
        // Nothing has the focus yet, so this text must go nowhere.
        host.Scene.Input.Text("x");
        host.Frame();
        Assert.Equal("", field.Text);

        host.Type("field", "勇者");
        Assert.True(field.IsFocused);
        host.Click("elsewhere");
        Assert.False(field.IsFocused);
        Assert.Equal("勇者", ended);
        host.Scene.Input.Text("y");
        host.Frame();
        Assert.Equal("勇者", field.Text);

        ended = null;
        // Focusing the field again keeps its text and appends to it, giving "勇者们".
        host.Type("field", "们");
        // Enter is the second way to end an edit: it drops the focus and raises OnEndEdit with the
        // full text, as clicking elsewhere did.
        host.Scene.Input.Key(KeyCode.Enter);
        host.Frame();
        Assert.False(field.IsFocused);
        Assert.Equal("勇者们", ended);
    }

    [Fact]
    public void Hiding_a_focused_field_ends_its_edit_and_it_takes_no_more_keys()
    {
        var (host, field) = Fixture();
        string? ended = null;
        field.OnEndEdit += t => ended = t;
        host.Type("field", "abc");
        // The edit ends inside SetActive itself: focus and OnEndEdit are checked before another
        // frame runs.
        field.Node.SetActive(false);
        Assert.False(field.IsFocused);
        Assert.Equal("abc", ended);
        host.Scene.Input.Text("d");
        host.Scene.Input.Key(KeyCode.Backspace);
        host.Frame();
        Assert.Equal("abc", field.Text);
    }

    [Fact]
    public void Non_interactable_field_refuses_typing_and_backspace()
    {
        var (host, field) = Fixture();
        host.Type("field", "abc");
        field.Interactable = false;
        host.Scene.Input.Text("d");
        host.Scene.Input.Key(KeyCode.Backspace);
        host.Frame();
        Assert.Equal("abc", field.Text);
    }
}

public class ScrollBarTests
{
    /// <summary>
    /// Builds a bar without a host, enough for tests that only set values. The listener is attached
    /// after NumberOfSteps is set, so the setup cannot add entries to the list.
    /// </summary>
    private static ScrollBar Fixture(int steps, List<float>? changes = null)
    {
        var scene = new Scene();
        var n = Box(scene.Root, "bar", 0, 0, 400, 20);
        n.AddChild(new Node("Handle"));
        var bar = n.AddComponent(new ScrollBar());
        bar.NumberOfSteps = steps;
        if (changes is not null) bar.OnValueChanged += changes.Add;
        return bar;
    }

    /// <summary>
    /// With n steps the values are i / (n - 1), and input is clamped to 0..1 and rounded to the
    /// nearest. For 5 steps, 0.4 x 4 = 1.6 rounds to 2, which gives 0.5; for 3 steps, 0.7 x 2 = 1.4
    /// rounds to 1, again 0.5. One step would leave nothing to divide by, so it behaves like none.
    /// </summary>
    [Theory]
    [InlineData(5, 0.3f, 0.25f)]
    [InlineData(5, 0.4f, 0.5f)]
    [InlineData(5, 0.9f, 1f)]
    [InlineData(5, 1.7f, 1f)]
    [InlineData(5, -0.2f, 0f)]
    [InlineData(3, 0.7f, 0.5f)]
    [InlineData(2, 0.6f, 1f)]
    [InlineData(0, 0.3f, 0.3f)]     // no steps: any value
    [InlineData(1, 0.3f, 0.3f)]
    public void Value_snaps_to_the_steps(int steps, float set, float expected)
    {
        var bar = Fixture(steps);
        bar.Value = set;
        Assert.Equal(expected, bar.Value, 5);
    }

    [Fact]
    public void Every_change_is_reported_once_and_a_same_value_is_not()
    {
        var changes = new List<float>();
        var bar = Fixture(5, changes);
        bar.Value = 0.3f;          // 0.25
        bar.Value = 0.26f;         // still 0.25: not reported
        bar.Value = 0.6f;          // 0.5
        // Moves the bar to 1 without an entry in the list. The next 0.5 is therefore a real
        // change, which is why 0.5 appears twice in a row in the expected list.
        bar.SetValueWithoutNotify(1);
        bar.NumberOfSteps = 3;     // 1 stays 1: not reported
        bar.Value = 0.4f;          // 0.5
        bar.NumberOfSteps = 5;     // 0.5 is a step of 5 too: not reported
        bar.Value = 0.7f;          // 0.75
        bar.NumberOfSteps = 2;     // re-snapped to 1: reported
        Assert.Equal(new[] { 0.25f, 0.5f, 0.5f, 0.75f, 1f }, changes);
    }

    [Fact]
    public void Pressing_the_bar_moves_the_handle_to_the_step_under_the_pointer()
    {
        var host = new HeadlessHost();
        var n = Box(host.Scene.Root, "bar", 0, 0, 400, 20);
        var handle = n.AddChild(new Node("Handle"));
        // A handle of 0.1 x 400 = 40 units leaves 360 to travel, with its centre 20 in from either
        // end.
        var bar = n.AddComponent(new ScrollBar { HandleSize = 0.1f });
        bar.NumberOfSteps = 5;
        // the handle's centre runs from 20 to 380
        host.PointerDown(new Vector2(290, 10));   // (290 - 20) / 360 = 0.75
        host.PointerUp(new Vector2(290, 10));
        host.Frame();
        Assert.Equal(0.75f, bar.Value, 5);
        // Rect.X is the handle's left edge: 270, which is the pointer at 290 less half the handle.
        Assert.Equal(0.75f * 360, handle.Rect.X, 3);
    }
}

public class ScrollViewTests
{
    // A 200 x 300 viewport at (50, 100) over ten 200 x 100 rows, each in its own colour (red = row index + 1).
    private static (HeadlessHost host, ScrollView sv, List<Node> rows) Fixture()
    {
        var host = new HeadlessHost();
        var sv = ScrollView.Create(host.Scene.Root, "list");
        var n = sv.Node;
        // With anchors and pivot at zero, Position is the viewport's top left corner, matching the
        // Viewport rectangle below.
        n.AnchorMin = n.AnchorMax = n.Pivot = Vector2.Zero;
        n.Position = new Vector2(50, 100);
        n.Size = new Vector2(200, 300);
        sv.Content.AddComponent(new LayoutGroup { Kind = LayoutKind.Vertical });
        var rows = new List<Node>();
        for (int i = 0; i < 10; i++)
        {
            // The zero position is only a start; the vertical LayoutGroup stacks the rows, so row
            // i begins at 100 x i and the content is 1000 high.
            var row = Box(sv.Content, "row" + i, 0, 0, 200, 100);
            row.AddComponent(new Image { Color = new Color32((byte)(i + 1), 0, 0) });
            row.AddComponent(new Label { Text = "第" + i + "行" });
            rows.Add(row);
        }
        // Tests set offsets and hit-test without running a frame first, so the rows must be laid
        // out here.
        Scene.ForceLayout(n);
        return (host, sv, rows);
    }

    private static readonly RectF Viewport = new(50, 100, 200, 300);

    /// <summary>
    /// Returns the indices of the rows that were drawn, in draw order, and checks the clip of the
    /// list's items on the way. A row is recognised by its red value less one; starting at 1 keeps
    /// row 0 apart from colours that have no red.
    /// </summary>
    private static List<int> DrawnRows(HeadlessHost host)
    {
        var list = host.BuildDrawList();
        foreach (var item in list.Items.Where(i => i.Kind == DrawKind.Text || i.Color.R is >= 1 and <= 10))
        {
            // everything drawn inside the list is clipped to the viewport
            Assert.True(item.Clip.X >= Viewport.X - 0.01f && item.Clip.Y >= Viewport.Y - 0.01f
                        && item.Clip.Right <= Viewport.Right + 0.01f && item.Clip.Bottom <= Viewport.Bottom + 0.01f,
                $"clip {item.Clip} is not inside the viewport");
        }
        return list.Items.Where(i => i.Kind == DrawKind.Sprite && i.Color.R is >= 1 and <= 10).Select(i => i.Color.R - 1).ToList();
    }

    [Fact]
    public void Rows_outside_the_viewport_draw_nothing_and_the_rest_are_clipped_to_it()
    {
        var (host, sv, _) = Fixture();
        Assert.Equal(new[] { 0, 1, 2 }, DrawnRows(host));
        // The viewport now shows content from 150 to 450, which cuts through rows 1 and 4. Row 0
        // ends at 100 and row 5 starts at 500, so neither may appear.
        sv.Offset = new Vector2(0, 150);
        Assert.Equal(new[] { 1, 2, 3, 4 }, DrawnRows(host));
    }

    [Fact]
    public void Rows_scrolled_out_take_no_hits()
    {
        var (host, sv, rows) = Fixture();
        Assert.Null(host.Scene.Input.HitTest(new Vector2(100, 450)));      // row 3, below the viewport
        sv.Offset = new Vector2(0, 100);
        // Canvas y 350 is 250 into the viewport, and the offset of 100 makes that 350 in the
        // content, inside row 3.
        Assert.Same(rows[3], host.Scene.Input.HitTest(new Vector2(100, 350)));
        Assert.Null(host.Scene.Input.HitTest(new Vector2(100, 90)));       // row 0, now above it
    }

    [Fact]
    public void Dragging_moves_the_offset_and_stops_at_both_ends()
    {
        var (host, sv, _) = Fixture();
        host.PointerDown(new Vector2(150, 350));
        host.PointerMove(new Vector2(150, 250));   // up by 100: the list follows the finger
        host.Frame();
        Assert.Equal(100, sv.Offset.Y, 3);
        Assert.Equal(0, sv.Offset.X, 3);

        // Far outside the viewport: the drag goes on while the pointer is held, and only the
        // offset is clamped.
        host.PointerMove(new Vector2(150, -2000));
        host.Frame();
        Assert.Equal(700, sv.Offset.Y, 3);         // 1000 of content in a 300 viewport

        host.PointerMove(new Vector2(150, 3000));
        host.Frame();
        Assert.Equal(0, sv.Offset.Y, 3);
        host.PointerUp(new Vector2(150, 3000));
        host.Frames(30);
        // Only the range is checked after the release, so the list may or may not keep moving by
        // itself.
        Assert.InRange(sv.Offset.Y, 0, 700);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_does_not_click_it()
    {
        var (host, sv, rows) = Fixture();
        int clicks = 0;
        rows[1].AddComponent(new Button()).OnClick += () => clicks++;
        host.PointerDown(new Vector2(150, 250));
        // Row 1 spans y 200 to 300 at first. Dragging up by 50 moves it to 150 to 250, so the
        // release at y 200 is still on the same button; it is the drag that must cancel the click,
        // not the position.
        host.PointerMove(new Vector2(150, 200));
        host.PointerUp(new Vector2(150, 200));
        host.Frame();
        Assert.Equal(0, clicks);
        Assert.True(sv.Offset.Y >= 50);
        // A plain click still works afterwards, so the cancelled press leaves nothing behind.
        host.Click(rows[1]);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Offset_is_clamped_to_the_content()
    {
        var (_, sv, _) = Fixture();
        sv.Offset = new Vector2(0, 5000);
        Assert.Equal(700, sv.Offset.Y, 3);
        // The content is as wide as the viewport, so there is no sideways travel and x is clamped
        // to 0 as well.
        sv.Offset = new Vector2(30, -5);
        Assert.Equal(Vector2.Zero, sv.Offset);
        sv.NormalizedPosition = new Vector2(0, 0.5f);
        // Half of the 700 that can be scrolled, not half of the 1000 of content.
        Assert.Equal(350, sv.Offset.Y, 3);
    }
}
