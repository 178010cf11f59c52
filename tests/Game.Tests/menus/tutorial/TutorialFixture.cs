using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;
using Tutorial;

namespace Sinkhole.Game.Tests.Menus.Tutorials;

/// <summary>The scene's tutorial camera with its overlay, and a tutorial of a chosen kind on its own object with plain stages.</summary>
public sealed class TutorialFixture
{
    public TutorialFixture() => camera = TutorialOverlayTemplate.Build(Vector2.Zero);

    public GameObject camera { get; }

    public GameObject overlay => camera.transform.GetChild(0).gameObject;

    public bool overlayShown => overlay.activeInHierarchy && camera.GetComponent<Camera>()!.enabled;

    public static int Key(MainTutorial.PrefsNames name) => PlayerPrefs.GetInt(name.ToString(), -1);

    public static void SetKey(MainTutorial.PrefsNames name, int value) => PlayerPrefs.SetInt(name.ToString(), value);

    /// <summary>A tutorial on an object built hidden, then shown; each stage waits <paramref name="wait"/> real seconds.</summary>
    public static T Tutorial<T>(int stages, float wait = 0.1f, bool show = true) where T : MainTutorial, new()
    {
        var holder = GameObject.CreateUi(typeof(T).Name);
        holder.SetActive(false);
        var tutorial = holder.AddComponent<T>();
        tutorial._positions = Enumerable.Range(0, stages).Select(i => Stage(i, wait)).ToArray();
        if (show) holder.SetActive(true);
        return tutorial;
    }

    /// <summary>A stage opening a small square at a place of its own, the arrow pointing up at it.</summary>
    public static TutorialPosition Stage(int index, float wait = 0.1f)
    {
        var stage = new TutorialPosition { timeWait = wait, currentFadeStyle = (TutorialPosition.FadeStyle)(index % 3), arrowRotation = 90f };
        var place = TutorialRect.Centred(new Vector2(100f * index, 0f), new Vector2(200f, 120f));
        stage.SetFade(place, place);
        var arrow = TutorialRect.Centred(new Vector2(100f * index, -200f), TutorialOverlayTemplate.ArrowSize);
        stage.SetArrow(arrow, arrow);
        return stage;
    }
}
