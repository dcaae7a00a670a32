/*
 * Keeps one line of text and edits it at its end only. Typing, paste and backspace all go through
 * the Text setter, which filters, stores, refreshes the labels and then raises OnValueChanged.
 * Focus is not stored here: it belongs to the scene's Input, and the field compares itself with
 * Input.Focused to decide on the caret and placeholder.
 */
using System.Globalization;
using System.Numerics;

namespace Yunlan.Engine.Widgets;

public enum ContentType { Standard, IntegerNumber }

/// <summary>
/// A one-line text input. Click to focus; typed text (Chinese through the window's text input), backspace, enter
/// and paste reach it while focused. Shows <see cref="TextLabel"/> and, when empty, <see cref="Placeholder"/>.
/// </summary>
public sealed class InputField : Component, ITextInputTarget, IPointerClickHandler
{
    private string _text = "";
    public ContentType ContentType = ContentType.Standard;
    /// <summary>Maximum number of characters (0 = no limit).</summary>
    public int CharacterLimit;
    public Label? TextLabel;
    public Label? Placeholder;
    public bool Interactable = true;
    public event Action<string>? OnValueChanged;
    public event Action<string>? OnEndEdit;

    internal override void OnAttached() { Node.RaycastTarget = true; }

    /// <summary>
    /// Labels assigned beforehand are kept; a label that is not found stays null and is skipped by
    /// Refresh.
    /// </summary>
    protected override void Awake()
    {
        TextLabel ??= Node.Find("Text")?.GetComponent<Label>();
        Placeholder ??= Node.Find("Placeholder")?.GetComponent<Label>();
        Refresh();
    }

    public string Text
    {
        get => _text;
        set
        {
            var v = Filter(value ?? "");
            // Compared after filtering, so a rejected character, such as a letter in an integer
            // field, raises no event.
            if (v == _text) return;
            _text = v;
            Refresh();
            OnValueChanged?.Invoke(_text);
        }
    }

    /// <summary>Sets the text without raising the change event.</summary>
    public void SetTextWithoutNotify(string value) { _text = Filter(value ?? ""); Refresh(); }

    public bool IsFocused => Scene?.Input.Focused == this;

    private string Filter(string s)
    {
        if (ContentType == ContentType.IntegerNumber)
        {
            var sb = new System.Text.StringBuilder();
            // A minus is kept only while nothing has been kept before it: "a-5-2" becomes "-52".
            foreach (var c in s) if (char.IsAsciiDigit(c) || (c == '-' && sb.Length == 0)) sb.Append(c);
            s = sb.ToString();
        }
        else s = s.Replace("\r", "").Replace("\n", "");
        if (CharacterLimit > 0)
        {
            // The limit counts text elements, so a surrogate pair or a combined character is never
            // cut in half.
            var si = new StringInfo(s);
            if (si.LengthInTextElements > CharacterLimit) s = si.SubstringByTextElements(0, CharacterLimit);
        }
        return s;
    }

    private void Refresh()
    {
        // Tags are off so that typed markup shows literally; the "|" caret goes to the label only
        // and never enters _text.
        if (TextLabel is not null) { TextLabel.RichText = false; TextLabel.Text = _text + (IsFocusedSafe ? "|" : ""); }
        Placeholder?.Node.SetActive(_text.Length == 0 && !IsFocusedSafe);
    }

    /// <summary>
    /// Null checks on Node let Refresh run when Text is set before the field has a node.
    /// </summary>
    private bool IsFocusedSafe => Node?.Scene?.Input.Focused == this;

    public void OnPointerClick(Vector2 p)
    {
        if (!Interactable) return;
        Scene?.Input.Focus(this);
        Refresh();
    }

    public void OnText(string text)
    {
        if (!Interactable) return;
        Text = _text + text;
    }

    public void OnKey(KeyCode key)
    {
        switch (key)
        {
            case KeyCode.Backspace:
                if (Interactable && _text.Length > 0)
                {
                    // Removes a whole text element, which may be several chars.
                    var si = new StringInfo(_text);
                    Text = si.LengthInTextElements <= 1 ? "" : si.SubstringByTextElements(0, si.LengthInTextElements - 1);
                }
                break;
            case KeyCode.Paste:
                var clip = Device.Clipboard.GetText();
                // Going through OnText applies the Interactable check and the filter to pasted
                // text too.
                if (!string.IsNullOrEmpty(clip)) OnText(clip);
                break;
            case KeyCode.Enter:
            case KeyCode.Escape:
                // Both keys keep the text as typed; OnEndEdit is raised from OnFocusLost, not
                // here.
                Scene?.Input.Focus(null);
                break;
        }
    }

    /// <summary>A hidden field gives up the keyboard (and so ends its edit).</summary>
    protected override void OnDisable()
    {
        // The check keeps a field being hidden from taking focus away from another one.
        if (IsFocused) Scene!.Input.Focus(null);
    }

    public void OnFocusLost()
    {
        Refresh();
        OnEndEdit?.Invoke(_text);
    }
}
