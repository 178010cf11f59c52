using System.Collections;
using Sinkhole.Engine;

namespace Tutorial;

/// <summary>
/// A menu tutorial: half a game second after it shows it starts, unless one of its overlay objects (a panel over the
/// menu) is shown then; kept back, it waits until it is shown again.
/// </summary>
public abstract class OverlaidTutorial : MainTutorial
{
    public const float StartDelay = 0.5f;

    public List<GameObject?> _overlayObjects = [];

    public override void StartTutorial()
    {
        if (_overlayObjects.Any(o => o is { IsAlive: true, activeInHierarchy: true })) return;
        base.StartTutorial();
    }

    protected IEnumerator StartLater()
    {
        yield return new WaitForSeconds(StartDelay);
        StartTutorial();
    }
}
