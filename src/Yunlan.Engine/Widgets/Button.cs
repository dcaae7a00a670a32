using System.Numerics;

namespace Yunlan.Engine.Widgets;

/// <summary>A clickable node. Needs a hit area: the node's rect receives pointer hits.</summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public event Action? OnClick;
    public bool Interactable = true;
    /// <summary>Scale while pressed, for a little feedback.</summary>
    public float PressScale = 0.95f;
    private Vector2 _restScale = Vector2.One;
    private bool _down;

    /// <summary>Called for every click of any button (the game plays its click sound here).</summary>
    public static Action<Component>? AnyClick;

    internal override void OnAttached() { Node.RaycastTarget = true; }

    public void OnPointerDown(Vector2 p)
    {
        if (!Interactable || _down) return;
        _down = true;
        _restScale = Node.Scale;
        Node.Scale = _restScale * PressScale;
    }

    public void OnPointerUp(Vector2 p) => Release();

    private void Release()
    {
        if (!_down) return;
        _down = false;
        Node.Scale = _restScale;
    }

    protected override void OnDisable() => Release();

    public void OnPointerClick(Vector2 p) => Click();

    /// <summary>Clicks the button as a player would (nothing when not interactable).</summary>
    public void Click()
    {
        if (!Interactable || !Node.ActiveInHierarchy) return;
        AnyClick?.Invoke(this);
        OnClick?.Invoke();
    }
}

/// <summary>An on/off switch; the child "Checkmark" (when present) shows the on state.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool _isOn;
    public event Action<bool>? OnValueChanged;
    public bool Interactable = true;
    public Node? Checkmark;

    internal override void OnAttached() { Node.RaycastTarget = true; }

    protected override void Awake() { Checkmark ??= Node.Child("Checkmark"); Refresh(); }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the state; with <paramref name="notify"/> false no change event is raised.</summary>
    public void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        Refresh();
        if (notify) OnValueChanged?.Invoke(value);
    }

    private void Refresh() => Checkmark?.SetActive(_isOn);

    public void OnPointerClick(Vector2 p)
    {
        if (!Interactable) return;
        Button.AnyClick?.Invoke(this);
        IsOn = !_isOn;
    }
}

