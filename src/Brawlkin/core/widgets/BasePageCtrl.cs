using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// The base of the home router's pages. A page's own show operation calls <see cref="NotifyShowed"/>;
/// deactivating the page, however it happens, calls <see cref="onClosed"/>.
/// </summary>
public abstract class BasePageCtrl : Component
{
    public Action? onShowed { get; set; }
    public Action? onClosed { get; set; }

    /// <summary>Shows the page; pages with a show of their own call <see cref="NotifyShowed"/> themselves.</summary>
    public virtual void show()
    {
        GameObject.SetActive(true);
        NotifyShowed();
    }

    public void hide() => GameObject.SetActive(false);

    protected void NotifyShowed() => onShowed?.Invoke();

    protected override void OnDisable() => onClosed?.Invoke();
}
