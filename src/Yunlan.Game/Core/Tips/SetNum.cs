namespace Yunlan.Game.Core;

/// <summary>
/// The quantity picker on the window layer: minus and plus by a step, a typed count, a slider over 0 to the
/// maximum. OK hands the count to the single-use <see cref="mEvent_ok"/>; the count handed over is always the
/// one shown, inside the picker's range.
/// </summary>
public sealed class SetNum : Component
{
    public const string PATH = "UI/Tip/SetNum";
    /// <summary>Single-use result event: add the handler first, then show; emptied whenever the picker hides.</summary>
    public static EventType<int>? mEvent_ok;

    public InputField input = null!;
    public ScrollBar numBar = null!;
    public Image barImg = null!;
    public Button? okBtn, decBtn, addBtn, closeBtn;
    public int _min, _max, _step, _num;

    /// <summary>True while the picker moves its own slider: the slider then only repaints its fill.</summary>
    private bool _syncing;

    static SetNum() { GameStatics.Track(Reset); }

    private static void Reset() { mEvent_ok = null; }

    public static SetNum? Ist => WinOpener.Make<SetNum>(PATH, Main.Ist?.winLayer);

    public static void Show(int num, int step, int min, int max) => Ist?.Open(num, step, min, max);

    protected override void Awake()
    {
        numBar.OnValueChanged += OnValueChange;
        input.OnValueChanged += OnTextChange;
        input.OnEndEdit += OnEndEdit;
        if (okBtn is not null) okBtn.OnClick += OnClickOk;
        if (decBtn is not null) decBtn.OnClick += OnClickDec;
        if (addBtn is not null) addBtn.OnClick += OnClickAdd;
        if (closeBtn is not null) closeBtn.OnClick += Close;
    }

    /// <summary>Opens this picker on a count, a button step and a range.</summary>
    public void Open(int num, int step, int min, int max)
    {
        _num = num;
        _min = min;
        _max = max;
        _step = step;
        input.SetTextWithoutNotify(Str(_num));
        WinOpener.Front(Node);
        // Changing the slider's steps re-snaps its old value: that must not change the count being opened.
        _syncing = true;
        numBar.NumberOfSteps = max < 5 ? max + 1 : 0;
        _syncing = false;
        Synchronise();
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    public void OnClickDec()
    {
        _num = Math.Max(_min, _num - _step);
        Synchronise();
    }

    public void OnClickAdd()
    {
        _num = Math.Min(_max, _num + _step);
        Synchronise();
    }

    /// <summary>A typed whole number becomes the count; anything else leaves it as it was.</summary>
    public void OnTextChange(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) _num = v;
    }

    /// <summary>When typing ends the count is brought into the range and shown.</summary>
    public void OnEndEdit(string text)
    {
        _num = Clamp(_num);
        Synchronise();
    }

    private void Synchronise()
    {
        _syncing = true;
        numBar.Value = _max >= 1 ? _num / (float)_max : 1f;
        barImg.FillAmount = numBar.Value;
        _syncing = false;
        input.SetTextWithoutNotify(Str(_num));
    }

    /// <summary>The slider moved to <paramref name="v"/>.</summary>
    public void OnValueChange(float v)
    {
        barImg.FillAmount = v;
        if (_syncing) return;
        _num = (int)Math.Min((long)(v * _max), _max);
        if (_num < _min)
        {
            _syncing = true;
            numBar.Value = _max > 0 ? _min / (float)_max : 1f;
            barImg.FillAmount = numBar.Value;
            _syncing = false;
            _num = _min;
        }
        input.SetTextWithoutNotify(Str(_num));
    }

    public void OnClickOk()
    {
        _num = Clamp(_num);
        input.SetTextWithoutNotify(Str(_num));
        var handlers = mEvent_ok;
        Close();
        handlers?.Invoke(_num);
    }

    public void Close() => Node.SetActive(false);

    protected override void OnDisable() => CLearAllEvent();

    /// <summary>Removes every handler of the result event.</summary>
    public static void CLearAllEvent() => mEvent_ok = null;

    /// <summary>Into [_min, _max]; with an empty range (maximum below minimum) the maximum.</summary>
    private int Clamp(int n) => Math.Min(Math.Max(n, _min), _max);

    private static string Str(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The template: veil, panel, title, "decBtn", "input", "addBtn", the slider "numBar" with its "Fill" and "Handle", "okBtn", "closeBtn".</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("SetNum");
        UiKit.Window(root, 580, 400, "选择数量");
        var dec = UiKit.Button(root, "decBtn", "-", -200, -40, 88, 72);
        UiKit.Caption(dec).FontSize = 36;
        var field = UiKit.Field(root, "input", 0, -40, 240, 72, ContentType.IntegerNumber);
        field.CharacterLimit = 10;
        field.TextLabel!.HAlign = HAlign.Center;
        field.TextLabel.FontSize = Style.FontTitle;
        var add = UiKit.Button(root, "addBtn", "+", 200, -40, 88, 72);
        UiKit.Caption(add).FontSize = 36;

        var barNode = UiKit.Image(root, "numBar", SharedArt.BarBack, 0, 58, 460, 34, null, true).Node;
        var fill = UiKit.Image(barNode, "Fill", SharedArt.BarFill, 0, 0, 0, 0, Style.Gold);
        fill.Node.Stretch(3, 3, 3, 3);
        var handle = UiKit.Image(barNode, "Handle", SharedArt.Handle, 0, 0, 40, 40).Node;
        var bar = barNode.AddComponent(new ScrollBar { Handle = handle, HandleSize = 40f / 460f });

        var ok = UiKit.Button(root, "okBtn", "确定", 0, 140);
        var close = UiKit.CloseButton(root, "closeBtn", 262, -172);
        root.AddComponent(new SetNum { input = field, numBar = bar, barImg = fill, okBtn = ok, decBtn = dec, addBtn = add, closeBtn = close });
        return root;
    }
}
