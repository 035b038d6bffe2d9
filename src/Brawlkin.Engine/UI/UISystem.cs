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

    internal void AddCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
        SortCanvases();
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void SortCanvases()
    {
        // Insertion sort keeps canvases of equal order in the order they were added.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    public void BeginFrame()
    {
        RefreshCanvases();
        Events.Process(_canvases);
        Events.Focused?.ProcessKeyboard(_runtime.Input);
    }

    /// <summary>The topmost UI object under a window point (pixels, y down), or null.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        RefreshCanvases();
        return UIRaycaster.Raycast(_canvases, screen, _runtime.ScreenHeight)?.GameObject;
    }

    public void Render()
    {
        RefreshCanvases();
        _renderer ??= new UIRenderer();
        _renderer.Draw(_canvases, _runtime.ScreenWidth, _runtime.ScreenHeight, Fonts.Atlas);
    }

    private void RefreshCanvases()
    {
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].Refresh(_runtime.ScreenWidth, _runtime.ScreenHeight);
    }

    /// <summary>Frees the textures of fonts and sprites (the window host calls this before it closes).</summary>
    public void ReleaseGpu()
    {
        Fonts.ReleaseGpu();
        Sprites.ReleaseGpu();
    }
}
