using System.Collections;
using System.Numerics;
using GameTasks.ObjectTypes;
using Sinkhole.Engine;

namespace Pelmar.Environment;

/// <summary>
/// An edible object of the map: its food level comes from its size, it is listed among the objects that can be
/// eaten, and it runs its own eating (the pull, the points, a coin or booster that may drop, the task progress)
/// and what follows (gone for good, or back at its place after a while).
/// </summary>
/// <remarks>
/// <para>
/// An object is edible (tagged "obj", listed, collider on), then being eaten ("Untagged", unlisted, dynamic and
/// pulled), then gone or hidden until it comes back edible with the same level.
/// </para>
/// <para>
/// The player's hole may touch an object and move on before the object has tipped in. Such an object would lie on
/// the ground for good, neither edible nor eaten, while the pull slowly lifted it into the sky; once it has been
/// <see cref="letGoSeconds"/> above the ground with the hole gone from it, it comes to rest where it is and is
/// edible again instead. While the hole still sits on it, it stays loose and pulled (for <see cref="MaxPullSeconds"/>
/// at most), so it goes in as soon as it slides over the mouth.
/// </para>
/// </remarks>
public sealed class ObjScore : MonoBehaviour
{
    public const string EdibleTag = "obj";

    /// <summary>Objects named so are measured by their trunk: their size counts twice their collider.</summary>
    public const string TreeMark = "tree-";

    public GameTaskController? taskController;

    /// <summary>What the level's tasks count the object as.</summary>
    public ObjectType? thisType;

    /// <summary>The lowest hole level that can eat it.</summary>
    public int foodLevel;

    /// <summary>The object's size on the ground: the wider of its collider's two ground extents.</summary>
    public float size;

    /// <summary>It breaks into pieces when the player eats it.</summary>
    public bool isShatter;

    /// <summary>Its particle systems stop while it is eaten and play again when it is back.</summary>
    public bool isParticle;

    /// <summary>Its animator is off while it is eaten and on again when it is back.</summary>
    public bool isAnimatorDisable;

    public GameController? _controller;

    public Rigidbody? _thisRigidbody;

    public BoxCollider? _thisCollider;

    /// <summary>Its path, when it drives or walks along one; stopped for good once the eating starts.</summary>
    public PathMovement? _thisPathMovement;

    public GravityMotion? _thisGravityMotion;

    public Transform? _thisTransform;

    public Quaternion _thisRotation;

    public Vector3 _startPos;

    public Vector3 _startScale;

    public ShatterTool? shatterTool;

    public MeshRenderer[] _meshRenderer = [];

    /// <summary>It drives along a path; a car that is eaten never comes back.</summary>
    public bool _isCar;

    /// <summary>The match canvas's "AdditionalHoins" panel, where extra coins fly.</summary>
    public GameObject? additionalHoinsContainer;

    /// <summary>Game seconds the player's pull has to get the object below the ground before it lets go.</summary>
    public float letGoSeconds = 2.5f;

    /// <summary>
    /// The longest the pull holds an object that stays on the ground, even under the mouth: the pull grows every
    /// step and would lift it into the sky after half a minute.
    /// </summary>
    public const float MaxPullSeconds = 10f;

    /// <summary>The player's hole is pulling the object and has not finished eating it.</summary>
    private bool pulledByPlayer;

    protected override void Awake()
    {
        taskController ??= LocalInformation.gameTaskController ?? FindObjectOfType<GameTaskController>();
        foodLevel = 0;
        _controller = ApplicationController.gameController;
        _thisRigidbody = GetComponent<Rigidbody>();
        _thisCollider = GetComponent<BoxCollider>();
        _thisGravityMotion = GetComponent<GravityMotion>();
        _thisPathMovement = GetComponent<PathMovement>();
        _isCar = _thisPathMovement != null;
        _thisTransform = transform;
        _thisRotation = transform.rotation;
        _startPos = transform.position;
        _startScale = transform.localScale;
        if (_thisRigidbody != null && _thisGravityMotion is not { isPart: true }) _thisRigidbody.isKinematic = true;
        if (isShatter) shatterTool = GetComponent<ShatterTool>();
        _meshRenderer = GetComponentsInChildren<MeshRenderer>(true);
        if (LocalInformation.mainCanvas is { IsAlive: true } canvas)
            additionalHoinsContainer = canvas.transform.Find("AdditionalHoins")?.gameObject;
    }

    protected override void Start()
    {
        SetLevel();
        LocalInformation.foodLevels[gameObject] = foodLevel;
        var points = _controller?.scoreEatFood;
        if (points != null && foodLevel < points.Length) LocalInformation.totalLocationScores += points[foodLevel];
    }

    /// <summary>Measures the object and gives it the level of the size band it falls in.</summary>
    public void SetLevel()
    {
        var scale = transform.localScale;
        var box = _thisCollider?.size ?? Vector3.One;
        size = MathF.Max(scale.X * box.X, scale.Z * box.Z);
        if (gameObject.name.Contains(TreeMark, StringComparison.Ordinal)) size *= 2f;
        foodLevel = FoodLevelOf(size, _controller?.levelsLimits ?? [], _controller?.modeContainer?.maxPlayerLevel ?? int.MaxValue);
    }

