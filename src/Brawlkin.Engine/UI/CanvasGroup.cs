namespace Brawlkin.Engine;

/// <summary>
/// Fades and gates everything below it: <see cref="Alpha"/> multiplies the drawing of the whole subtree,
/// <see cref="Interactable"/> false makes its buttons, toggles and fields ignore presses, and
/// <see cref="BlocksRaycasts"/> false lets touches through the subtree to what lies under it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    protected override void Awake() => RectTransform.Of(GameObject).Group = this;

    protected override void OnDestroy()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is not null && rect.Group == this) rect.Group = null;
    }

    /// <summary>False when an enabled group on the object or above it is not interactable.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is { IsActiveAndEnabled: true, Interactable: false }) return false;
        }
        return true;
    }
}
