using System.Globalization;
using Pelmar.Environment;
using Sinkhole.Engine;

namespace Sinkhole.App;

/// <summary>
/// Prints, for tests that read a run's screenshots, every object the player's hole eats (where it stood before)
/// and the camera as it is drawn at given moments of the run's clock, one line each:
/// <c>match: eaten NAME X Y Z SIZE</c> and <c>match: view AT X Y Z QX QY QZ QW FOV HX HY HZ HSIZE</c> (the camera,
/// then the player's hole), followed by one <c>match: mover AT KIND X Y Z SIZE</c> line for each thing of the map that
/// moves by itself at that moment: what drives or walks a path (KIND its model's name), the animals ("animal")
/// and the rival holes ("rival").
/// </summary>
public sealed class MatchLog : MonoBehaviour
{
    public const string Prefix = "match: ";

    private readonly Queue<float> moments = new();

    public static void Install(IReadOnlyList<float> moments) =>
        SceneManager.sceneLoaded += (_, _) =>
        {
            var log = new GameObject("MatchLog").AddComponent<MatchLog>();
            foreach (var at in moments.Order()) log.moments.Enqueue(at);
        };

    protected override void Start() => Messenger.AddListener<GameObject>(GameEvents.LocalHoleEatsFood, Eaten);

    protected override void LateUpdate()
    {
        while (moments.Count > 0 && moments.Peek() <= Time.unscaledTime)
        {
            var at = moments.Dequeue();
            if (Camera.main is not { } camera) continue;
            var p = camera.transform.position;
            var q = camera.transform.rotation;
            var hole = LocalInformation.playerGO is { IsAlive: true } player ? player.transform : null;
            var h = hole?.position ?? p;
            Print("view", at, p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, camera.fieldOfView, h.X, h.Y, h.Z, hole?.localScale.X ?? 0f);
            PrintMovers(at);
        }
    }

    private static void PrintMovers(float at)
    {
        foreach (var mover in FindObjectsOfType<PathMovement>())
            Mover(at, mover.name, mover.transform, mover.GetComponent<ObjScore>()?.size ?? mover.transform.localScale.X);
        foreach (var animal in FindObjectsOfType<Animator>())
            if (animal.GetComponent<PathMovement>() == null) Mover(at, "animal", animal.transform, animal.GetComponent<ObjScore>()?.size ?? animal.transform.localScale.X);
        foreach (var rival in LocalInformation.enemies)
            if (rival.IsAlive) Mover(at, "rival", rival.transform, rival.transform.localScale.X);
    }

    private static void Mover(float at, string kind, Transform t, float size)
    {
        var p = t.position;
        Console.WriteLine(Prefix + "mover " + Numbers(at) + " " + kind.Replace(' ', '_') + " " + Numbers(p.X, p.Y, p.Z, size));
    }

    private static void Eaten(GameObject food)
    {
        var score = food.GetComponent<ObjScore>();
        var at = score?._startPos ?? food.transform.position;
        Console.WriteLine(Prefix + "eaten " + food.name.Replace(' ', '_') + " " + Numbers(at.X, at.Y, at.Z, score?.size ?? 0f));
    }

    private static void Print(string what, params float[] values) => Console.WriteLine(Prefix + what + " " + Numbers(values));

    private static string Numbers(params float[] values) =>
        string.Join(" ", values.Select(v => v.ToString("R", CultureInfo.InvariantCulture)));
}