    /// <summary>
    /// The band a size falls in: the last limit at or below it (0 below the first), no higher than the mode's top
    /// level.
    /// </summary>
    public static int FoodLevelOf(float size, IReadOnlyList<float> limits, int maxPlayerLevel)
    {
        var level = 0;
        for (var i = 0; i < limits.Count; i++)
        {
            var last = i == limits.Count - 1;
            if ((!last && limits[i] <= size && size < limits[i + 1]) || (last && size >= limits[i])) level = i;
        }
        return Math.Min(level, maxPlayerLevel);
    }

    /// <summary>The player's hole has touched the object: it comes loose and is pulled in.</summary>
    public void StartEatFood()
    {
        var player = LocalInformation.playerGO;
        if (_thisRigidbody != null) _thisRigidbody.isKinematic = false;
        gameObject.tag = GameObject.UntaggedTag;
        LocalInformation.foodLevels.Remove(gameObject);
        // A mover would drive on against the pull: it stops at the hole's first touch, for good.
        if (_thisPathMovement != null) _thisPathMovement.enabled = false;
        if (isShatter && shatterTool != null)
        {
            shatterTool.generationLimit = 4;
            shatterTool.cuts = 4;
            shatterTool.Shatter(transform.position + (_thisCollider?.center ?? Vector3.Zero));
            Extentions.PlaySound(ApplicationController.soundsController?.foodDestroy, false, 0.4f, true, 5);
            Messenger.Broadcast(GameEvents.PlayerScoreAdd, foodLevel);
            Messenger.Broadcast(GameEvents.LocalHoleEatsFood, gameObject);
        }
        LocalInformation.eatingFoodInProcess++;
        PullStarted(player);
        if (_thisGravityMotion != null)
        {
            _thisGravityMotion.skyrel = player?.transform;
            _thisGravityMotion.isEat = true;
        }
        if (!isShatter) StartRoutine(WaitLetGo());
        if (isParticle)
            foreach (var particles in GetComponentsInChildren<ParticleSystem>(true)) particles.Stop();
        if (isAnimatorDisable && GetComponent<Animator>() is { } animator) animator.enabled = false;
        if (isShatter && player != null) FinishEatFood(player.transform, true);
    }

    /// <summary>
    /// The eating is done: for the player, one object less in the pull, maybe an extra coin or the match's booster,
    /// and the tasks (the seasonal event's too) told; for any hole, the object goes or waits to come back. Answers the food level.
    /// </summary>
    public int FinishEatFood(Transform eater, bool isPers)
    {
        if (isPers)
        {
            PullEnded();
            LocalInformation.eatingFoodInProcess--;
            var chance = (int)((Extentions.rewardBoosterContainer is { isRewardUp: true } ? 16f : 20f) / BoostersController.RewardKoef);
            if (RandomSource.Range(0, chance) == 0) DropCoin();
            if (!LocalInformation.isGotBooster) GetRandomBooster();
            if (!ApplicationController.isDzen)
            {
                taskController?.RefreshProgressTasks(thisType);
                if (GetComponent<TimeEvents.EventGameObject>() is { } eventObject) LocalInformation.gameEventTaskBase?.CheckTasks(eventObject);
            }
        }
        StartRoutine(IEatFoodProcess(eater, isPers));
        return foodLevel;
    }

    /// <summary>An object still on the ground when the time is up was not swallowed: it rests and is edible again.</summary>
    private IEnumerator WaitLetGo()
    {
        var waited = 0f;
        do
        {
            yield return new WaitForSeconds(letGoSeconds);
            waited += letGoSeconds;
            if (!pulledByPlayer || transform.position.Y < -0.05f) yield break;
        }
        while (UnderThePlayer() && waited < MaxPullSeconds);
        PullEnded();
        LocalInformation.eatingFoodInProcess--;
        _thisGravityMotion?.ResetParams();
        if (_thisGravityMotion == null && _thisRigidbody != null) _thisRigidbody.isKinematic = true;
        gameObject.tag = EdibleTag;
        LocalInformation.foodLevels[gameObject] = foodLevel;
    }

    private void PullStarted(GameObject? player)
    {
        pulledByPlayer = true;
        player?.GetComponent<PlayerControl>()?.inPull.Add(gameObject);
    }

    private void PullEnded()
    {
        pulledByPlayer = false;
        if (LocalInformation.playerGO is { IsAlive: true } player) player.GetComponent<PlayerControl>()?.inPull.Remove(gameObject);
    }

    /// <summary>The player's mouth still reaches over the object.</summary>
    private bool UnderThePlayer()
    {
        if (LocalInformation.playerGO is not { IsAlive: true } player) return false;
        var hole = player.transform.position;
        var here = transform.position;
        var reach = player.transform.localScale.X * 0.5f + size * 0.5f;
        return (hole.X - here.X) * (hole.X - here.X) + (hole.Z - here.Z) * (hole.Z - here.Z) < reach * reach;
    }

