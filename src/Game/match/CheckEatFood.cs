using Pelmar.Environment;
using Sinkhole.Engine;

/// <summary>
/// The sensor under the player's mouth: an object pulled down into it is eaten. Its capsule collider, a wider
/// catch, is on only while a big backlog of objects is falling in.
/// </summary>
public sealed class CheckEatFood : MonoBehaviour
{
    /// <summary>At or above this many objects in the pull, the capsule helps the sensor catch them.</summary>
    public const int BacklogForCapsule = 25;

    public CapsuleCollider? capsuleCollider;

    protected override void Awake() => capsuleCollider ??= GetComponent<CapsuleCollider>();

    protected override void OnTriggerEnter(Collider other)
    {
        // A collider switched off by an eat in this very step still reports; so does a second sensor shape.
        if (!other.IsAlive || !other.enabled) return;
        var food = other.gameObject;
        var motion = food.GetComponent<GravityMotion>();
        if (motion == null) return;
        if (motion.isPart)
        {
            Destroy(food, 2f);
            return;
        }
        var player = LocalInformation.playerGO;
        // Only what the player's hole pulls; an object a rival is pulling falls on through.
        if (!motion.isEat || player == null || !ReferenceEquals(motion.skyrel, player.transform)) return;
        if (food.GetComponent<ObjScore>() is not { } score || score.foodLevel > LocalInformation.playerLevel) return;

        Extentions.PlaySound(ApplicationController.soundsController?.eat, false, 0.3f, true, 3);
        Messenger.Broadcast(GameEvents.PlayerScoreAdd, score.FinishEatFood(player.transform, true));
        Messenger.Broadcast(GameEvents.LocalHoleEatsFood, food);
        if (capsuleCollider != null) capsuleCollider.enabled = LocalInformation.eatingFoodInProcess >= BacklogForCapsule;
    }
}
