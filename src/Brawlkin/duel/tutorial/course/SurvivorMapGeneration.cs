using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// Lays out a survival course once, when it starts: a ground of stairs up, level stretches (most with a
/// booster) and stairs down, to x 240, ending on stairs up; platforms on three upper levels, some with a
/// booster; then every loose piece of scenery is let fall. The pieces are templates, copied by name.
/// </summary>
public sealed class SurvivorMapGeneration : Component
{
    public const float CourseEnd = 240f;
    public const float Step = 17.66f;
    public const string TAG = "SurvivorMapGeneration";

    public string EscalierMonte = "";
    public string EscalierDescend = "";
    public string EscalierStable = "";
    public string Propulseur = "";
    public string Plateform = "";

    /// <summary>The next ground element: 1 stairs up, 2 a level stretch, 3 stairs down.</summary>
    public int TypeObject = 1;

    public float profond;
    public float escalierHauteur;
    public float escalieStablerHauteur;
    public float separationEntreElement;
    public float separationEntreElement1;
    public float separationEntreElement2;
    public float separationEntreElement3;
    public float separationHauteurElement1;
    public float separationHauteurElement2;
    public float separationHauteurElement3;

    /// <summary>Revive offers left (the course's end shows none).</summary>
    public int NumberReset;

    /// <summary>Every piece placed, in order: the template's name and where it went.</summary>
    public readonly List<(string Template, Vector3 At, float Turn)> Placed = new();

    protected override void Start()
    {
        var random = Runtime.Random;
        profond = 6.1f;
        escalierHauteur = 1.5f;
        escalieStablerHauteur = 1.5f;
        separationEntreElement = Step;
        separationEntreElement1 = random.Range(-10f, Step);
        separationEntreElement2 = random.Range(-10f, Step) + separationEntreElement1 * 0.5f;
        separationEntreElement3 = random.Range(-10f, Step) + separationEntreElement2 * 0.5f;
        separationHauteurElement1 = 15f;
        separationHauteurElement2 = 30f;
        separationHauteurElement3 = 45f;
        TypeObject = ValidType(TypeObject);
        Ground(random);
        UpperLevels(random);
        foreach (var loose in GameObject.FindObjectsOfType<Effacable>())
            if (loose.GetComponent<Rigidbody2D>() is { } body) body.Constraints = RigidbodyConstraints2D.None;
    }

    /// <summary>
    /// A first element other than 1, 2 or 3 would never end the ground: the course starts on stairs up instead.
    /// </summary>
    public static int ValidType(int type)
    {
        if (type is >= 1 and <= 3) return type;
        Log.Warning($"{TAG} - the first ground element {type} is not 1, 2 or 3; the course starts on stairs up");
        return 1;
    }

    private void Ground(Rng random)
    {
        while (separationEntreElement < CourseEnd || TypeObject != 2)
        {
            var x = separationEntreElement;
            switch (TypeObject)
            {
                case 1:
                    Place(EscalierMonte, x, escalierHauteur, 0f);
                    TypeObject = 2;
                    separationEntreElement += Step;
                    break;
                case 2:
                    Place(EscalierStable, x, escalierHauteur, 0f);
                    if (random.Range(0, 6) != 0) Place(Propulseur, x + random.Range(-10f, 10f), escalierHauteur, 90f);
                    TypeObject = 3;
                    separationEntreElement += Step;
                    break;
                default:
                    Place(EscalierDescend, x, escalierHauteur, 0f);
                    TypeObject = 1;
                    separationEntreElement += random.Range(30, 60);
                    break;
            }
        }
    }

    private void UpperLevels(Rng random)
    {
        while (separationEntreElement1 < CourseEnd || separationEntreElement2 < CourseEnd || separationEntreElement3 < CourseEnd)
        {
            var u = random.Range(0, 3);
            var level = random.Range(0, 4);
            if (level == 1) Platform(ref separationEntreElement1, separationHauteurElement1, u, random);
            else if (level == 2) Platform(ref separationEntreElement2, separationHauteurElement2, u, random);
            else if (level == 3) Platform(ref separationEntreElement3, separationHauteurElement3, u, random);
        }
    }

    private void Platform(ref float x, float height, int u, Rng random)
    {
        if (x >= CourseEnd) return;
        Place(Plateform, x, height, 0f);
        if (u != 1) Place(Propulseur, x + random.Range(-10f, 10f), height, 90f);
        x += random.Range(30, 70);
    }

    private void Place(string template, float x, float y, float turn)
    {
        Placed.Add((template, new Vector3(x, y, profond), turn));
        if (template.Length == 0 || !Runtime.Templates.Exists(template)) return;
        var go = Runtime.Templates.Instantiate(template);
        go.Transform.Position = new Vector2(x, y);
        go.Transform.Rotation = turn;
    }
}