    /// <summary>An extra coin for the match, shown on the canvas.</summary>
    private void DropCoin()
    {
        if (_controller?.prefabsContainer?.additionalHoin is not { } coin || LocalInformation.mainCanvas is not { IsAlive: true } canvas) return;
        var made = Instantiate(coin, canvas.transform);
        if (made.GetComponent<AdditionalHoinControl>() is not { } flight || additionalHoinsContainer is not { IsAlive: true } panel) return;
        if (panel.transform.Find("Hoin") is RectTransform icon) flight.hoinPos = new Vector3(icon.anchoredPosition, 0f);
        flight.textLabel = panel.transform.Find("Count")?.gameObject.GetComponent<Label>();
    }

    /// <summary>The match's one booster drop: each droppable booster in turn gets its chance, until one drops.</summary>
    public void GetRandomBooster()
    {
        foreach (var (icon, weight) in BoostersController.weightBoosters)
        {
            if (weight <= 0f) continue;
            var draws = (int)MathF.Min(1f / weight, int.MaxValue);
            if (RandomSource.Range(0, draws) == 0)
            {
                var made = LocalInformation.mainCanvas is { IsAlive: true } canvas ? Instantiate(icon, canvas.transform) : null;
                if (_controller?.prefabsContainer?.addBoosterEffect is { } effect && LocalInformation.playerGO is { IsAlive: true } player)
                    Instantiate(effect, player.transform);
                var panel = LocalInformation.additionalHoins is { IsAlive: true } coins ? coins.transform : null;
                if (made?.GetComponent<AdditionalBoosterControl>() is { } flight && panel != null)
                {
                    if (panel.Find("Booster") is RectTransform place) flight.boosterPos = new Vector3(place.anchoredPosition, 0f);
                    flight.textLabel = panel.Find("BoostersCount")?.gameObject.GetComponent<Label>();
                }
                panel?.Find("Booster")?.gameObject.SetActive(false);
                LocalInformation.isGotBooster = true;
                if (Enum.TryParse<Boosters>(icon.name, out var booster)) BoostersController.AddBooster(booster);
                Extentions.DoVibration();
                BoostersController.ResetBoostersWeights();
            }
            if (LocalInformation.isGotBooster) break;
        }
    }

    /// <summary>After the eating: the object is gone for good, or hidden until it comes back.</summary>
    public IEnumerator IEatFoodProcess(Transform eater, bool isPers)
    {
        gameObject.tag = GameObject.UntaggedTag;
        if (_thisCollider != null) _thisCollider.enabled = false;
        if (_thisPathMovement != null) _thisPathMovement.enabled = false;
        if (!isPers)
        {
            transform.TweenScale(new Vector3(0.2f), 1f);
            if (_thisRigidbody != null) _thisRigidbody.isKinematic = false;
            LocalInformation.foodLevels.Remove(gameObject);
            if (_thisGravityMotion != null)
            {
                _thisGravityMotion.isEat = true;
                _thisGravityMotion.skyrel = eater;
            }
            var level = eater.gameObject.GetComponent<Enemy>()?.level ?? 0;
            yield return new WaitForSeconds((level + 1) / 3);
        }
        if (_controller?.modeContainer is { isRespawnFood: true })
        {
            _thisGravityMotion?.ResetParams();
            transform.KillTweens();
            RespawnFood();
        }
        else Destroy(gameObject);
    }

    public void RespawnFood()
    {
        var time = _controller?.modeContainer?.timeToRespawnFood ?? 0;
        StartRoutine(IRespawnFood(RandomSource.Range(0.8f * time, 1.2f * time)));
    }

    public IEnumerator IRespawnFood(float time)
    {
        foreach (var renderer in _meshRenderer)
            if (renderer.IsAlive) renderer.enabled = false;
        if (_isCar) yield break;
        yield return new WaitForSeconds(time);
        if (_thisGravityMotion is not { isPart: true })
        {
            transform.SetPositionAndRotation(_startPos, _thisRotation);
            transform.localScale = _startScale;
            if (_thisCollider != null) _thisCollider.enabled = true;
            gameObject.tag = EdibleTag;
        }
        // Only an object that is edible again is listed; a loose part stays where it fell, out of every search.
        if (gameObject.CompareTag(EdibleTag)) LocalInformation.foodLevels[gameObject] = foodLevel;
        foreach (var renderer in _meshRenderer)
            if (renderer.IsAlive) renderer.enabled = true;
        if (isParticle)
            foreach (var particles in GetComponentsInChildren<ParticleSystem>(true)) particles.Play();
        if (isAnimatorDisable && GetComponent<Animator>() is { } animator) animator.enabled = true;
        if (isShatter && shatterTool != null)
        {
            shatterTool.generation = 1;
            shatterTool.Initialize();
        }
    }
}
