using System.Collections;
using System.Globalization;
using System.Numerics;
using Sinkhole.Engine;

namespace Tutorial;

/// <summary>
/// Bounces the buttons under it in turn, each while the number on its label is above 0 (a booster in stock), to
/// point at what there is to use. A child's label is the first child of its third child.
/// </summary>
public sealed class ClickHint : MonoBehaviour
{
    public const float RestShare = 0.9f;

    public bool _onEnable;
    public float _timeWait;
    public float _waitBounce;
    public float _bounceTime = 1f;
    public float _bounceStrength = 1f;
    public List<Button> _buttons = [];
    public bool _isBounce;
    public Vector3 _defaultSize;

    /// <summary>Where a child's number label is, from the child; empty for the first child of its third child.</summary>
    public string _labelPath = "";

    private Routine? hint;

    protected override void OnEnable()
    {
        _buttons = Children().Select(c => c.GetComponent<Button>()).OfType<Button>().ToList();
        if (_onEnable) StartAlarmWaiting();
    }

    public void StartAlarmWaiting()
    {
        _isBounce = true;
        _defaultSize = Vector3.One * RestShare;
        StopRoutine(hint);
        hint = StartRoutine(Hint());
    }

    public void EndAlarmWaiting()
    {
        _isBounce = false;
        foreach (var child in Children())
        {
            child.CompleteTweens();
            child.localScale = _defaultSize;
        }
        StopRoutine(hint);
        hint = null;
        StartAlarmWaiting();
    }

    /// <summary>The number a child's label shows; a label that is not a number counts as nothing to offer.</summary>
    public static int NumberOf(Transform child, string labelPath = "")
    {
        Transform? holder = labelPath.Length > 0 ? child.Find(labelPath)
            : child.childCount >= 3 && child.GetChild(2).childCount >= 1 ? child.GetChild(2).GetChild(0) : null;
        var label = holder?.GetComponent<Label>();
        return label != null && int.TryParse(label.text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    private IEnumerator Hint()
    {
        yield return new WaitForSecondsRealtime(_timeWait + RandomSource.Range(0.5f, 1.5f));
        while (_isBounce)
        {
            var children = Children().ToList();
            if (children.Count == 0) yield break;
            foreach (var child in children)
            {
                if (!_isBounce || !child.IsAlive) yield break;
                if (NumberOf(child, _labelPath) <= 0) yield break;
                child.TweenScale(transform.localScale * _bounceStrength, _bounceTime).SetRealTime();
                yield return new WaitForSecondsRealtime(_bounceTime);
                child.TweenScale(_defaultSize, _bounceTime).SetRealTime();
                yield return new WaitForSecondsRealtime(_waitBounce + _bounceTime);
            }
        }
    }

    private IEnumerable<Transform> Children()
    {
        for (var i = 0; i < transform.childCount; i++) yield return transform.GetChild(i);
    }
}
