using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// Drops blocks on a course: a pool of <see cref="pooledAmount"/> copies of the block template, one placed
/// at a random point of its ranges every <see cref="fireTime"/> s after the first <see cref="TimeDepartBloc"/> s;
/// nothing is placed while every copy is out.
/// </summary>
public sealed class Createrrain : Component
{
    public Vector2 blocPoolPosition = new(10f, 3f);
    public float fireTime = 10f;
    public string bloc = "";
    public float MinPosition;
    public float MaxPosition;
    public int pooledAmount = 3;
    public float xpos;
    public float ypos;
    public float hauteurObjectmin;
    public float hauteurObjectmax;
    public float TimeDepartBloc = 5f;
    public int mirroir;
    public readonly List<GameObject> blocs = new();

    protected override void Start()
    {
        for (var i = 0; i < pooledAmount && Runtime.Templates.Exists(bloc); i++)
        {
            var copy = Runtime.Templates.Instantiate(bloc);
            copy.SetActive(false);
            blocs.Add(copy);
        }
        InvokeRepeating(CreaBlocs, TimeDepartBloc, fireTime);
    }

    public void CreaBlocs()
    {
        var random = Runtime.Random;
        ypos = random.Range(hauteurObjectmin, hauteurObjectmax);
        mirroir = random.Range(0, 2);
        xpos = random.Range(MinPosition, MaxPosition);
        blocPoolPosition = new Vector2(xpos, ypos);
        if (blocs.Find(b => !b.ActiveSelf) is not { } free) return;
        free.Transform.Position = blocPoolPosition;
        free.Transform.Rotation = Transform.Rotation;
        free.SetActive(true);
    }
}
