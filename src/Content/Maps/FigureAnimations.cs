/*
 * Builds two animator controllers in code, one for people and one for animals, each on first
 * request and then kept for later callers. A controller gets its parameters first, then its states
 * with generated clips, then the transitions that read those parameters. The clips move body parts
 * by path under the "Figure" child, so model and clips must agree on part names. Code elsewhere
 * steers a figure by setting parameters by name, which makes those strings part of the contract.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The animators of the map's figures, made from generated clips that swing the parts of
/// <see cref="PropModels.Figure"/> under the figure's "Figure" child. People walk, run when frightened (the
/// running state speeds up their path) and have two idle states; animals graze and step about at random speeds.
/// </summary>
public static class FigureAnimations
{
    public const string FigureChild = "Figure";

    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Idle = "Idle";
    public const string Idle2 = "Idle2";
    public const string Graze = "Graze";
    public const string Step = "Step";

    /// <summary>The people's "Speed_f" while walking: above it, at the running value, they run.</summary>
    public const float WalkSpeedValue = 0.3f;
    /// <summary>
    /// The walking value 0.3 lies below this and so keeps a person walking; a running value has to
    /// be above 0.5.
    /// </summary>
    public const float RunThreshold = 0.5f;

    /// <summary>
    /// Figures that ask for the same kind share one controller, so a change made to it reaches all
    /// of them.
    /// </summary>
    private static AnimatorController? people;
    private static AnimatorController? animals;

    public static AnimatorController People() => people ??= BuildPeople();

    public static AnimatorController Animals() => animals ??= BuildAnimals();

    /// <summary>
    /// Gives the track path of a part, such as "Figure/" followed by the part's name. A figure
    /// whose child has another name would not match these paths.
    /// </summary>
    private static string Part(string name) => FigureChild + "/" + name;

    private static AnimatorController BuildPeople()
    {
        var c = new AnimatorController { name = "People" };
        c.AddFloat("Speed_f", WalkSpeedValue);
        c.AddInt("Animation_int");
        c.AddInt("WeaponType_int");
        c.AddInt("IdleIndex");
        c.AddBool("Shoot_b");
        c.AddBool("IsIdle");
        c.AddBool("Death_b");

        // Walk and run are the same stride with other numbers: a run cycle takes 0.42 s instead of
        // 0.8 s, with a wider swing, a higher bob and a lean of 12 degrees.
        var walk = c.AddState(Walk, Stride("walk", 0.8f, swing: 28f, bob: 0.03f, lean: 0f));
        var run = c.AddState(Run, Stride("run", 0.42f, swing: 50f, bob: 0.07f, lean: 12f));
        run.AddBehaviour<RunStart>();
        var idle = c.AddState(Idle, Breathe("idle", 2f, turn: 0f));
        var idle2 = c.AddState(Idle2, Breathe("idle2", 3f, turn: 15f));
        idle.AddBehaviour<RandomInt>().indexes = [1, 2];
        idle2.AddBehaviour<RandomInt>().indexes = [1, 2];

        // Both comparisons are strict, so a Speed_f of exactly 0.5 leaves the person in the
        // current state instead of flipping between the two.
        walk.AddTransition(run).When("Speed_f", AnimatorConditionMode.Greater, RunThreshold).duration = 0.1f;
        run.AddTransition(walk).When("Speed_f", AnimatorConditionMode.Less, RunThreshold).duration = 0.1f;
        foreach (var from in new[] { walk, run })
        {
            // The two idle conditions exclude each other and cover every IdleIndex: 0 leads to
            // Idle, any other value to Idle2. A person told to idle therefore has exactly one way
            // to go.
            from.AddTransition(idle).When("IsIdle", AnimatorConditionMode.If).When("IdleIndex", AnimatorConditionMode.Equals, 0).duration = 0.2f;
            from.AddTransition(idle2).When("IsIdle", AnimatorConditionMode.If).When("IdleIndex", AnimatorConditionMode.NotEqual, 0).duration = 0.2f;
        }
        // Idling ends in Walk even for someone who was running before. If Speed_f is still above
        // the threshold, the walk-to-run transition then takes over.
        foreach (var from in new[] { idle, idle2 })
            from.AddTransition(walk).When("IsIdle", AnimatorConditionMode.IfNot).duration = 0.2f;
        return c;
    }

    private static AnimatorController BuildAnimals()
    {
        var c = new AnimatorController { name = "Animals" };
        c.AddFloat("Randomiser");
        c.AddFloat("AnimSpeed", 1f);
        var graze = c.AddState(Graze, Nod("graze", 2.4f));
        var step = c.AddState(Step, Trot("step", 0.7f));
        foreach (var state in new[] { graze, step })
        {
            // Both states read their playback speed from AnimSpeed, which starts at 1, so one
            // parameter sets the pace of an animal whatever it is doing.
            state.speedParameter = "AnimSpeed";
            state.AddBehaviour<SetAnimalRandomiser>();
        }
        // The choice between grazing and stepping waits for the exit time, so a clip is not cut
        // off when the number changes. With a Randomiser of 0.8 a grazing animal goes on to step,
        // while a stepping one fails the test for less than 0.6 and repeats its step.
        var toStep = graze.AddTransition(step).When("Randomiser", AnimatorConditionMode.Greater, 0.6f);
        toStep.hasExitTime = true;
        toStep.duration = 0.2f;
        var toGraze = step.AddTransition(graze).When("Randomiser", AnimatorConditionMode.Less, 0.6f);
        toGraze.hasExitTime = true;
        toGraze.duration = 0.2f;
        // Otherwise the same again: the state is entered anew and draws anew.
        foreach (var state in new[] { graze, step })
            state.AddTransition(state).hasExitTime = true;
        return c;
    }

    /// <summary>Legs swinging in turn about the hips, the body bobbing twice a stride and leaning forward.</summary>
    private static AnimationClip Stride(string name, float length, float swing, float bob, float lean)
    {
        // Keys are given as shares of the stride and scaled to seconds, so one pattern serves any
        // length: share 0.25 of a 0.8 s walk falls at 0.2 s.
        var clip = new AnimationClip(name, length, WrapMode.Loop);
        (float, Vector3) Key(float share, Vector3 v) => (share * length, v);
        var forward = new Vector3(-swing, 0f, 0f);
        var back = new Vector3(swing, 0f, 0f);
        // The first and last keys are equal so that the loop joins without a jump. The right leg
        // below has the same keys half a stride apart.
        clip.AddTrack(Part(PropModels.LeftLeg), TransformProperty.LocalRotation,
            Key(0f, forward), Key(0.5f, back), Key(1f, forward));
        clip.AddTrack(Part(PropModels.RightLeg), TransformProperty.LocalRotation,
            Key(0f, back), Key(0.5f, forward), Key(1f, back));
        // The body is highest at a quarter and three quarters of the stride, midway between the
        // leg extremes, and lowest when the legs are spread widest.
        clip.AddTrack(Part(PropModels.BodyPart), TransformProperty.LocalPosition,
            Key(0f, Vector3.Zero), Key(0.25f, new Vector3(0f, bob, 0f)), Key(0.5f, Vector3.Zero), Key(0.75f, new Vector3(0f, bob, 0f)), Key(1f, Vector3.Zero));
        // One key holds the lean for the whole clip. Walking passes 0 and so still writes an
        // upright body.
        clip.AddTrack(Part(PropModels.BodyPart), TransformProperty.LocalRotation, Key(0f, new Vector3(lean, 0f, 0f)));
        return clip;
    }

    /// <summary>Standing: a slow rise and fall of the body, and with a turn, a look to either side.</summary>
    private static AnimationClip Breathe(string name, float length, float turn)
    {
        var clip = new AnimationClip(name, length, WrapMode.Loop);
        clip.AddTrack(Part(PropModels.BodyPart), TransformProperty.LocalPosition,
            (0f, Vector3.Zero), (length / 2f, new Vector3(0f, 0.02f, 0f)), (length, Vector3.Zero));
        // With a turn of 15 and a length of 3 s, the body faces 15 degrees one way at 0.75 s,
        // passes the middle at 1.5 s and reaches the other side at 2.25 s. A turn of 0 makes every
        // key zero.
        clip.AddTrack(Part(PropModels.BodyPart), TransformProperty.LocalRotation,
            (0f, Vector3.Zero), (length * 0.25f, new Vector3(0f, turn, 0f)), (length * 0.75f, new Vector3(0f, -turn, 0f)), (length, Vector3.Zero));
        foreach (var leg in new[] { PropModels.LeftLeg, PropModels.RightLeg })
            clip.AddTrack(Part(leg), TransformProperty.LocalRotation, (0f, Vector3.Zero));
        return clip;
    }

    /// <summary>An animal dipping its body toward the grass and up again, legs still.</summary>
    private static AnimationClip Nod(string name, float length)
    {
        // Plays once rather than looping, because the state machine restarts or leaves the state
        // at its exit time.
        var clip = new AnimationClip(name, length, WrapMode.Once);
        // The two equal middle keys hold the head-down pose: in a 2.4 s clip the body stays dipped
        // from 0.72 s to 1.68 s.
        clip.AddTrack(Part(PropModels.BodyPart), TransformProperty.LocalRotation,
            (0f, Vector3.Zero), (length * 0.3f, new Vector3(12f, 0f, 0f)), (length * 0.7f, new Vector3(12f, 0f, 0f)), (length, Vector3.Zero));
        foreach (var legs in new[] { PropModels.LegsA, PropModels.LegsB })
            clip.AddTrack(Part(legs), TransformProperty.LocalPosition, (0f, Vector3.Zero));
        return clip;
    }

    /// <summary>Stepping on the spot: the diagonal leg pairs lift and reach in turn, the body bobbing.</summary>
    private static AnimationClip Trot(string name, float length)
    {
        var clip = new AnimationClip(name, length, WrapMode.Once);
        var up = new Vector3(0f, 0.06f, 0.05f);
        var down = new Vector3(0f, 0f, -0.03f);
        // This pair lifts in the first half and rests in the second; the other pair does the
        // reverse. In a 0.7 s clip the peaks come at 0.175 s and 0.525 s, so one pair is always
        // down.
        clip.AddTrack(Part(PropModels.LegsA), TransformProperty.LocalPosition,
            (0f, down), (length * 0.25f, up), (length * 0.5f, down), (length, down));
        clip.AddTrack(Part(PropModels.LegsB), TransformProperty.LocalPosition,
            (0f, down), (length * 0.5f, down), (length * 0.75f, up), (length, down));
        // The body rises together with whichever pair is lifted, and is back at zero at the half
        // and at the end.
        clip.AddTrack(Part(PropModels.BodyPart), TransformProperty.LocalPosition,
            (0f, Vector3.Zero), (length * 0.25f, new Vector3(0f, 0.03f, 0f)), (length * 0.5f, Vector3.Zero), (length * 0.75f, new Vector3(0f, 0.03f, 0f)), (length, Vector3.Zero));
        // Writes a level body, since grazing tilts this same property.
        clip.AddTrack(Part(PropModels.BodyPart), TransformProperty.LocalRotation, (0f, Vector3.Zero));
        return clip;
    }
}
