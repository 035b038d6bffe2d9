using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// The UI layer of a runtime: its canvases, the event system that feeds them touches (right after input
/// is read, before any script runs), the fonts and sprites, and the drawing of every canvas over the world.
/// </summary>
public sealed class UISystem : IRuntimeSystem, IRenderHook
{
    private readonly GameRuntime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _overlayCanvases = new();
    private UIRenderer? _renderer;

    internal UISystem(GameRuntime runtime)
    {
        _runtime = runtime;
        Events = new EventSystem(runtime);
        Fonts = new FontLibrary(runtime.Assets);
        Sprites = new SpriteLibrary(runtime.Assets);
    }

    /// <summary>After input polling, before anything else of the frame.</summary>
    public int SystemOrder => -900;

    /// <summary>Over the world and over placeholder screen texts.</summary>
    public int RenderOrder => 2000;

    public EventSystem Events { get; }
    public FontLibrary Fonts { get; }
    public SpriteLibrary Sprites { get; }

    /// <summary>Canvases from the lowest sort order (drawn first) to the highest.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The canvases of the overlays (<see cref="Overlay"/>), drawn by the overlay layer above all of these.</summary>
    internal IReadOnlyList<Canvas> OverlayCanvases => _overlayCanvases;

    internal void AddCanvas(Canvas canvas)
    {
        var list = canvas.IsOverlay ? _overlayCanvases : _canvases;
        if (list.Contains(canvas)) return;
        list.Add(canvas);
        SortCanvases();
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _overlayCanvases.Remove(canvas);
    }

    internal void SortCanvases()
    {
        Sort(_canvases);
        Sort(_overlayCanvases);
    }

    private static void Sort(List<Canvas> canvases)
    {
        // Insertion sort keeps canvases of equal order in the order they were added.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    /// <summary>Touches go to the scenes' canvases, or only to the overlays' while the game is held.</summary>
    public void BeginFrame()
    {
        RefreshCanvases();
        if (_runtime.IsSuspended)
        {
            Events.Process(_overlayCanvases);
            return;
        }
        Events.Process(_canvases);
        Events.Focused?.ProcessKeyboard(_runtime.Input);
    }

    /// <summary>The topmost UI object under a window point (pixels, y down), or null.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        RefreshCanvases();
        return UIRaycaster.Raycast(_canvases, screen, _runtime.ScreenHeight)?.GameObject;
    }

    public void Render() => Draw(_canvases);

    internal void Draw(IReadOnlyList<Canvas> canvases)
    {
        RefreshCanvases();
        _renderer ??= new UIRenderer();
        _renderer.Draw(canvases, _runtime.ScreenWidth, _runtime.ScreenHeight, Fonts.Atlas);
    }

    private void RefreshCanvases()
    {
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].Refresh(_runtime.ScreenWidth, _runtime.ScreenHeight);
        for (var i = 0; i < _overlayCanvases.Count; i++) _overlayCanvases[i].Refresh(_runtime.ScreenWidth, _runtime.ScreenHeight);
    }

    /// <summary>Frees the textures of fonts and sprites (the window host calls this before it closes).</summary>
    public void ReleaseGpu()
    {
        Fonts.ReleaseGpu();
        Sprites.ReleaseGpu();
    }
}
