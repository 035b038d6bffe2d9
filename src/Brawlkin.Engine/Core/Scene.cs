namespace Brawlkin.Engine;

/// <summary>A loaded scene: its name and the root objects built for it.</summary>
public sealed class Scene
{
    internal Scene(GameRuntime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
    }

    public GameRuntime Runtime { get; }
    public string Name { get; }
    public bool IsLoaded { get; internal set; }

    public List<GameObject> GetRootGameObjects()
    {
        var list = new List<GameObject>();
        foreach (var go in Runtime.Objects.Roots)
            if (go.Scene == this) list.Add(go);
        return list;
    }

    public override string ToString() => Name;
}
