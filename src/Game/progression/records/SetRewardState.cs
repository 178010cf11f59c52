using Sinkhole.Engine;

namespace GameTasks;

/// <summary>The map-reward marker of a level button: one object per state, of which at most one is shown.</summary>
public sealed class SetRewardState : MonoBehaviour
{
    public enum States
    {
        Disable = 0,
        Active = 1,
        Claimed = 2,
    }

    /// <summary>One object per state, in the order of <see cref="States"/>.</summary>
    public List<GameObject> _stateObjects = new();

    /// <summary>Set in the editor; nothing reads it.</summary>
    public GameObject? _connector;

    /// <summary>Hides every state object, then shows the one of <paramref name="state"/> when there is one.</summary>
    public void SetState(States state)
    {
        foreach (var stateObject in _stateObjects) stateObject.SetActive(false);
        var index = (int)state;
        if (index >= 0 && index < _stateObjects.Count) _stateObjects[index].SetActive(true);
    }

    public void SetDisable() => SetState(States.Claimed);
}
