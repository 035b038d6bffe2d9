using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// The base of buttons, toggles and input fields: an interactable switch (also gated by canvas groups
/// above) and a colour tint on the target graphic while pressed or disabled. Presses are real-time
/// events, so they work while game time is paused.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private Graphic? _target;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic tinted by the state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target ??= GetComponent<Graphic>();
        set
        {
            if (_target is not null) _target.Tint = Color.White;
            _target = value;
            RefreshTint();
        }
    }

    public Color PressedTint { get; set; } = new(200, 200, 200, 255);
    public Color DisabledTint { get; set; } = new(200, 200, 200, 128);

    /// <summary>Interactable here and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    protected override void Awake() => RefreshTint();

    protected override void OnDisable()
    {
        _pressed = false;
        RefreshTint();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        _pressed = false;
        RefreshTint();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) Press(e);
    }

    /// <summary>An accepted click.</summary>
    protected abstract void Press(PointerEventData e);

    private void RefreshTint()
    {
        if (TargetGraphic is not { } g) return;
        g.Tint = !_interactable ? DisabledTint : _pressed ? PressedTint : Color.White;
    }
}
